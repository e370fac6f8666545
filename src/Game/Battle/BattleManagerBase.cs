using Wallward.Engine;
using Wallward.Game.Enemies;
using Wallward.Game.Options;
using Wallward.Game.Progression;
using Wallward.Game.Stages;
using Wallward.Game.Weapons;

namespace Wallward.Game.Battle;

/// <summary>
/// What the endless and the classic battle managers share: the battle session they drive (purse, experience, stage
/// run, skill gauge, slots), the reports of enemies, pickups and the wall, and the stage clock. Each manager adds
/// what differs: its stage driver and its finish rules.
/// </summary>
public abstract partial class BattleManagerBase : Component, IBattleManager
{
    public StageObject thisStage;
    /// <summary>The wall; the weapons and the towers are made its children.</summary>
    public SceneObject wall;
    public UiImage background;
    /// <summary>The counter icons pickups fly to.</summary>
    public UiImage coinImage;
    public UiImage gemImage;
    public PlayerManager playerManager;
    public WeaponManager weaponManager;
    public List<TimeSpawm> listSpawmMonster;
    public bool isStartGame;
    public bool isEndGame;
    public SceneObject dialogPause;
    public SceneObject dialogFinish;
    public SceneObject dialogLevelUp;
    public SceneObject skillZone;
    public SceneObject Warning;
    public int idWeaponActive;
    /// <summary>Battle clock: whole seconds since the screen was loaded.</summary>
    public int time;
    public SceneObject bulletSkill;
    [SharedOnCopy] public GunInfoObject gunInfoWeaponSkill;

    [ResetOnCopy] private BattleSession session;

    /// <summary>This battle's session; the HUD follows its events. It takes the chosen difficulty when first used.</summary>
    public BattleSession Session => session ??= new BattleSession(Replays.DailyChallenge.BattleDifficulty());

    /// <summary>The difficulty this battle is played on.</summary>
    public Difficulty difficulty => Session.difficulty;

    public double coin { get => Session.purse.coin; set => Session.purse.SetCoin(value); }
    public double gem { get => Session.purse.gem; set => Session.purse.SetGem(value); }
    public int coinInThisStage => Session.purse.coinInThisStage;
    public int totalMonsters { get => Session.stage.totalMonsters; set => Session.stage.totalMonsters = value; }
    public int kill_enemy { get => Session.stage.kill_enemy; set => Session.stage.kill_enemy = value; }

    bool IBattleManager.IsEndGame => isEndGame;
    UiImage IBattleManager.CoinIcon => coinImage;
    UiImage IBattleManager.GemIcon => gemImage;
    int IBattleManager.TotalMonsters { get => totalMonsters; set => totalMonsters = value; }

    protected PlayerObject Profile => PlayerManager.PlayerOf(playerManager);

    protected WeaponManager Catalog => weaponManager != null ? weaponManager : WeaponManager.instane;

    public abstract void showDialogFinish(bool isVictory);

    /// <summary>The factor enemies of this stage grow by.</summary>
    public abstract float updateMonster();

    public StageObject getStagePlaying() => thisStage;

    public void SaveGame()
    {
        if (playerManager != null) playerManager.Save();
        else Log.Warn("no profile owner: nothing saved");
    }

    public void playCoinCollect() => SoundEffects.Play(ClipNames.CoinCollect);

    public void playGemCollect() => SoundEffects.Play(ClipNames.GemCollect);

    /// <summary>The gauge on the skill zone follows this battle's gauge, whoever built the zone.</summary>
    protected void ConnectGauge()
    {
        var gauge = skillZone != null ? skillZone.GetComponent<SkillCircleControler>() : null;
        if (gauge != null) gauge.Follow(Session.skill);
    }
}
