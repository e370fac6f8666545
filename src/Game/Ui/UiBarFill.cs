using Wallward.Engine;

namespace Wallward.Game.Ui;

/// <summary>Shows a slider's value as the fill amount of its fill picture, whoever wrote the value and however.</summary>
public sealed class UiBarFill : Component
{
    public UiSlider slider;
    public UiImage fill;

    public override void Awake() => Refresh();
    public override void LateUpdate() => Refresh();

    public void Refresh()
    {
        if (slider != null && fill != null) fill.fillAmount = slider.normalizedValue;
    }
}
