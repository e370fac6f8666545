using Wallward.Engine;
using Wallward.Game.Enemies;
using Wallward.Game.Progression;

namespace Wallward.Game.Battle;

public abstract partial class BattleManagerBase
{
    public const string CoinAddState = PurseCounter.CoinAddState;

    /// <summary>Experience needed to leave a level: 450 per level.</summary>
    public static int LevelThreshold(int level) => BattleExperience.LevelThreshold(level);

    public static float ExperienceFor(float value, int xpBonusLevel) => BattleExperience.ExperienceFor(value, xpBonusLevel);

    /// <summary>Whole numbers, thousands grouped with dots: 8000 is "8.000", 0 is "0".</summary>
    public static string CounterText(double value) => BattlePurse.CounterText(value);

    public static int CoinValue(int monsterCoin, int bonus, int coinBonusLevel)
    {
        var v = bonus * monsterCoin;
        if (coinBonusLevel >= 1) v = v * (coinBonusLevel + 10) / 10;
        return v;
    }

    /// <summary>Every enemy reports here once when it dies: the kill counts, gives experience and skill points.</summary>
    public void aEmenyKilled(MonsterObject monster)
    {
        if (monster == null)
        {
            Log.Warn("a kill without an enemy record");
            return;
        }
        var last = Session.stage.CountKill();
        updateLevelBar(monster.coin);
        Session.skill.Fill(SkillPointsOf(monster));
        CountKill(monster.id);
        AfterKill(last);
    }

    /// <summary>What a kill fills the skill gauge by.</summary>
    protected abstract float SkillPointsOf(MonsterObject monster);

    /// <summary>What a battle does after a kill is counted: <paramref name="lastOfStage"/> when it was the stage's last enemy.</summary>
    protected abstract void AfterKill(bool lastOfStage);

    private void CountKill(int id)
    {
        var monsters = Profile?.monsters;
        if (monsters == null) return;
        monsters[id] = monsters.TryGetValue(id, out var n) ? n + 1 : 1;
        OnKillCounted(id);
    }

    protected virtual void OnKillCounted(int id) { }

    /// <summary>A collected coin: its size times the enemy's coin value, raised by the coin bonus level.</summary>
    public void addCoin(MonsterObject monster, int bonus)
    {
        if (monster == null)
        {
            Log.Warn("a coin without an enemy record");
            return;
        }
        addCoin(CoinValue(monster.coin, bonus, Profile?.LV_Monster_Coin ?? 0));
    }

    public void addCoin(double value) => Session.purse.Earn(value, Profile);

    public void addGem(double value) => Session.purse.EarnGem(value, Profile);

    public void initLevelBar() => Session.experience.Open(Profile);

    /// <summary>Adds a kill's experience; past the threshold the level rises by one and the experience restarts at 0.</summary>
    public void updateLevelBar(float value)
    {
        var player = Profile;
        if (player == null) return;
        Session.experience.Use(player);
        if (Session.experience.Gain(value)) OnLevelUp(player);
    }

    protected abstract void OnLevelUp(PlayerObject player);
}
