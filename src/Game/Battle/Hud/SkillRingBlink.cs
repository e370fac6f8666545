using Wallward.Engine;

namespace Wallward.Game.Battle;

/// <summary>
/// The skill ring blinks through the barrage's last second, so the player sees it is about to end. With reduced
/// flashing it dims and brightens gently instead of going dark.
/// </summary>
public class SkillRingBlink : Component
{
    /// <summary>Seconds before the end at which the blinking begins.</summary>
    public const float BlinkSeconds = 1f;
    /// <summary>Seconds the ring stays dark, then lit, in turn.</summary>
    public const float HalfPeriod = 0.125f;
    public const float DarkAlpha = 0.2f;
    public const float CalmDarkAlpha = 0.6f;

    public UiImage ring;
    public SkillCircleControler gauge;
    [SharedOnCopy] public Func<bool> reduceFlashing = static () => Options.GameOptions.ReduceFlashing;

    private Color rest = Color.white;
    private bool restTaken;

    public override void Update()
    {
        if (ring == null || gauge == null) return;
        if (!restTaken)
        {
            rest = ring.color;
            restTaken = true;
        }
        var lit = !gauge.isSkill || Lit(gauge.livetime);
        ring.color = rest.WithAlpha(lit ? rest.a : rest.a * (reduceFlashing() ? CalmDarkAlpha : DarkAlpha));
    }

    /// <summary>
    /// Whether the ring shows lit with <paramref name="secondsLeft"/> of the skill to go: always before the last
    /// second; from its first instant dark and lit in turn, <see cref="HalfPeriod"/> each.
    /// </summary>
    public static bool Lit(float secondsLeft)
    {
        if (secondsLeft > BlinkSeconds) return true;
        var into = BlinkSeconds - secondsLeft;
        return (int)MathF.Floor(into / HalfPeriod) % 2 == 1;
    }
}
