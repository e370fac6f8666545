namespace Wallward.Game.Options;

/// <summary>
/// What a difficulty does to the enemies: their health and the damage they deal the wall grow or shrink by one
/// factor each. Normal leaves every number as it is.
/// </summary>
public static class DifficultyScale
{
    public const float EasyFactor = 0.6f;
    public const float HardFactor = 1.4f;

    public static float HealthFactor(Difficulty d) => Factor(d);

    public static float DamageFactor(Difficulty d) => Factor(d);

    /// <summary>An enemy's starting health on a difficulty; a fraction stays a fraction (one hit of that size kills it).</summary>
    public static float Health(float health, Difficulty d) => health * HealthFactor(d);

    /// <summary>A blow or a missile's damage to the wall on a difficulty.</summary>
    public static float Damage(float damage, Difficulty d) => damage * DamageFactor(d);

    /// <summary>The factor as a percentage, as the options dialog shows it ("60%").</summary>
    public static int Percent(Difficulty d) => (int)MathF.Round(Factor(d) * 100f);

    private static float Factor(Difficulty d) => d switch
    {
        Difficulty.Easy => EasyFactor,
        Difficulty.Hard => HardFactor,
        _ => 1f,
    };
}
