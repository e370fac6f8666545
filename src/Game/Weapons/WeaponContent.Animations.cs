/*
 * Builds the clips of the two rotary guns once, when the static fields are set up, and registers
 * each library under its name. The start and stop clips carry the state names of RotaryGun, and
 * the tracks find their parts by child name, so a gun's parts must be called "Barrels" or "Turret"
 * to move.
 */
using Wallward.Engine;

namespace Wallward.Game.Weapons;

public static partial class WeaponContent
{
    public const string PathBarrels = "Barrels";

    /// <summary>
    /// The barrels: "MinigunStart" spins them up (the frames swap faster and faster) and goes on spinning,
    /// "MinigunStop" runs them down to rest.
    /// </summary>
    public static readonly AnimationLibrary MinigunLibrary = BuildMinigunLibrary();

    /// <summary>The machine-gun turret: a short shudder while it fires, settling when it stops.</summary>
    public static readonly AnimationLibrary MachineGunLibrary = BuildMachineGunLibrary();

    private static AnimationLibrary BuildMinigunLibrary()
    {
        // The gaps between frames shrink from 0.08 through 0.07, 0.05 and 0.04 to 0.03 seconds,
        // which is the pace of the spin clip, so the handover shows no jump in speed.
        var spinUp = new AnimationClip(RotaryGun.StateStart, 0.3f)
            .Sprite(PathBarrels, (0f, SpriteMinigunBarrels2), (0.08f, SpriteMinigunBarrels1), (0.15f, SpriteMinigunBarrels2),
                (0.2f, SpriteMinigunBarrels1), (0.24f, SpriteMinigunBarrels2), (0.27f, SpriteMinigunBarrels1))
            .Then("MinigunSpin");
        var spin = new AnimationClip("MinigunSpin", 0.06f, loop: true)
            .Sprite(PathBarrels, (0f, SpriteMinigunBarrels2), (0.03f, SpriteMinigunBarrels1));
        // The gaps widen from 0.04 to 0.11 seconds, and the last frame is the one idle shows.
        var runDown = new AnimationClip(RotaryGun.StateStop, 0.45f)
            .Sprite(PathBarrels, (0f, SpriteMinigunBarrels2), (0.04f, SpriteMinigunBarrels1), (0.09f, SpriteMinigunBarrels2),
                (0.16f, SpriteMinigunBarrels1), (0.25f, SpriteMinigunBarrels2), (0.36f, SpriteMinigunBarrels1));
        var idle = new AnimationClip("idle", 0.1f).Sprite(PathBarrels, (0f, SpriteMinigunBarrels1));
        var lib = new AnimationLibrary("Minigun").Add(spinUp).Add(spin).Add(runDown).Add(idle);
        AnimationLibrary.Register("Minigun", lib);
        return lib;
    }

    private static AnimationLibrary BuildMachineGunLibrary()
    {
        // The first and last keys are both zero, so the loop closes without a jerk.
        var shudder = new AnimationClip(RotaryGun.StateStart, 0.08f, loop: true)
            .Position("Turret", (0f, 0f, 0f), (0.02f, -0.015f, 0.008f), (0.04f, 0f, 0f), (0.06f, -0.015f, -0.008f), (0.08f, 0f, 0f));
        var settle = new AnimationClip(RotaryGun.StateStop, 0.1f).Position("Turret", (0f, -0.01f, 0f), (0.1f, 0f, 0f));
        var lib = new AnimationLibrary("MachineGun").Add(shudder).Add(settle);
        AnimationLibrary.Register("MachineGun", lib);
        return lib;
    }
}
