using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Weapons;

namespace Wallward.Game.Battle;

/// <summary>
/// Runs one battle of the endless run: stage after stage in the same screen until the wall falls.
/// Enemies, guns, the wall and the battle dialogs report to the shared instance.
/// Split by concern: stages in .Battle, the finish in .Finish, kills and level-ups in .Economy, the weapon slots
/// in .Weapons and .Slots. The purse, experience, stage run, gauge and slots are the session's.
/// </summary>
public partial class GameManager_End : BattleManagerBase
{
    public static GameManager_End instane => World.Service<GameManager_End>();

    public SceneObject gunLevelUpEffectsAtSlot;
    public SceneObject helper_skill;
    public SceneObject helper_weapon;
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

    public int kill_enemy_total { get => Session.stage.kill_enemy_total; set => Session.stage.kill_enemy_total = value; }
    public WeaponObject mainWeapon { get => Session.slots.mainWeapon; set => Session.slots.mainWeapon = value; }
    public WeaponObject tower1 { get => Session.slots.tower1; set => Session.slots.tower1 = value; }
    public WeaponObject tower2 { get => Session.slots.tower2; set => Session.slots.tower2 = value; }
    public SceneObject mainWeaponGO { get => Session.slots.mainWeaponGO; set => Session.slots.mainWeaponGO = value; }
    public SceneObject tower1GO { get => Session.slots.tower1GO; set => Session.slots.tower1GO = value; }
    public SceneObject tower2GO { get => Session.slots.tower2GO; set => Session.slots.tower2GO = value; }
}
