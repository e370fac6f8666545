using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game;

/// <summary>A rocket: flies straight, homes once on the first enemy its radar sees, explodes on contact.</summary>
public partial class BulletRocket : Component
{
    public Vector3 targetPosition;
    public Vector3 direction;
    public float power = 20f;
    public float speed = 8f;
    public int type;
    public bool canShot = true;
    public bool isRadaScan;
    public bool isUpdateSpeed;
    public SceneObject tourch;
    public SceneObject rada;
    public int nuclearXpow = 5;

    /// <summary>Sets the rocket's look (the launcher's level picks it).</summary>
    public void setSprite(string bullet)
    {
        var renderer = GetComponent<SpriteRenderer>();
        if (renderer != null && !string.IsNullOrEmpty(bullet)) renderer.sprite = bullet;
    }
}
