namespace Wallward.Engine;

/// <summary>Advances the world's tweens by game time each frame.</summary>
public sealed class TweenRunner
{
    private readonly World world;

    internal TweenRunner(World world) { this.world = world; }

    internal void Advance(float deltaTime) { }

    internal void RemoveDestroyed() { }
}
