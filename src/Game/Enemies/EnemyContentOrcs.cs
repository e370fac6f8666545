using Wallward.Engine;
using static Wallward.Game.Enemies.EnemyContentHumanoid;

namespace Wallward.Game.Enemies;

/// <summary>The clips of the orc kinds: the three warriors and the giant.</summary>
public static class EnemyContentOrcs
{
    // Blows land at the kinds' blow delays, so the weapon hits as the wall takes the damage.

    public static AnimationLibrary Warrior(EnemyContentRig rig)
    {
        var g = new Gait(0.7f, 25f, 20f, 0.03f, weaponCarry: -12f);
        var blow = OrcWarrior.BlowSeconds;
        return Library("OrcWarrior", rig, g,
            Overhead("attack", rig, g, blow, 1.15f, new[] { ArmFront }),
            Sweep("attack2", rig, g, blow, 1.15f, ArmFront, hop: 0.04f),
            FallBack(rig));
    }

    // Two cleavers: one comes down alone, or both chop together, the back one a beat ahead.
    public static AnimationLibrary Attacker(EnemyContentRig rig)
    {
        var g = new Gait(0.66f, 27f, 22f, 0.035f, lean: 5f, weaponCarry: -15f, weaponSwing: 0.8f);
        var blow = OrcWarrior.BlowSeconds;
        var both = Overhead("attack2", rig, g, blow, 1.15f, new[] { ArmFront, ArmBack }, windUp: 155f, leanIn: 12f);
        both.Rotation(rig.PathOf(ArmBack), EnemyContentClips.Keys(0f, -15f, 0.2f, 150f, 0.45f, -40f, 0.7f, 20f, 1.15f, -15f));
        return Library("OrcWarriorAttack", rig, g,
            Overhead("attack", rig, g, blow, 1.1f, new[] { ArmFront }, windUp: 155f),
            both,
            FallBack(rig));
    }

    // The sword is in the back arm and must clear the shield; the second attack is a shield bash.
    public static AnimationLibrary Protector(EnemyContentRig rig)
    {
        var g = new Gait(0.74f, 22f, 14f, 0.025f, lean: 2f, weaponCarry: -20f, weaponSwing: 0.3f, weaponArm: ArmFront);
        var blow = OrcWarrior.BlowSeconds;
        var swordGait = g with { weaponArm = ArmBack, weaponCarry = 10f };
        var sword = Overhead("attack", rig, swordGait, blow, 1.15f, new[] { ArmBack }, strike: -70f);
        sword.Rotation(rig.PathOf(ArmFront), EnemyContentClips.Keys(0f, -20f, 0.5f, -30f, 0.7f, -15f, 1.15f, -20f));
        var bash = Thrust("attack2", rig, g, blow, 1.1f, ArmFront, pull: 25f, reach: -30f, lunge: 0.12f);
        return Library("OrcWarriorProtect", rig, g, sword, bash, FallBack(rig));
    }

    public static AnimationLibrary Giant(EnemyContentRig rig)
    {
        var g = new Gait(0.95f, 20f, 14f, 0.045f, lean: 4f, headNod: 4f, weaponCarry: -8f, weaponSwing: 0.4f);
        var blow = OrcGaint.BlowSeconds;
        return Library("OrcGaint", rig, g,
            Overhead("attack", rig, g, blow, 1.3f, new[] { ArmFront }, windUp: 145f, leanBack: -10f, leanIn: 12f),
            Sweep("attack2", rig, g, blow, 1.3f, ArmFront),
            FallBack(rig, 1.85f));
    }
}
