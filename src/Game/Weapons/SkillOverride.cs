namespace Wallward.Game.Weapons;

/// <summary>Puts every gun of one world in skill mode whatever the gauge says (tests and development views).</summary>
public sealed class SkillOverride
{
    public bool on;
}
