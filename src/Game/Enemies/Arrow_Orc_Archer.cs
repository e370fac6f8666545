using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Combat;

namespace Wallward.Game.Enemies;

/// <summary>
/// The arrow of the orc archer and the thorn of the tree monster: flies straight at the wall, can be shot down,
/// and a cannon ball or a rocket that meets it carries it off.
/// </summary>
public class Arrow_Orc_Archer : EnemyMissile
{
    public const float FlightTarget = -8f;
    public const float SecondsPerUnit = 0.5f;

    /// <summary>The shooter's kind id; the template takes the last shooter's.</summary>
    public int monsterID;

    /// <summary>The whole and the broken arrow.</summary>
    public string arrow => wholeSprite;
    public string arrowCrash => crashSprite;

    public Arrow_Orc_Archer()
    {
        bulletpower = 20f;
        maxheal = 20f;
    }

    /// <summary>Seconds of the flight from a starting x: (x + 9) × 0.5.</summary>
    public static float FlightSeconds(float x, float secondsPerUnit = SecondsPerUnit) => Math.Max(0f, (x + 9f) * secondsPerUnit);

    protected override void launch()
    {
        var p = transform.position;
        move = Tween.Move(sceneObject, new Vector3(FlightTarget, p.Y, 0f), FlightSeconds(p.X));
    }

    protected override void onHeavyShot(in Hit hit) => rideAlong(hit.Source);

    // Caught by the heavy shot: no longer flying on its own, so the wall will not take it.
    private void rideAlong(SceneObject carrier)
    {
        cancelMove();
        transform.SetParent(carrier.transform, true);
    }
}
