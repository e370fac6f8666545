using Wallward.Engine;

namespace Wallward.Game.Upgrade;

/// <summary>
/// A two-layer statistic bar: the primary fill is the value now, the second fill behind it the value after the
/// next upgrade, and a label on top.
/// </summary>
public class ProgressTwo : Component
{
    public UiImage progressPrime;
    public UiImage progressSecond;
    public UiText text;
    public float progresPrimeValue;
    public float progresSecondValue;

    public float ProgresPrimeValue { get => progresPrimeValue; set => progresPrimeValue = value; }
    public float ProgresSecondValue { get => progresSecondValue; set => progresSecondValue = value; }

    public void setprogressPrime(float value)
    {
        if (progressPrime != null) progressPrime.fillAmount = value;
    }

    public void setprogressSecond(float value)
    {
        if (progressSecond != null) progressSecond.fillAmount = value;
    }

    public void setText(string value)
    {
        if (text != null) text.text = value ?? "";
    }

    /// <summary>The label as shown.</summary>
    public string Text => text != null ? text.text : "";
    public float PrimeFill => progressPrime != null ? progressPrime.fillAmount : 0f;
    public float SecondFill => progressSecond != null ? progressSecond.fillAmount : 0f;
}
