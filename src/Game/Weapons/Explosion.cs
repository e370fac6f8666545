using System.Collections;
using Wallward.Engine;

namespace Wallward.Game;

/// <summary>A blast tagged "Bomb": it damages what it touches during its first half second only.</summary>
public class Explosion : Component
{
    public float explosionpower = 50f;
    public int SortingOder = 20;

    /// <summary>How long the blast can hurt.</summary>
    public const float HurtSeconds = 0.5f;

    public override void Start() => StartRoutine(CloseBlast());

    private IEnumerator CloseBlast()
    {
        yield return new WaitSeconds(HurtSeconds);
        var area = GetComponent<CircleCollider>();
        if (area != null) area.enabled = false;
    }
}
