using Wallward.Engine;

namespace Wallward.Game;

/// <summary>A blast tagged "Bomb": it damages what it touches during its first half second only.</summary>
public partial class Explosion : Component
{
    public float explosionpower = 50f;
    public int SortingOder = 20;
}
