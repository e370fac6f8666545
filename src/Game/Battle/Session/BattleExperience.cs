using Wallward.Game.Progression;

namespace Wallward.Game.Battle;

/// <summary>
/// The player's experience and level during a battle, kept in the profile: kills add experience, and past the
/// level's threshold the level rises by one and the experience starts again at 0.
/// </summary>
public sealed class BattleExperience
{
    private PlayerObject profile;

    public event Action<BattleExperience> Changed;

    public bool HasProfile => profile != null;
    public int level => profile != null ? profile.level_player : 0;
    public float xp => profile != null ? profile.xp : 0f;
    /// <summary>The experience needed to leave the current level.</summary>
    public int threshold => LevelThreshold(level);

    /// <summary>Experience needed to leave a level: 450 per level.</summary>
    public static int LevelThreshold(int level) => level * 900 / 2;

    public static float ExperienceFor(float value, int xpBonusLevel) =>
        xpBonusLevel <= 0 ? value : value + xpBonusLevel / 20f * value;

    public void Open(PlayerObject player)
    {
        profile = player;
        if (profile != null) Changed?.Invoke(this);
    }

    /// <summary>Takes the profile the battle runs on, quietly: nothing is shown until the next change.</summary>
    public void Use(PlayerObject player) => profile = player;

    /// <summary>Adds a kill's experience; true when it raised the level (at most one level a kill, the rest is lost).</summary>
    public bool Gain(float value)
    {
        if (profile == null) return false;
        profile.xp += ExperienceFor(value, profile.LV_Player_XP);
        var up = profile.xp >= threshold;
        if (up)
        {
            profile.level_player++;
            profile.xp = 0f;
        }
        Changed?.Invoke(this);
        return up;
    }
}
