using System.Collections;
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Weapons;

/// <summary>
/// The cannonball: rises (grows, can hit), falls (shrinks), lands and rolls to a stop, then explodes.
/// The height is an illusion of scale; the collider is a trigger only while the ball is in the air.
/// </summary>
public class BulletCannon : Projectile
{
    public SceneObject smoke;
    public bool shotFromCannon = true;
    public SoundSource audio_rock_slide;
    public float maxScale;
    public float defScale;
    public int rotate;
    public bool a;
    public Tween rotateAnim;
    [SharedOnCopy] public SceneObject ExplosionEffects;
    public int countBomb;

    public BulletCannon() : base(90f) { }

    public const string BlastPath = "Prefads/Explosion/CanonBomWild";

    private bool restRoutineStarted;
    private bool exploded;

    public override void Start()
    {
        targetPosition = GunAim.Flat(targetPosition);
        direction = GunAim.Direction(transform.position, targetPosition);
        var sx = transform.localScale.X;
        defScale = sx + 0.2f;
        maxScale = sx + MathF.Max(RiseFor(transform.position, targetPosition), 0.2f);
        rotate = GameRandom.IntInclusive(30, 69);
        Tween.Rotate(sceneObject, rotate, 0.1f);
        audio_rock_slide = GetComponent<SoundSource>();
        var sprite = GetComponent<SpriteRenderer>();
        if (!shotFromCannon && sprite != null && sprite.sortingLayerName != SpriteRenderer.LayerForeground)
            sprite.sortingLayerName = SpriteRenderer.LayerForeground;
    }

    /// <summary>How much a ball grows on its way up: more when the target lies far to the right of it on screen.</summary>
    private static float RiseFor(Vector3 ball, Vector3 target)
    {
        var cam = Camera.main;
        if (cam == null) return 0.2f;
        var bx = cam.WorldToScreenPoint(ball).X;
        var tx = cam.WorldToScreenPoint(target).X;
        return tx > 0f ? 0.4f - bx / tx : 0.2f;
    }

    public override void FixedUpdate()
    {
        if (!canShot) return;
        if (direction.LengthSquared() < 1e-10f)
        {
            // At rest: one countdown is enough, however long it lies there.
            if (!restRoutineStarted) restRoutineStarted = StartRoutine(ExplodeLater()) != null;
            return;
        }
        var p = transform.position;
        if (p.X > targetPosition.X - 2f)
        {
            direction *= 0.96f;
            if (!rotateAnim.IsSet) rotateAnim = Tween.Rotate(sceneObject, rotate - GameRandom.IntInclusive(40, 59), 0.5f);
        }
        var puff = SmokeEmitter;
        if (p.X > targetPosition.X - 0.5f && puff != null && puff.isPlaying) puff.Stop();
        transform.position = p + direction * speed * GameTime.fixedDeltaTime;
        FlyHeight();
        StartRolling(puff);
    }

    private ParticleEmitter SmokeEmitter => smoke != null ? smoke.GetComponentInChildren<ParticleEmitter>(true) : null;

    private void FlyHeight()
    {
        var s = transform.localScale;
        if (maxScale <= s.X + 0.03f) a = true;
        var body = GetComponent<CircleCollider>();
        if (!a)
        {
            transform.localScale = new Vector3(s.X + 0.03f, s.Y + 0.03f, 1f);
            if (body != null) body.isTrigger = true;
        }
        else if (s.X >= defScale)
        {
            transform.localScale = new Vector3(s.X - 0.0075f, s.Y - 0.0075f, 1f);
            if (transform.localScale.X <= defScale) Land(body);
        }
        else if (!landed)
        {
            // A short shot tops out just under its resting size; without this it would stay in the air for good.
            Land(body);
        }
    }

    private bool landed;

    private void Land(CircleCollider body)
    {
        landed = true;
        if (body != null) body.isTrigger = false;
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null && sprite.sortingLayerName != SpriteRenderer.LayerDefault)
            sprite.sortingLayerName = SpriteRenderer.LayerDefault;
    }

    private void StartRolling(ParticleEmitter puff)
    {
        var cam = Camera.main;
        if (cam == null || puff == null || puff.isPlaying) return;
        if (cam.WorldToScreenPoint(transform.position).X <= 0.5f * cam.WorldToScreenPoint(targetPosition).X) return;
        puff.Play();
        GunAudio.StartAudio(audio_rock_slide);
        // The roll sounds once per ball.
        audio_rock_slide = null;
    }

    public override void OnTriggerEnter(Collider other)
    {
        var body = GetComponent<CircleCollider>();
        // Only a ball in the air hits; a landed ball's contacts are reported only because the enemy is a trigger.
        if (body == null || !body.isTrigger) return;
        if (type != WeaponManager.TypeWeaponCanon || !EnemyFlags.IsLiveMonster(other)) return;
        Explode(completeRotation: true);
    }

    private IEnumerator ExplodeLater()
    {
        yield return new WaitSeconds(shotFromCannon ? 1.2f : 3.2f);
        if (ExplosionEffects == null) Explode(completeRotation: false);
    }

    private void Explode(bool completeRotation)
    {
        // Two enemies touched in one step must not make two blasts.
        if (exploded) return;
        exploded = true;
        ExplosionEffects = Templates.Load(BlastPath);
        Blast.Create(BlastPath, power, transform.position);
        ReleaseSmoke();
        if (completeRotation) rotateAnim.Complete();
        else rotateAnim.Stop();
        Destroy(sceneObject);
    }

    /// <summary>The smoke lingers a little where the ball was.</summary>
    private void ReleaseSmoke()
    {
        if (smoke == null) return;
        var puff = SmokeEmitter;
        if (puff != null && puff.isPlaying) puff.Stop();
        smoke.transform.SetParent(transform.parent, true);
        Destroy(smoke, 2f);
    }
}
