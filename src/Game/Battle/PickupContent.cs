/*
 * Builds the templates of the two dropped pickups and registers each builder under its path.
 * PickupPool.Take loads a template by that path, copies it and notes the path on the copy, so a
 * collected pickup goes back to the stack of its own kind. Both roots pair a sprite renderer with
 * a collecting component; the gem adds a touch collider and a sparkle.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;

namespace Wallward.Game.Battle;

/// <summary>The coin and gem that dying enemies drop.</summary>
[ContentRegistrar]
public static class PickupContent
{
    public const string CoinPath = "Prefads/Mice/coin";
    public const string GemPath = "Prefads/Mice/gem";

    // Over the enemies and the wall, under the interface.
    public const int PickupOrder = 20000;

    public static void Register()
    {
        Templates.Register(CoinPath, BuildCoin);
        Templates.Register(GemPath, BuildGem);
    }

    private static SceneObject BuildCoin()
    {
        var root = new SceneObject("Coin");
        var r = root.AddComponent<SpriteRenderer>();
        r.sprite = "Sprites/Pickups/coin_small";
        r.sortingLayerName = SpriteRenderer.LayerTop;
        r.sortingOrder = PickupOrder;
        var coin = root.AddComponent<CoinCollect>();
        coin.c1 = "Sprites/Pickups/coin_small";
        coin.c2 = "Sprites/Pickups/coin_medium";
        coin.c3 = "Sprites/Pickups/coin_big";
        return root;
    }

    private static SceneObject BuildGem()
    {
        var root = new SceneObject("Gem");
        var r = root.AddComponent<SpriteRenderer>();
        r.sprite = "Sprites/Pickups/gem";
        r.sortingLayerName = SpriteRenderer.LayerTop;
        r.sortingOrder = PickupOrder;
        // Touchable: the gem finds itself by name under the pointer.
        var hit = root.AddComponent<CircleCollider>();
        hit.radius = 0.3f;
        hit.isTrigger = true;
        var sparkle = root.AddComponent<ParticleEmitter>();
        sparkle.sprite = "Sprites/Fx/spark";
        sparkle.startLifetime = new FloatRange(0.3f, 0.6f);
        sparkle.startSpeed = new FloatRange(0.2f, 0.6f);
        sparkle.startSize = new FloatRange(0.05f, 0.12f);
        sparkle.startColor = Color.FromHex("#4de1ff");
        sparkle.colorOverLifetime = ColorGradient.Alpha(1f, 0f);
        // Twelve sparks a second living at most 0.6 seconds make about 7 alive at once (12 × 0.6 =
        // 7.2), so the cap of 24 leaves room to spare.
        sparkle.rateOverTime = 12f;
        sparkle.maxParticles = 24;
        sparkle.shape = ParticleShape.Cone(180f, 90f, 0.2f);
        // In world space the sparks stay where they were emitted, so they trail behind the gem as
        // it flies to its counter.
        sparkle.simulationSpace = SimulationSpace.World;
        sparkle.sortingLayerName = SpriteRenderer.LayerTop;
        // One above the gem's own order in the same layer, so the sparks are drawn over its
        // picture.
        sparkle.sortingOrder = PickupOrder + 1;
        root.AddComponent<GemCollect>().effect = sparkle;
        return root;
    }
}
