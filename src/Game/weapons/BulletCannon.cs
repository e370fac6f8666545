using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game;

/// <summary>The cannonball: rises (grows), falls (shrinks), lands and rolls to a stop, then explodes.</summary>
public partial class BulletCannon : Component
{
    public SceneObject smoke;
    public Vector3 targetPosition;
    public Vector3 direction;
    public float power = 20f;
    public float speed = 90f;
    public int type;
    public bool canShot = true;
    public bool shotFromCannon = true;
    public SoundSource audio_rock_slide;
    public float maxScale;
    public float defScale;
    public int rotate;
    public bool a;
    public Tween rotateAnim;
    public SceneObject ExplosionEffects;
    public int countBomb;
}
