using System.Collections;
using Wallward.Engine;

namespace Wallward.Game.Battle;

/// <summary>
/// The big-attack banner: enabled by the battle before a big attack or the boss, it sounds the alarm, shows
/// "WARNING", eats its letters away and hides itself 10.1 seconds later, ready for the next warning.
/// </summary>
public class WarningManager : Component
{
    public const string Banner = "WARNING";
    public const string WarningState = "Warning";
    /// <summary>From activation to deactivation.</summary>
    public const float ShownSeconds = 10.1f;

    public ParticleEmitter Skull;
    public SoundSource audio_warning;
    public UiText text;

    private readonly (float wait, string text)[] steps =
    {
        (3f, "WARNIN"), (0.3f, "WARNI"), (0.3f, "WARN"), (0.3f, "WAR"), (1.2f, ""),
    };

    public override void OnEnable()
    {
        if (Skull != null) Skull.Play();
        if (audio_warning == null) audio_warning = GetComponent<SoundSource>();
        if (audio_warning != null) audio_warning.Play();
        SetText(Banner);
        var animation = GetComponent<AnimationPlayer>();
        if (animation != null) animation.Play(WarningState, forceRestart: true);
        StartRoutine(RunBanner());
    }

    private IEnumerator RunBanner()
    {
        foreach (var (wait, shown) in steps)
        {
            yield return new WaitSeconds(wait);
            SetText(shown);
        }
        yield return new WaitSeconds(5f);
        sceneObject.SetActive(false);
    }

    private void SetText(string value)
    {
        var widget = text != null ? text : GetComponent<UiText>();
        if (widget != null) widget.text = value;
    }
}
