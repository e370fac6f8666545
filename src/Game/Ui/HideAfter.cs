using Wallward.Engine;

namespace Wallward.Game.Ui;

/// <summary>Hides its object a while after each time it is shown (the classic battle's warning text).</summary>
public class HideAfter : Component
{
    public float seconds = 3f;

    public override void OnEnable()
    {
        CancelRepeats();
        Invoke(() => sceneObject.SetActive(false), seconds);
    }
}
