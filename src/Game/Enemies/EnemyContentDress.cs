/*
 * Fits out an enemy whose posed body already exists: each public kind method takes that kind's
 * component, looks up named parts under its `monster` object and fills the component's fields with
 * templates, launch points and extra components. Launch points come from `Point`, which hangs an
 * empty object on a part so that it follows the part's animation. The template paths used here are
 * the ones that `EnemyContentMissiles.Register` and `EnemyContentEffects.Register` bind to
 * builders.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Enemies;

/// <summary>
/// What the shooters, the bosses and the bomb car carry beyond their posed parts: where missiles leave, the
/// missile templates, the archer's faces, the golem's boulder, the car's fuse sparks and hiss.
/// </summary>
public static class EnemyContentDress
{
    /// <summary>An empty point under a part, at a position in that part's own frame.</summary>
    public static SceneObject Point(SceneObject body, string part, string name, float x, float y)
    {
        // A missing part is no error: the point then hangs on the body root, and the same x and y
        // are measured from there instead.
        var holder = body.transform.FindDeep(part);
        var obj = new SceneObject(name, holder != null ? holder : body.transform);
        obj.transform.localPosition = new Vector3(x, y, 0f);
        return obj;
    }

    public static void Archer(OrcArcher m)
    {
        m.arrowTemplate = Templates.Load(EnemyContentMissiles.ArrowPath);
        m.hand = Point(m.monster, EnemyContentHumanoid.ArmFront, "hand", 0f, -0.25f);
        var head = m.monster.transform.FindDeep(EnemyContentHumanoid.Head);
        // Without a head part the archer still has its arrow and hand but no faces, so anything it
        // needs in every case must be set above this return.
        if (head == null) return;
        const string folder = "Sprites/Monster/OrcArcher/";
        var faces = head.sceneObject.AddComponent<OrcArcherHead>();
        faces.listHeads = new[]
        {
            new HeadPair(folder + "head", folder + "head_die"),
            new HeadPair(folder + "head_1", folder + "head_1_die"),
            new HeadPair(folder + "head_2", folder + "head_2_die"),
        };
    }

    public static void TreeDry(M2TreeDry m)
    {
        m.arrowTemplate = Templates.Load(EnemyContentMissiles.ThornPath);
        m.hand = Point(m.monster, EnemyContentHumanoid.ArmFront, "hand", 0f, -0.5f);
    }

    public static void Winzar(M1Winzar m)
    {
        m.bulletTemplate = Templates.Load(EnemyContentMissiles.SpellPath);
        var orb = m.monster.transform.FindDeep(EnemyContentRanged.Orb);
        // The orb itself is the launch point when the body has one; otherwise a point 0.7 up the
        // back arm stands in, so `bulletPos` is set either way.
        m.bulletPos = orb != null ? orb.sceneObject : Point(m.monster, EnemyContentHumanoid.ArmBack, "orb", 0f, 0.7f);
    }

    public static void Catapult(M1Catapult m)
    {
        m.stoneTemplate = Templates.Load(EnemyContentMissiles.StonePath);
        var stone = m.monster.transform.FindDeep(EnemyContentRanged.Stone);
        m.stonePos = stone != null ? stone.sceneObject : Point(m.monster, EnemyContentRanged.Arm, "stone", 0.8f, 0.2f);
    }

    public static void OrcBoss(M1Boss_Orc m)
    {
        m.weaponPrelab = Templates.Load(EnemyContentMissiles.HammerPath);
        m.diePrelab = Templates.Load(EnemyContentEffects.DieSkullPath);
        var weapon = m.monster.transform.FindDeep("weapon");
        // Unlike the orb and the stone, this has no fallback point: `weapon` is null when the body
        // has no part of that name.
        m.weapon = weapon != null ? weapon.sceneObject : null;
        // The hammer leaves from, and comes back to, the head of the hammer in his fist.
        m.posShot = Point(m.monster, EnemyContentHumanoid.ArmFront, "posShot", -0.3f, -0.9f);
        m.isShot = false;
    }

    public static void GolemBoss(M2Boss_Golem m)
    {
        m.weaponPrelab = Templates.Load(EnemyContentMissiles.BossStonePath);
        m.diePrelab = Templates.Load(EnemyContentEffects.DieSkullPath);
        var held = Point(m.monster, EnemyContentHumanoid.ArmFront, EnemyContentBosses.HeldStone, 0f, -1.2f);
        // The same 1.9 is given to the stone built for `BossStonePath`, and both use the same
        // picture, so change them together or the boulder changes size as it leaves the hand.
        held.transform.localScale = new Vector3(1.9f, 1.9f, 1f);
        var r = held.AddComponent<SpriteRenderer>();
        r.sprite = "Sprites/Monster/Missile/stone";
        r.sortingOrder = 7;
        held.SetActive(false);
        // One object is both the boulder seen in the fist and the launch point, and it starts
        // hidden.
        m.posShot = held;
    }

    public static void BombCar(BombCar1 m)
    {
        var bomb = m.monster.transform.FindDeep(EnemyContentBosses.Bomb);
        m.bomb = bomb != null ? bomb.sceneObject : m.monster;
        var tip = Point(m.monster, EnemyContentBosses.Fuse, "fire", 0.14f, 0.2f);
        m.fire = FuseSparks(tip, "Sprites/Fx/spark", 24f, 0.08f, 0.14f, 8);
        // The flame needs an object of its own because the tip already holds the spark emitter. As
        // a child of the tip it moves with the fuse, but `m.fire` refers to the sparks alone.
        var flameObj = new SceneObject("flame", tip.transform);
        FuseSparks(flameObj, EnemyContentEffects.FlameSprite, 14f, 0.1f, 0.18f, 7);
        var hiss = m.sceneObject.AddComponent<SoundSource>();
        hiss.clip = ClipNames.BombCarFuse;
        hiss.loop = true;
        m.fuseSound = hiss;
        m.commonMonster = m.GetComponent<CommonMonster>();
    }

    /// <summary>
    /// Builds one emitter for the fuse, used for both sparks and flame. At 24 a second living at
    /// most 0.35 seconds, about 8 particles exist at once, well under the cap of 24. World space
    /// leaves them behind as the car rolls on.
    /// </summary>
    private static ParticleEmitter FuseSparks(SceneObject at, string sprite, float rate, float small, float big, int order)
    {
        var e = at.AddComponent<ParticleEmitter>();
        e.sprite = sprite;
        e.rateOverTime = rate;
        e.startLifetime = new FloatRange(0.15f, 0.35f);
        e.startSpeed = new FloatRange(0.6f, 1.4f);
        e.startSize = new FloatRange(small, big);
        e.endSizeFactor = 0.2f;
        e.gravity = 1.5f;
        e.colorOverLifetime = new ColorGradient((0f, Color.white), (0.4f, Color.FromHex("#ffd34d")), (1f, Color.FromHex("#ff7a1a").WithAlpha(0f)));
        e.shape = ParticleShape.Cone(60f, 90f, 0.02f);
        e.simulationSpace = SimulationSpace.World;
        e.sortingOrder = order;
        e.maxParticles = 24;
        return e;
    }
}
