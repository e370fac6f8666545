using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Progression;
using Wallward.Game.Stages;
using Wallward.Game.Weapons;

namespace Wallward.Game.Battle;

/// <summary>
/// Runs one battle of the endless run: stage after stage in the same screen until the wall falls.
/// Enemies, guns, the wall and the battle dialogs report to the shared instance.
/// Split by concern: stages and the finish in .Battle, coins/gems/experience in .Economy, the weapon slots in .Weapons.
/// </summary>
public partial class GameManager_End : Component
{
    public static GameManager_End instane;

    public StageObject thisStage;
    /// <summary>The wall; the main weapon and the towers are made its children.</summary>
    public SceneObject wall;
    public UiImage background;
    public SceneObject gunLevelUpEffectsAtSlot;
    public UiText stageName;
    public UiImage stageBarColor;
    public UiSlider stageBar;
    public UiImage coinImage;
    public UiText coinText;
    public UiImage gemImage;
    public UiText gemText;
    public UiSlider levelBar;
    public UiText levelBarText;
    public double coin;
    public double gem;
    public int coinInThisStage;
    public int totalMonsters;
    public int kill_enemy;
    public int kill_enemy_total;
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
    public UiText stageNumberBig;
    public SceneObject helper_skill;
    public SceneObject helper_weapon;
    public int idWeaponActive;
    public WeaponObject mainWeapon;
    public WeaponObject tower1;
    public WeaponObject tower2;
    public SceneObject mainWeaponGO;
    public SceneObject tower1GO;
    public SceneObject tower2GO;
    public int GunSelected_type = -1;
    public SceneObject towerDefault1;
    public SceneObject towerDefault2;
    public Vector3 tower1Pos;
    public Vector3 tower2Pos;
    public bool isCanShowDIalogPause = true;
    public SceneObject ItemTowerSelect;
    public UiGridLayout gridTowerSelect;
    public SceneObject panelBuyTower;
    public SceneObject panelUpgrade;
    public int stageSelected = 1000;
    public SceneObject weatherEffects;
    public const int weatherEffects_Rain = 0;
    public const int weatherEffects_Wind = 1;
    public const int weatherEffects_Dark = 2;
    public const int weatherEffects_Fire = 3;
    public const int weatherEffects_Snow = 4;
    /// <summary>Battle clock: whole seconds since the screen was loaded, plus one.</summary>
    public int time;
    public SceneObject bulletSkill;
    public GunInfoObject gunInfoWeaponSkill;
}
