using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Weapons;

using PlayerObject = Wallward.Game.Progression.PlayerObject;

/// <summary>
/// A headless battlefield for weapon tests: a fresh world with the weapon templates, a weapon catalog and a
/// profile owner whose hooks never run (so nothing touches the disk), and helpers to place enemies and hold the pointer.
/// </summary>
public sealed class WeaponWorld
{
    public const float Frame = 1f / 60f;

    public readonly World world;
    public readonly PlayerObject player;
    public readonly WeaponManager catalog;

    public WeaponWorld(PlayerObject player = null, bool withProfile = true)
    {
        Log.ToStandardError = false;
        world = World.Create();
        GameRandom.Seed(7);
        Gun.forceSkill = false;
        WeaponContent.Register();
        this.player = player ?? new PlayerObject();
        var services = new SceneObject("Splash object");
        services.SetActive(false);
        if (withProfile)
        {
            var owner = services.AddComponent<PlayerManager>();
            owner.player = this.player;
            world.Services.Set(owner);
        }
        catalog = services.AddComponent<WeaponManager>();
        catalog.initWeapon(this.player);
        world.Services.Set(catalog);
    }

    /// <summary>The canvas pixel over a world point (the camera is 10 units high over 720 px, centred on the origin).</summary>
    public static Vector2 Canvas(float x, float y) => Camera.main.WorldToScreenPoint(new Vector3(x, y, 0f));

    public static void Hold(float worldX, float worldY) => Input.FeedPointer(true, Canvas(worldX, worldY));

    public static void Release() => Input.FeedPointer(false, Vector2.Zero);

    public void Run(float seconds) => world.Run(seconds, Frame);

    public SceneObject Create(string path, Vector3 at) =>
        SceneObject.Instantiate(Templates.Load(path), at, Vector3.Zero);

    /// <summary>An enemy stand-in: tagged "Monster", its flags, a trigger body.</summary>
    public static SceneObject Enemy(float x, float y, bool dead = false, int id = MonsterManager.ID_M1_OrcWarrior)
    {
        var enemy = new SceneObject("Orc") { tag = "Monster" };
        enemy.transform.position = new Vector3(x, y, 0f);
        var flags = enemy.AddComponent<CommonMonster>();
        flags.isDie = dead;
        flags.idMonster = id;
        var body = enemy.AddComponent<BoxCollider>();
        body.size = new Vector2(0.8f, 1.1f);
        body.isTrigger = true;
        return enemy;
    }

    /// <summary>Live objects made from a template of this name (copies keep the template's name).</summary>
    public int Count(string name) => world.Objects.Count(o => o.name == name && !IsGone(o));

    /// <summary>Removed, or switched off and back in its pool.</summary>
    public static bool IsGone(SceneObject obj) => obj.isDestroyed || !obj.activeInHierarchy;

    public List<T> All<T>() where T : Component =>
        world.Objects.Where(o => !o.isDestroyed).Select(o => o.GetComponent<T>()).Where(c => c != null).ToList();

    /// <summary>An ammunition bar on the HUD, found by the gun at creation.</summary>
    public static UiSlider AmmoBar()
    {
        var bar = new SceneObject(Gun.AmmoBarName);
        bar.AddComponent<UiRect>();
        return bar.AddComponent<UiSlider>();
    }

    /// <summary>A HUD button of a name, centred on a canvas point, 40 px square.</summary>
    public static SceneObject Button(string name, Vector2 canvasCentre)
    {
        var button = new SceneObject(name);
        var rect = button.AddComponent<UiRect>();
        rect.Set(UiRect.TopLeft, canvasCentre, new Vector2(40f, 40f), UiRect.Center);
        button.AddComponent<UiButton>();
        return button;
    }
}
