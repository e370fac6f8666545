using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game;

/// <summary>
/// The small effects enemies put on themselves: the fire that burns on a hit enemy, the spark of a shock, and
/// the rising skull that marks a death. Each effect that must vanish on its own carries <see cref="DieSkull"/>.
/// </summary>
public static class EnemyContentEffects
{
    public const string DieSkullPath = "Prefads/Mice/DieSkull";
    public const string SkullSprite = "Sprites/Fx/skull";
    public const string SparkSprite = "Sprites/Fx/spark";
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
        e.sprite = SparkSprite;
        e.rateOverTime = 18f;
        e.startLifetime = new FloatRange(0.35f, 0.6f);
        e.startSpeed = new FloatRange(0.6f, 1.1f);
        e.startSize = new FloatRange(0.12f, 0.22f);
        e.endSizeFactor = 0.3f;
        e.startColor = Color.FromHex("#ffd34d");
        e.colorOverLifetime = new ColorGradient(Color.FromHex("#ffd34d"), Color.FromHex("#c4261a").WithAlpha(0f));
        e.shape = ParticleShape.Cone(20f);
        e.simulationSpace = SimulationSpace.World;
        e.maxParticles = 40;
        return root;
    }

    private static SceneObject BuildShock()
    {
        var root = new SceneObject("Shocked");
        var bolt = root.AddComponent<SpriteRenderer>();
        bolt.sprite = LightningSprite;
        bolt.color = Color.FromHex("#4de1ff");
        bolt.sortingLayerName = SpriteRenderer.LayerForeground;
        root.transform.localScale = new Vector3(0.6f, 0.6f, 1f);
        root.AddComponent<DieSkull>().timeDelay = 0.4f;
        return root;
    }

    private static SceneObject BuildSkull()
    {
        var root = new SceneObject("DieSkull");
        var skull = root.AddComponent<SpriteRenderer>();
        skull.sprite = SkullSprite;
        skull.sortingLayerName = SpriteRenderer.LayerForeground;
        root.AddComponent<DieSkull>().timeDelay = 2f;
        return root;
    }
}
