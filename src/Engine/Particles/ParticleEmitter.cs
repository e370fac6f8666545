using System.Numerics;

namespace Wallward.Engine;

/// <summary>
/// Emits and simulates particles in game time (frozen at time scale 0 unless <see cref="useRealTime"/>) in a
/// preallocated array; the host reads <see cref="Particles"/> to draw them with <see cref="sprite"/> on the
/// emitter's sorting layer and order. <see cref="Stop"/> ends emission while live particles finish their lives.
/// Draws come from <see cref="GameRandom"/>, so a seeded battle emits the same particles, or from <see cref="random"/>
/// when set, for looks that must leave the game's own sequence of draws alone.
/// </summary>
public sealed class ParticleEmitter : Component
{
    /// <summary>A ceiling on the buffer, so a careless maximum cannot eat the memory.</summary>
    public const int HardMaxParticles = 100_000;

    /// <summary>Emitters on active objects in the current world, in the order they were enabled (for the host).</summary>
    public static IReadOnlyList<ParticleEmitter> All =>
        World.Current != null ? World.Current.Parts.Emitters : Array.Empty<ParticleEmitter>();

    private EngineParts Parts => sceneObject != null && sceneObject.World != null ? sceneObject.World.Parts : null;

    public bool playOnAwake = true;
    public bool loop = true;
    /// <summary>Length of one emission cycle in seconds; bursts repeat each cycle.</summary>
    public float duration = 5f;
    /// <summary>On Play, a looping emitter first runs one whole cycle at once, so rain is already falling.</summary>
    public bool prewarm;
    public FloatRange startLifetime = 1f;
    public FloatRange startSpeed = 5f;
    public FloatRange startSize = 0.1f;
    public FloatRange startRotation = 0f;
    public FloatRange angularVelocity = 0f;
    public Color startColor = Color.white;
    /// <summary>Multiplies the start colour over each particle's life; null keeps the start colour.</summary>
    public ColorGradient colorOverLifetime;
    /// <summary>Size at the end of life as a factor of the start size, reached linearly.</summary>
    public float endSizeFactor = 1f;
    /// <summary>Downward acceleration in world units per second squared.</summary>
    public float gravity;
    public int maxParticles = 1000;
    /// <summary>Particles per second while emitting.</summary>
    public float rateOverTime = 10f;
    public List<ParticleBurst> bursts = new();
    public ParticleShape shape = ParticleShape.Cone(25f);
    public SimulationSpace simulationSpace = SimulationSpace.Local;
    public bool useRealTime;
    /// <summary>The source of this emitter's draws; none draws from the game's random source.</summary>
    [SharedOnCopy] public RandomSource random;

    public string sprite;
    public string sortingLayerName = SpriteRenderer.LayerDefault;
    public int sortingOrder;

    [ResetOnCopy] private Particle[] buffer = Array.Empty<Particle>();
    [ResetOnCopy] private int count;
    [ResetOnCopy] private bool playing;
    [ResetOnCopy] private bool emitting;
    private float cycleTime;
    private float lastCycleMark;
    private float emitDebt;

    /// <summary>True from Play until Stop, or for a one-shot emitter until its last particle is gone.</summary>
    public bool isPlaying => playing;
    public bool isEmitting => emitting;
    /// <summary>True while it plays or still has live particles.</summary>
    public bool isAlive => playing || count > 0;
    public int particleCount => count;
    /// <summary>Seconds into the current emission cycle.</summary>
    public float time => cycleTime;
    public int SortingLayerIndex => SpriteRenderer.LayerIndex(sortingLayerName);

    /// <summary>The live particles, oldest first. Valid until the emitter next simulates.</summary>
    public ReadOnlySpan<Particle> Particles => new(buffer, 0, count);

    public ref readonly Particle this[int index]
    {
        get
        {
            if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref buffer[index];
        }
    }

    public Vector2 WorldPosition(in Particle p)
    {
        if (simulationSpace == SimulationSpace.World || transform == null) return p.position;
        var w = transform.TransformPoint(new Vector3(p.position, 0f));
        return new Vector2(w.X, w.Y);
    }

    public float WorldRotation(in Particle p) =>
        simulationSpace == SimulationSpace.World || transform == null ? p.rotation : p.rotation + transform.rotationZ;

    /// <summary>Starts emitting from the start of a cycle; a playing emitter goes on undisturbed.</summary>
    public void Play()
    {
        if (playing) return;
        playing = true;
        emitting = true;
        cycleTime = 0f;
        lastCycleMark = -1f;
        emitDebt = 0f;
        EnsureCapacity();
        if (prewarm && loop && duration > 0f)
        {
            const float step = 1f / 30f;
            for (var t = 0f; t < duration; t += step) Simulate(step);
        }
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        emitting = false;
        if (clear) count = 0;
    }

    /// <summary>
    /// Emits particles at once from a world point instead of the emitter's place (one emitter serving many spots,
    /// as hits do), up to the maximum. Only for an emitter simulated in world space; others emit nothing.
    /// </summary>
    public void EmitAt(int n, Vector2 worldPoint)
    {
        if (simulationSpace != SimulationSpace.World) return;
        EnsureCapacity();
        var max = Math.Min(MaxCount, buffer.Length);
        for (var i = 0; i < n && count < max; i++) Spawn(worldPoint, 0f);
    }

