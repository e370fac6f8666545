using Wallward.Engine;
using Wallward.Game.Options;

namespace Wallward.Game.Combat;

/// <summary>
/// The world's hit effects: the <see cref="ImpactEffects"/> of the screen being played, made on the first hit and
/// made again after a screen change has removed it.
/// </summary>
public sealed class Impacts : IWorldSystem
{
    private ImpactEffects effects;

    /// <summary>The current world's effects; none outside a world.</summary>
    public static ImpactEffects Current
    {
        get
        {
            var world = World.Current;
            if (world == null || world.BuildingTemplate) return null;
            var system = world.GetSystem<Impacts>();
            if (system == null) world.AddSystem(system = new Impacts());
            return system.Effects();
        }
    }

    private ImpactEffects Effects()
    {
        if (effects != null) return effects;
        effects = ImpactEffects.Create();
        effects.reduceFlashing = static () => GameOptions.ReduceFlashing;
        effects.showNumbers = static () => GameOptions.DamageNumbers;
        return effects;
    }
}
