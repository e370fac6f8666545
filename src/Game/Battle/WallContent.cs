using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;

namespace Wallward.Game.Battle;

/// <summary>
/// The battle's wall: the picture per level, the three crack overlays, the two fire spots with their particles,
/// the danger sign's animation and the floating danger warning. The battle screen creates the wall with
/// <see cref="CreateWall"/> and hands its health bar, health text and danger sign to <see cref="AttachHud"/>.
/// </summary>
[ContentRegistrar]
public static class WallContent
{
    public const string DangerTextPath = "Prefads/Wall/DangerText";
    public const string SpriteLv1 = "Sprites/Wall/wall_lv1";
    public const string SpriteLv2 = "Sprites/Wall/wall_lv2";
    public const string SpriteLv3 = "Sprites/Wall/wall_lv3";
    public const string DangerSprite = "Sprites/Wall/danger";

    /// <summary>Where the wall stands: its full height at the left edge of the view.</summary>
    public static readonly Vector3 WallPosition = new(-8f, 0f, 0f);
    public static readonly Vector2 WallSize = new(1.8f, 10f);

    // Behind every enemy lane (lanes sort from about -3000 to 3000).
    public const int WallOrder = -10000;

    private static readonly AnimationLibrary WallStates = new AnimationLibrary("Wall")
        .Add(new AnimationClip(Wall.AttackedState, 0.25f)
            .Color("", (0f, Color.white), (0.06f, new Color(1f, 0.55f, 0.5f, 1f)), (0.25f, Color.white)));

    private static readonly AnimationLibrary FireStates = new AnimationLibrary("WallFire")
        .Add(new AnimationClip("burn", 0.3f, loop: true)
            .Sprite("Flame", (0f, "Sprites/Wall/fire_1"), (0.15f, "Sprites/Wall/fire_2")));

    private static readonly AnimationLibrary DangerStates = new AnimationLibrary("WallDanger")
        .Add(new AnimationClip(Wall.DangerState, 0.8f, loop: true)
            .Float<UiImage>("", (image, a) => image.color = image.color.WithAlpha(a), (0f, 1f), (0.4f, 0.5f), (0.8f, 1f)));

    public static void Register()
    {
        Templates.Register(DangerTextPath, BuildDangerText);
    }

    /// <summary>
    /// A wall with its overlays and fires hidden. Left inactive when asked, so a screen can wire the interface
    /// parts before the wall wakes.
    /// </summary>
    public static Wall CreateWall(Transform parent = null, bool active = true)
    {
        var root = new SceneObject("Wall", parent) { tag = Wall.TagWall };
        root.SetActive(false);
        root.transform.localPosition = WallPosition;
        var wall = BuildWall(root);
        if (active) root.SetActive(true);
        return wall;
    }

    private static Wall BuildWall(SceneObject root)
    {
        var picture = root.AddComponent<SpriteRenderer>();
        picture.sprite = SpriteLv1;
        picture.sortingOrder = WallOrder;
        var box = root.AddComponent<BoxCollider>();
        box.size = WallSize;
        box.isTrigger = true;
        var anim = root.AddComponent<AnimationPlayer>();
        anim.library = WallStates;

        var wall = root.AddComponent<Wall>();
        wall.anim = anim;
        wall.sprite_Wall_lv1 = SpriteLv1;
        wall.sprite_Wall_lv2 = SpriteLv2;
        wall.sprite_Wall_lv3 = SpriteLv3;
        wall.crackedTop = Overlay(root, "crackedTop", "Sprites/Wall/crack_top");
        wall.crackedCenter = Overlay(root, "crackedCenter", "Sprites/Wall/crack_center");
        wall.crackedBottom = Overlay(root, "crackedBottom", "Sprites/Wall/crack_bottom");
        wall.fireTop = Fire(root, "fireTop", new Vector3(0.1f, 2.2f, 0f));
        wall.fireBottom = Fire(root, "fireBottom", new Vector3(-0.1f, -2.6f, 0f));
        wall.dangerText = Templates.Load(DangerTextPath);
        return wall;
    }

    private static SceneObject Overlay(SceneObject wall, string name, string sprite)
    {
        var obj = new SceneObject(name, wall.transform);
        var r = obj.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = WallOrder + 1;
        obj.SetActive(false);
        return obj;
    }

    private static SceneObject Fire(SceneObject wall, string name, Vector3 at)
    {
        var fire = new SceneObject(name, wall.transform);
        fire.transform.localPosition = at;
        fire.SetActive(false);
        var flame = new SceneObject("Flame", fire.transform);
        var r = flame.AddComponent<SpriteRenderer>();
        r.sprite = "Sprites/Wall/fire_1";
        r.sortingOrder = WallOrder + 3;
        var flicker = fire.AddComponent<AnimationPlayer>();
        flicker.library = FireStates;
        flicker.defaultState = "burn";
        var embers = fire.AddComponent<ParticleEmitter>();
        embers.sprite = "Sprites/Fx/spark";
        embers.startLifetime = new FloatRange(0.5f, 1.1f);
        embers.startSpeed = new FloatRange(0.6f, 1.4f);
        embers.startSize = new FloatRange(0.08f, 0.18f);
        embers.startColor = Color.FromHex("#ffd34d");
        embers.colorOverLifetime = new ColorGradient((0f, Color.FromHex("#ffd34d")), (0.5f, Color.FromHex("#ff7a1a")), (1f, Color.FromHex("#c4261a").WithAlpha(0f)));
        embers.endSizeFactor = 0.4f;
        embers.rateOverTime = 18f;
        embers.maxParticles = 60;
        embers.shape = ParticleShape.Cone(20f, 90f, 0.25f);
        embers.simulationSpace = SimulationSpace.World;
        embers.sortingOrder = WallOrder + 4;
        fire.AddComponent<WallChidControl>();
        return fire;
    }

    /// <summary>Hands the wall its interface parts; the danger sign is hidden and gets its pulsing state.</summary>
    public static void AttachHud(Wall wall, UiSlider healthBar, UiText heathText, UiImage danger)
    {
        if (wall == null) return;
        wall.healthBar = healthBar;
        wall.heathText = heathText;
        wall.danger = danger;
        if (danger == null) return;
        if (string.IsNullOrEmpty(danger.sprite)) danger.sprite = DangerSprite;
        GiveDangerItsPulse(danger);
        danger.sceneObject.SetActive(false);
    }

    /// <summary>Makes sure the danger sign can play its pulsing state, whoever built it.</summary>
    public static void GiveDangerItsPulse(UiImage danger)
    {
        if (danger == null) return;
        var anim = danger.sceneObject.GetOrAddComponent<AnimationPlayer>();
        anim.library ??= DangerStates;
    }

    private static SceneObject BuildDangerText()
    {
        var root = new SceneObject("DangerText");
        var r = root.AddComponent<SpriteRenderer>();
        r.sprite = DangerSprite;
        r.sortingLayerName = SpriteRenderer.LayerTop;
        r.drawScale = new Vector2(0.7f, 0.7f);
        root.AddComponent<DangerText>();
        return root;
    }
}