    /// <summary>Removes every live particle; emission goes on if playing.</summary>
    public void Clear() => count = 0;

    /// <summary>Emits particles at once, playing or not (up to the maximum).</summary>
    public void Emit(int n)
    {
        EnsureCapacity();
        var max = Math.Min(MaxCount, buffer.Length);
        var origin = Origin(out var rotZ);
        for (var i = 0; i < n && count < max; i++) Spawn(origin, rotZ);
    }

    public override void OnEnable()
    {
        Parts?.AddEmitter(this);
        if (playOnAwake) Play();
    }

    public override void OnDisable()
    {
        Parts?.RemoveEmitter(this);
        // A hidden effect starts over when shown again, as the game expects of its fire spots.
        Stop(clear: true);
    }

    public override void OnDestroy() => Parts?.RemoveEmitter(this);

    public override void Update()
    {
        var dt = useRealTime ? GameTime.unscaledDeltaTime : GameTime.deltaTime;
        if (dt > 0f) Simulate(dt);
    }

    /// <summary>Runs the emitter for a span of time now, as frames would.</summary>
    public void Simulate(float dt)
    {
        if (!(dt > 0f) || owner == null) return;
        if (count > MaxCount) count = MaxCount;
        Age(dt);
        if (emitting) EmitFor(dt);
        else if (playing && count == 0 && !loop) playing = false;
    }

    private int MaxCount => Math.Clamp(maxParticles, 0, HardMaxParticles);

    private void EnsureCapacity()
    {
        var max = MaxCount;
        if (buffer.Length < max) Array.Resize(ref buffer, max);
    }

    private void Age(float dt)
    {
        var gravityStep = gravity * dt;
        var w = 0;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref buffer[i];
            p.age += dt;
            if (p.age >= p.lifetime) continue;
            p.velocity.Y -= gravityStep;
            p.position += p.velocity * dt;
            p.rotation += p.angularVelocity * dt;
            var t = p.age / p.lifetime;
            p.size = p.startSize * (1f + (endSizeFactor - 1f) * t);
            p.color = colorOverLifetime == null ? p.startColor : p.startColor * colorOverLifetime.Evaluate(t);
            if (w != i) buffer[w] = p;
            w++;
        }
        count = w;
    }

    private void EmitFor(float dt)
    {
        var cycle = duration > 0f ? duration : float.MaxValue;
        var end = cycleTime + dt;
        var origin = Origin(out var rotZ);
        while (true)
        {
            var stop = Math.Min(end, cycle);
            FireBursts(stop, origin, rotZ);
            emitDebt += Math.Max(0f, rateOverTime) * (stop - cycleTime);
            var n = (int)emitDebt;
            emitDebt -= n;
            for (var i = 0; i < n; i++)
                if (count < Math.Min(MaxCount, buffer.Length)) Spawn(origin, rotZ);
            cycleTime = stop;
            if (end < cycle) return;
            if (!loop)
            {
                emitting = false;
                if (count == 0) playing = false;
                return;
            }
            end -= cycle;
            cycleTime = 0f;
            lastCycleMark = -1f;
            if (end <= 0f) return;
        }
    }

    private void FireBursts(float upTo, Vector2 origin, float rotZ)
    {
        for (var b = 0; b < bursts.Count; b++)
        {
            var burst = bursts[b];
            if (burst.time > lastCycleMark && burst.time <= upTo)
                for (var i = 0; i < burst.count && count < Math.Min(MaxCount, buffer.Length); i++) Spawn(origin, rotZ);
        }
        lastCycleMark = upTo;
    }

    /// <summary>The emitter's position and rotation in the simulation space.</summary>
    private Vector2 Origin(out float rotZ)
    {
        if (simulationSpace == SimulationSpace.Local) { rotZ = 0f; return Vector2.Zero; }
        var t = transform;
        rotZ = t.rotationZ;
        var p = t.position;
        return new Vector2(p.X, p.Y);
    }

    private void Spawn(Vector2 origin, float rotZ)
    {
        shape.Sample(random, out var point, out var heading);
        if (rotZ != 0f)
        {
            var r = rotZ * MathF.PI / 180f;
            var c = MathF.Cos(r);
            var s = MathF.Sin(r);
            point = new Vector2(point.X * c - point.Y * s, point.X * s + point.Y * c);
            heading = new Vector2(heading.X * c - heading.Y * s, heading.X * s + heading.Y * c);
        }
        ref var p = ref buffer[count++];
        p.position = origin + point;
        p.velocity = heading * startSpeed.Draw(random);
        p.lifetime = Math.Max(1e-4f, startLifetime.Draw(random));
        p.age = 0f;
        p.startSize = startSize.Draw(random);
        p.size = p.startSize;
        p.rotation = startRotation.Draw(random);
        p.angularVelocity = angularVelocity.Draw(random);
        p.startColor = startColor;
        p.color = colorOverLifetime == null ? startColor : startColor * colorOverLifetime.Evaluate(0f);
    }
}
