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
public partial class GameManager : BattleManagerBase
{
    public static GameManager instane => World.Service<GameManager>();

    public SceneObject weapon1;
    public SceneObject weapon2;
    public UiButton ButtonChangeweapon1;
    public UiButton ButtonChangeweapon2;
    public SoundSource audio_Background;
    public SoundSource audio_BigAttack;
    public SoundSource audio_ChangeWeapon;
    public SoundSource audio_ButtonClick;

    public override void Awake()
    {
        sceneObject.World.Services.Claim(this);
        playerManager = PlayerManager.instane;
        weaponManager = WeaponManager.instane;
        if (playerManager == null) Screens.Load(ScreenNames.Splash);
    }

    // The set-up reads the screen's references, so it waits for the first frame.
    public override void Start()
    {
        if (playerManager == null || playerManager.player == null) return;
        TakeSounds();
        ConnectGauge();
        Session.slots.wall = wall;
        var player = playerManager.player;
        // The whole balance of the profile: a classic stage gives no level allowance.
        Session.purse.Open(player.coin, player.gem);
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
        sceneObject.World.Services.Release(this);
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

    /// <summary>Classic stages keep the strength their records were made with.</summary>
    public override float updateMonster() => 1f;
}
