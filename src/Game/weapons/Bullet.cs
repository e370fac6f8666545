using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game;

/// <summary>
/// A straight shot (arrow, minigun and machine-gun round, sniper round), or the stationary damage carrier of a
/// flame or electric area when <see cref="canShot"/> is clear. The enemy it touches reads its power.
/// </summary>
public partial class Bullet : Component
{
    public Vector3 targetPosition;
    public Vector3 direction;
    public float power = 20f;
    public float speed = 8f;
    public int type;
    public bool canShot = true;
    public int countBomb;
}
