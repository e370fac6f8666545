namespace Wallward.Engine;

/// <summary>
/// The parts of one world the host draws, in creation order: sprite renderers and canvases from the moment they are
/// added until their removal, and the particle emitters that are enabled. Colliders live in the physics world.
/// </summary>
public sealed class EngineParts
{
    internal readonly List<SpriteRenderer> renderers = new();
    internal readonly List<Canvas> canvases = new();
    internal readonly List<ParticleEmitter> emitters = new();

    public IReadOnlyList<SpriteRenderer> Renderers => renderers;
    public IReadOnlyList<Canvas> Canvases => canvases;
    /// <summary>The enabled particle emitters, in the order they were enabled.</summary>
    public IReadOnlyList<ParticleEmitter> Emitters => emitters;

    internal void AddEmitter(ParticleEmitter e)
    {
        if (!emitters.Contains(e)) emitters.Add(e);
    }

    internal void RemoveEmitter(ParticleEmitter e) => emitters.Remove(e);

    internal void RemoveDestroyed()
    {
        renderers.RemoveAll(static r => r.destroyed);
        canvases.RemoveAll(static c => c.destroyed);
        emitters.RemoveAll(static e => e.destroyed);
    }
}
