using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Combat;

/// <summary>
/// Where hits land: sparks (a puff for blasts and flames) in the colour of what struck, a short glow under them,
/// and a burst on a kill; optionally the damage as a rising number. The particles live in a few emitters with
/// buffers made once and the numbers in a fixed set of labels, so a hit allocates nothing. Their draws come from
/// a stream of their own: the game's random sequence, and with it every seeded battle, stays as it was.
/// </summary>
public sealed class ImpactEffects : Component
{
    public const string ObjectName = "Impacts";
    public const string SpriteSpark = "Sprites/Fx/hit_spark";
    public const string SpriteFlash = "Sprites/Fx/hit_flash";
    public const string SpritePuff = "Sprites/Fx/smoke_puff";
    public const int SparkCapacity = 240;
    public const int FlashCapacity = 48;
    public const int PuffCapacity = 96;
    public const int BurstCapacity = 160;
    public const int SparksPerRound = 5;
    public const int PuffsPerBlow = 2;
    public const int BurstSparks = 14;
    /// <summary>
    /// Hits shown in one frame at most; a storm of hits beyond that already fills the field with sparks, and the
    /// frame stays as quick as it was without them. Kills always show.
    /// </summary>
    public const int ShownPerFrame = 16;
    // Over every enemy, its flames and the shots; under the wall's weapons, which stay in sight.
    public const int SortingOrder = 4000;
    // Fixed, so a recorded battle shows the same sparks every time; never read from the clock.
    public const int CosmeticSeed = 0x5EED;

    public static readonly Color DefaultTint = new(1f, 0.9f, 0.6f, 1f);

    public ParticleEmitter sparks;
    public ParticleEmitter flashes;
    public ParticleEmitter puffs;
    public ParticleEmitter burst;
    public DamageNumbers numbers;
    /// <summary>True while the player asked for calmer effects: no glow under sparks and kills.</summary>
    [SharedOnCopy] public Func<bool> reduceFlashing = static () => false;
    /// <summary>True while the player wants the damage of each hit shown as a number.</summary>
    [SharedOnCopy] public Func<bool> showNumbers = static () => false;

    private static readonly Color Dust = new(0.8f, 0.76f, 0.7f, 1f);

    // The options, read once a frame rather than at every one of the many hits of a frame; the frame's count of hits shown.
    private bool calm;
    private bool withNumbers;
    private int optionsFrame = -1;
    private int shownThisFrame;

    /// <summary>The look of one hit that cost the target health, at the point where it struck.</summary>
    public void Land(in Hit hit, Vector3 at, float damage)
    {
        ReadOptions();
        if (shownThisFrame >= ShownPerFrame) return;
        shownThisFrame++;
        var tint = TintOf(hit);
        var point = new Vector2(at.X, at.Y);
        if (hit.Kind == HitKind.Round) EmitAt(sparks, point, tint, SparksPerRound);
        else EmitAt(puffs, point, tint, PuffsPerBlow);
        if (!calm) EmitAt(flashes, point, tint, 1);
        if (withNumbers && numbers != null) numbers.Show(at, damage);
    }

    /// <summary>The short burst of a kill, in the colour of the blow that made it.</summary>
    public void Kill(in Hit hit, Vector3 at)
    {
        ReadOptions();
        var point = new Vector2(at.X, at.Y);
        EmitAt(burst, point, TintOf(hit), BurstSparks);
        EmitAt(puffs, point, Dust, PuffsPerBlow + 1);
        if (!calm) EmitAt(flashes, point, Color.white, 1);
    }

    public static Color TintOf(in Hit hit) => hit.Tint.a > 0f ? hit.Tint : DefaultTint;

    private void ReadOptions()
    {
        var frame = GameTime.frameCount;
        if (frame == optionsFrame) return;
        optionsFrame = frame;
        shownThisFrame = 0;
        calm = reduceFlashing();
        withNumbers = showNumbers();
    }

    private static void EmitAt(ParticleEmitter emitter, Vector2 at, Color tint, int count)
    {
        if (emitter == null) return;
        emitter.startColor = tint;
        emitter.EmitAt(count, at);
    }

