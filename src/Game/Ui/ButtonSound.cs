using Wallward.Engine;

namespace Wallward.Game.Ui;

/// <summary>Plays one of its clips, picked at random, each time its button is clicked.</summary>
public class ButtonSound : Component
{
    /// <summary>Clip names; an empty list keeps the button silent.</summary>
    public List<string> audioList = new();
    public SoundSource audioSource;

    public override void Start()
    {
        var button = GetComponent<UiButton>();
        if (button != null) button.onClick.Add(this, s => s.OnClick());
    }

    public void OnClick()
    {
        if (audioList == null || audioList.Count == 0) return;
        if (audioSource == null)
        {
            audioSource = sceneObject.AddComponent<SoundSource>();
            audioSource.loop = false;
            audioSource.playOnAwake = false;
        }
        audioSource.clip = audioList[GameRandom.IntExclusive(0, audioList.Count)];
        audioSource.Play();
    }
}
