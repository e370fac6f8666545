using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Battle;
using Wallward.Game.Core;
using Wallward.Game.Weapons;
using Wallward.Game.Enemies;
using Wallward.Game.Ui;

namespace Wallward.Game.Dev;

/// <summary>
/// A development screen for looking at the towers: every tower kind at its first and its highest tower level
/// side by side on the wall (the machine gun has one), firing at a crowd of orcs that stand their ground.
/// Open it with --screen Armory (add --screenshot to keep a picture).
/// </summary>
[ContentRegistrar]
public static class ArmoryScreen
{
    public const string Name = "Armory";

    // The default tower first, then the catalog's kinds that have towers to show, in catalog order.
    private static readonly (int Kind, string Label)[] Rows = WeaponKinds.Catalog.Prepend(WeaponKinds.MachineGun)
        .Where(k => k.ArmoryLabel != null).Select(k => (k.Id, k.ArmoryLabel)).ToArray();

    private const int TopTowerLevel = WeaponTables.TowerLevels - 1;

    public static void Register() => Screens.Register(Name, Build);

    private static void Build()
    {
        var back = UiKit.Canvas("Background", -10, behindWorld: true);
        UiKit.FillImage(back.transform, "Map", "Sprites/bg_map4");
        var wall = WallContent.CreateWall();
        var labels = UiKit.Canvas("Labels", 10);
        var catalog = WeaponManager.instane;
        for (var row = 0; row < Rows.Length; row++)
        {
            var y = 3.3f - row * 1.65f;
            var (kind, label) = Rows[row];
            if (kind == WeaponManager.TypeWeaponMachinGun) PlaceTower(wall, WeaponManager.NewMachineGun().listUpgrade[0].tower, 0, new Vector3(-7.2f, y, 0f));
            else if (catalog != null && catalog.getWeapon(kind) != null)
            {
                // Tower levels run from 1 to 5 for every kind that has towers.
                var records = catalog.getWeapon(kind).listUpgrade;
                PlaceTower(wall, records[1].tower, 1, new Vector3(-7.2f, y, 0f));
                PlaceTower(wall, records[TopTowerLevel].tower, TopTowerLevel, new Vector3(-5.7f, y, 0f));
            }
            var canvasY = 360f - y * 72f;
            UiKit.Text(labels.transform, "Label", label, 18f, UiRect.TopLeft, new Vector2(150f, canvasY - 52f), new Vector2(260f, 24f));
            for (var i = 0; i < 3; i++) StandingOrc(new Vector3(-1f + i * 3.2f + row * 0.4f, y - 0.2f, 0f));
        }
    }

    private static void PlaceTower(Wall wall, string path, int level, Vector3 at)
    {
        var template = Templates.Load(path);
        if (template == null) return;
        var tower = SceneObject.Instantiate(template, at, Vector3.Zero, wall != null ? wall.transform : null);
        var gun = tower.GetComponentInChildren<Gun>();
        if (gun != null && level > 0) gun.setTower(level);
    }

    private static void StandingOrc(Vector3 at)
    {
        var template = Templates.Load(MonsterManager.TemplatePaths[MonsterManager.ID_M1_OrcWarrior]);
        if (template == null) return;
        var orc = SceneObject.Instantiate(template, at, Vector3.Zero);
        var m = orc.GetComponent<Monster>();
        if (m == null) return;
        m.maxheal = m.currentHeal = 1e9f;
        m.canMove = false;
        m.speed = 0f;
    }
}