    /// <summary>The effects object of a battle: its emitters, sharing one cosmetic random stream, and the numbers.</summary>
    public static ImpactEffects Create()
    {
        var root = new SceneObject(ObjectName);
        var fx = root.AddComponent<ImpactEffects>();
        var random = new RandomSource(CosmeticSeed);
        fx.sparks = Sparks(root, random);
        fx.flashes = Flashes(root, random);
        fx.puffs = Puffs(root, random);
        fx.burst = Burst(root, random);
        fx.numbers = DamageNumbers.Create();
        return fx;
    }

    private static ParticleEmitter Emitter(SceneObject root, string name, string sprite, int capacity, RandomSource random)
    {
        var e = new SceneObject(name, root.transform).AddComponent<ParticleEmitter>();
        e.playOnAwake = false;
        e.loop = false;
        e.rateOverTime = 0f;
        e.random = random;
        e.sprite = sprite;
        e.maxParticles = capacity;
        e.simulationSpace = SimulationSpace.World;
        e.sortingLayerName = SpriteRenderer.LayerForeground;
        e.sortingOrder = SortingOrder;
        e.startRotation = new FloatRange(0f, 360f);
        // The buffer is made here, once: the first hit costs no more than the hundredth.
        e.Emit(0);
        return e;
    }

    private static ParticleEmitter Sparks(SceneObject root, RandomSource random)
    {
        var e = Emitter(root, "Sparks", SpriteSpark, SparkCapacity, random);
        e.sortingOrder = SortingOrder + 2;
        e.startLifetime = new FloatRange(0.15f, 0.3f);
        e.startSpeed = new FloatRange(1.8f, 4.5f);
        e.startSize = new FloatRange(0.18f, 0.32f);
        e.endSizeFactor = 0.3f;
        e.gravity = 6f;
        e.colorOverLifetime = new ColorGradient((0f, Color.white), (0.6f, Color.white), (1f, Color.white.WithAlpha(0f)));
        // Thrown back towards the wall, the way the round came from.
        e.shape = ParticleShape.Cone(70f, 160f, 0.05f);
        return e;
    }

    private static ParticleEmitter Flashes(SceneObject root, RandomSource random)
    {
        var e = Emitter(root, "Flashes", SpriteFlash, FlashCapacity, random);
        e.sortingOrder = SortingOrder + 1;
        e.startLifetime = 0.12f;
        e.startSpeed = 0f;
        e.startSize = new FloatRange(0.6f, 0.8f);
        e.endSizeFactor = 1.5f;
        e.colorOverLifetime = new ColorGradient((0f, Color.white), (0.4f, new Color(1f, 1f, 1f, 0.8f)), (1f, new Color(1f, 1f, 1f, 0f)));
        return e;
    }

    private static ParticleEmitter Puffs(SceneObject root, RandomSource random)
    {
        var e = Emitter(root, "Puffs", SpritePuff, PuffCapacity, random);
        e.startLifetime = new FloatRange(0.3f, 0.5f);
        e.startSpeed = new FloatRange(0.3f, 0.9f);
        e.startSize = new FloatRange(0.25f, 0.4f);
        e.endSizeFactor = 2.2f;
        e.gravity = -0.8f;
        e.angularVelocity = new FloatRange(-90f, 90f);
        e.colorOverLifetime = new ColorGradient((0f, new Color(1f, 1f, 1f, 0.85f)), (1f, new Color(1f, 1f, 1f, 0f)));
        e.shape = ParticleShape.Cone(60f, 90f, 0.15f);
        return e;
    }

    private static ParticleEmitter Burst(SceneObject root, RandomSource random)
    {
        var e = Emitter(root, "Burst", SpriteSpark, BurstCapacity, random);
        e.sortingOrder = SortingOrder + 3;
        e.startLifetime = new FloatRange(0.25f, 0.45f);
        e.startSpeed = new FloatRange(2.5f, 5.5f);
        e.startSize = new FloatRange(0.2f, 0.36f);
        e.endSizeFactor = 0.2f;
        e.gravity = 5f;
        e.colorOverLifetime = new ColorGradient((0f, Color.white), (0.5f, Color.white), (1f, Color.white.WithAlpha(0f)));
        e.shape = ParticleShape.Cone(180f, 90f, 0.1f);
        return e;
    }
}
