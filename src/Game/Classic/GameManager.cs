using Wallward.Engine;
using Wallward.Game.Battle;
using Wallward.Game.Progression;
using Wallward.Game.Stages;
using Wallward.Game.Weapons;
using Wallward.Game.Core;

namespace Wallward.Game.Classic;

/// <summary>
/// Runs one stage of the two classic maps: won when every counted enemy is killed, lost when the wall falls.
/// Two equipped weapons to switch between and the towers of the profile; no stage advance, shop or tutorial.
/// Split by concern: set-up and weapons here and in .Weapons, the schedule in .Stage, the purse in .Economy,
/// the end in .Finish.
/// </summary>
public partial class GameManager : Component, IBattleManager
{
    public static GameManager instane;

    public StageObject thisStage;
    public SceneObject wall;
    public UiImage background;
    public SceneObject weapon1;
    public SceneObject weapon2;
    public UiText stageName;
    public UiImage stageBarColor;
    public UiSlider stageBar;
    public UiImage coinImage;
    public UiText coinText;
    public UiImage gemImage;
    public UiText gemText;
    public UiButton ButtonChangeweapon1;
    public UiButton ButtonChangeweapon2;
    public UiSlider levelBar;
    public UiText levelBarText;
    public double coin;
    public double gem;
    public int coinInThisStage;
    public int totalMonsters;
    public int kill_enemy;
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
    public SoundSource audio_Background;
    public SoundSource audio_BigAttack;
    public SoundSource audio_ChangeWeapon;
    public SoundSource audio_ButtonClick;
    public int idWeaponActive;
    /// <summary>Battle clock: whole seconds since the screen was loaded.</summary>
    public int time;
    public SceneObject bulletSkill;
    [SharedOnCopy] public GunInfoObject gunInfoWeaponSkill;

    bool IBattleManager.IsEndGame => isEndGame;
    UiImage IBattleManager.CoinIcon => coinImage;
    UiImage IBattleManager.GemIcon => gemImage;
    int IBattleManager.TotalMonsters { get => totalMonsters; set => totalMonsters = value; }

    public override void Awake()
    {
        if (instane == null) instane = this;
        playerManager = PlayerManager.instane;
        weaponManager = WeaponManager.instane;
        if (playerManager == null) Screens.Load(ScreenNames.Splash);
    }

    // The set-up reads the screen's references, so it waits for the first frame.
    public override void Start()
    {
        if (playerManager == null || playerManager.player == null) return;
        TakeSounds();
        var player = playerManager.player;
        coin = player.coin;
        gem = player.gem;
        updateCoinUI();
        updateGemUI();
        initLevelBar();
        CreateWeapons(player);
        idWeaponActive = player.equip_weapon1;
        SetSkillCapacity();
        initTower();
        time = 0;
        StartGame();
    }

    public override void OnDestroy()
    {
        if (instane == this) instane = null;
    }

    // The first four sound sources on the manager's object are the music, the big attack, the switch and the click.
    private void TakeSounds()
    {
        var sources = sceneObject.GetComponents<SoundSource>();
        audio_Background = sources.Length > 0 ? sources[0] : null;
        audio_BigAttack = sources.Length > 1 ? sources[1] : null;
        audio_ChangeWeapon = sources.Length > 2 ? sources[2] : null;
        audio_ButtonClick = sources.Length > 3 ? sources[3] : null;
        if (audio_Background != null) audio_Background.Play();
    }

    public void playAudioButtonClick()
    {
        if (audio_ButtonClick == null) return;
        if (audio_ButtonClick.mute) audio_ButtonClick.mute = false;
        audio_ButtonClick.Play();
    }

    public StageObject getStagePlaying() => thisStage;

    /// <summary>Classic stages keep the strength their records were made with.</summary>
    public float updateMonster() => 1f;

    public void SaveGame()
    {
        if (playerManager != null) playerManager.Save();
    }
}
