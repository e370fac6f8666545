using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Enemies;

/// <summary>
/// The small effects enemies put on themselves: the fire that burns on a hit enemy, the spark of a shock, and
/// the rising skull that marks a death. Each effect that must vanish on its own carries <see cref="DieSkull"/>.
/// </summary>
public static class EnemyContentEffects
{
    public const string DieSkullPath = "Prefads/Mice/DieSkull";
    public const string SkullSprite = "Sprites/Fx/skull";
    public const string FlameSprite = "Sprites/Fx/enemy_flame";
    public const string LightningSprite = "Sprites/Fx/lightning_bolt";

    public static void Register()
    {
        Templates.Register(Monster.MonsterFiredPath, BuildFire);
        Templates.Register(Monster.ShockedPath, BuildShock);
        Templates.Register(DieSkullPath, BuildSkull);
    }

    // The flames live on the first child, where the enemy sorts them just in front of its body.
    private static SceneObject BuildFire()
    {
        var root = new SceneObject("MonsterFired");
        var flames = new SceneObject("flames", root.transform);
        flames.transform.localPosition = new Vector3(0f, 0.45f, 0f);
        var e = flames.AddComponent<ParticleEmitter>();
        e.sprite = FlameSprite;
        e.rateOverTime = 28f;
        e.startLifetime = new FloatRange(0.35f, 0.6f);
        e.startSpeed = new FloatRange(0.7f, 1.2f);
        e.startSize = new FloatRange(0.22f, 0.36f);
        e.endSizeFactor = 0.35f;
        e.startColor = Color.white;
        e.colorOverLifetime = new ColorGradient((0f, Color.FromHex("#ffd34d")), (0.45f, Color.FromHex("#ff7a1a")),
            (1f, Color.FromHex("#c4261a").WithAlpha(0f)));
        e.shape = ParticleShape.Cone(18f, 90f, 0.18f);
        e.simulationSpace = SimulationSpace.World;
        e.maxParticles = 48;
        return root;
    }

    // A crackle that flickers over the enemy and is gone before the next bite of the lightning.
    private static SceneObject BuildShock()
    {
        var root = new SceneObject("Shocked");
        root.AddComponent<DieSkull>().timeDelay = 0.4f;
        var cyan = Color.FromHex("#4de1ff");
        Part(root, "bolt", LightningSprite, new Vector3(-0.12f, 0.55f, 0f), 0.17f).color = cyan;
        Part(root, "bolt2", LightningSprite, new Vector3(0.15f, 0.4f, 0f), 0.12f).color = Color.white;
        Play(root, new AnimationClip("crackle", 0.4f)
            .Alpha("bolt", Interpolation.Stepped, (0f, 1f), (0.06f, 0.2f), (0.12f, 1f), (0.2f, 0.3f), (0.26f, 0.9f), (0.34f, 0f))
            .Alpha("bolt2", Interpolation.Stepped, (0f, 0f), (0.06f, 1f), (0.14f, 0.2f), (0.22f, 1f), (0.3f, 0f))
            .Rotation("bolt", Interpolation.Stepped, (0f, 15f), (0.12f, -20f), (0.26f, 30f))
            .Rotation("bolt2", Interpolation.Stepped, (0f, -25f), (0.14f, 35f), (0.22f, -10f)));
        return root;
    }

    // The skull rises from where the enemy fell and fades as it goes.
    private static SceneObject BuildSkull()
    {
        var root = new SceneObject("DieSkull");
        root.AddComponent<DieSkull>().timeDelay = 2f;
        Part(root, "skull", SkullSprite, Vector3.Zero, 1f);
        Play(root, new AnimationClip("rise", 2f)
            .Position("skull", (0f, 0f, 0.2f), (2f, 0f, 1.4f))
            .Scale("skull", (0f, 0.4f, 0.4f), (0.25f, 1.1f, 1.1f), (0.4f, 1f, 1f))
            .Alpha("skull", (0f, 0f), (0.2f, 1f), (1.2f, 1f), (1.9f, 0f)));
        return root;
    }

    private static SpriteRenderer Part(SceneObject root, string name, string sprite, Vector3 at, float scale)
    {
        var obj = new SceneObject(name, root.transform);
        obj.transform.localPosition = at;
        obj.transform.localScale = new Vector3(scale, scale, 1f);
        var r = obj.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingLayerName = SpriteRenderer.LayerForeground;
        return r;
    }

    private static void Play(SceneObject root, AnimationClip clip)
    {
        var player = root.AddComponent<AnimationPlayer>();
        player.library = new AnimationLibrary(root.name).Add(clip);
        player.defaultState = clip.name;
    }
}
