using Wallward.Engine;
using Wallward.Game.Options;

namespace Wallward.Game.Combat;

/// <summary>
/// The world's hit effects: the <see cref="ImpactEffects"/> of the screen being played, made on the first hit and
/// registered with the world, and made again after a screen change has removed them.
/// </summary>
public static class Impacts
{
    /// <summary>The current world's effects; none outside a world or while a template is being built.</summary>
    public static ImpactEffects Current
    {
        get
        {
            var world = World.Current;
            if (world == null || world.BuildingTemplate) return null;
            var effects = World.Service<ImpactEffects>();
            if (effects != null) return effects;
            effects = ImpactEffects.Create();
            effects.reduceFlashing = static () => GameOptions.ReduceFlashing;
            effects.showNumbers = static () => GameOptions.DamageNumbers;
            world.Services.Set(effects);
            return effects;
        }
    }
}
