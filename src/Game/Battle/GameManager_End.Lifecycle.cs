/*
 * Brings the endless battle up and takes it down. Awake claims the service behind the shared
 * instance and looks up the managers; Start then settles the stage, builds the level bar, shop,
 * purse and weapons through SetUpBattle and starts the game. OnDestroy gives the service back.
 */
using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Dev;
using Wallward.Game.Progression;
using Wallward.Game.Weapons;

namespace Wallward.Game.Battle;

public partial class GameManager_End
{
    public const string MusicClip = ClipNames.Main;

    private SoundSource music;

    public override void Awake()
    {
        sceneObject.World.Services.Claim(this);
        playerManager = PlayerManager.instane;
        // Without a player manager the splash screen is requested, but the rest of Awake still
        // runs and weaponManager is not assigned here.
        if (playerManager != null)
            weaponManager = WeaponManager.instane;
        else
            Screens.Load(ScreenNames.Splash);
        PlayMusic();
    }

    // The setup reads the scene references, so it waits for the first frame, when any screen has wired them.
    public override void Start()
    {
        stageSelected = StartStage.FirstStageId(stageSelected);
        SetUpBattle();
        StartGame();
    }

    public override void OnDestroy()
    {
        sceneObject.World.Services.Release(this);
    }

    private void SetUpBattle()
    {
        ConnectGauge();
        Session.slots.wall = wall;
        if (playerManager != null && playerManager.player != null)
        {
            initLevelBar();
            initGridTower();
            initPurse();
            idWeaponActive = DevWeapon.KindOr(playerManager.player.equip_weapon1);
            initMainWeapon();
        }
        // Outside the profile check because the default towers need the wall but no player.
        initTowerDefault();
        time = 0;
        if (panelBuyTower != null && panelBuyTower.activeSelf) panelBuyTower.SetActive(false);
        if (panelUpgrade != null && panelUpgrade.activeSelf) panelUpgrade.SetActive(false);
        // Price tags read the slots' records, so this comes after initMainWeapon has set
        // mainWeapon.
        RaisePricesChanged();
        StartTutorial();
    }


    private void PlayMusic()
    {
        music = sceneObject.GetOrAddComponent<SoundSource>();
        music.clip = MusicClip;
        music.loop = true;
        music.Play();
    }

    private void StopMusic()
    {
        if (music != null) music.Stop();
    }
}
