using Wallward.Engine;
using static Wallward.Game.Enemies.EnemyContentHumanoid;

namespace Wallward.Game.Enemies;

/// <summary>The clips of the dry map's melee kinds: the two golems, the wolf man and the one eye.</summary>
public static class EnemyContentDryLands
{
    // Stone fists: both come down together, or the front one punches straight into the wall.
    public static AnimationLibrary Golem(EnemyContentRig rig)
    {
        var g = new Gait(1.0f, 18f, 12f, 0.03f, lean: 2f, headNod: 2f, weaponCarry: 0f, weaponSwing: 1f);
        var blow = M2Golem.BlowSeconds;
        return Library("M2Golem", rig, g,
            Overhead("attack", rig, g, blow, 1.6f, new[] { ArmFront, ArmBack }, windUp: 165f, strike: -30f, leanIn: 14f),
            Thrust("attack2", rig, g, blow, 1.5f, ArmFront, pull: 60f, reach: -90f, lunge: 0.1f),
            Crumble(rig));
    }

    public static AnimationLibrary GreatGolem(EnemyContentRig rig)
    {
        var g = new Gait(1.15f, 16f, 10f, 0.035f, lean: 2f, headNod: 2f, weaponCarry: 0f, weaponSwing: 1f);
        var blow = M2GolemGreat.BlowSeconds;
        return Library("M2GolemGreat", rig, g,
            Overhead("attack", rig, g, blow, 1.7f, new[] { ArmFront, ArmBack }, windUp: 165f, strike: -30f, leanBack: -10f, leanIn: 14f),
            Thrust("attack2", rig, g, blow, 1.6f, ArmFront, pull: 60f, reach: -90f, lunge: 0.14f),
            Crumble(rig, 1.85f));
    }

    // Hunched and quick: a claw swipe, or both claws raking down at once.
    public static AnimationLibrary WolfMan(EnemyContentRig rig)
    {
        var g = new Gait(0.65f, 28f, 25f, 0.04f, lean: 6f, headNod: 5f, weaponCarry: -5f, weaponSwing: 1f);
        var blow = M2WolfMan.BlowSeconds;
        return Library("M2WolfMan", rig, g,
            Overhead("attack", rig, g, blow, 0.75f, new[] { ArmFront }, windUp: 130f, strike: -50f, leanIn: 14f),
            Overhead("attack2", rig, g, blow, 0.8f, new[] { ArmFront, ArmBack }, windUp: 120f, strike: -60f, leanIn: 16f),
            FallBack(rig));
    }

    // The bone club comes down overhead, or swings low and flat after a hop.
    public static AnimationLibrary OneEye(EnemyContentRig rig)
    {
        var g = new Gait(0.65f, 25f, 18f, 0.035f, lean: 3f, weaponCarry: -15f, weaponSwing: 0.5f);
        var blow = M2OneEye.BlowSeconds;
        return Library("M2OneEye", rig, g,
            Overhead("attack", rig, g, blow, 1.0f, new[] { ArmFront }),
            Sweep("attack2", rig, g, blow, 1.0f, ArmFront, from: 80f, hop: 0.08f),
            FallBack(rig));
    }
}
