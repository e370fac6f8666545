using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Tests.Soak;

namespace Wallward.Game.Tests.Dev;

using PlayerObject = Wallward.Game.Progression.PlayerObject;

/// <summary>Where the autoplayer aims each main weapon at an enemy walking to the wall.</summary>
public sealed class AutoPlayerAimTests
{
    public static IEnumerable<object[]> Weapons() => new[]
    {
        // Rounds strike on arrival: the pointer stays on the enemy.
        new object[] { WeaponManager.TypeWeaponMinigun, false },
        // A cannonball bursts about two seconds after the aim: the pointer leads the enemy towards the wall.
        new object[] { WeaponManager.TypeWeaponCanon, true },
    };

    [Theory]
    [MemberData(nameof(Weapons))]
    public void It_aims_a_late_striking_shot_ahead_of_the_walking_enemy_and_a_round_on_it(int kind, bool leads)
    {
        using var game = new AutoplayWorld();
        game.StartBattle(seed: 9, profile: p => Equip(p, kind));
        game.Run(0.5f);
        foreach (var e in SceneObject.FindAllWithTag("Monster")) SceneObject.Destroy(e);
        var template = MonsterManager.instane.getTemplate(MonsterManager.ID_M1_OrcWarrior);
        var orc = SceneObject.Instantiate(template, new Vector3(3f, 0f, 0f));
        var walkedFrom = orc.transform.position.X;
        game.Run(1.5f);
        var walked = walkedFrom - orc.transform.position.X;
        Assert.True(walked > 0.2f, $"the orc did not walk ({walked:0.00})");

        var aim = Camera.main.ScreenToWorldPoint(Input.pointerPosition);
        var body = orc.GetComponent<Collider>().Bounds().center;
        Assert.True(Input.pointerHeld);
        if (leads) Assert.InRange(body.X - aim.X, 0.5f, 6f);
        else Assert.InRange(MathF.Abs(body.X - aim.X), 0f, 0.3f);
    }

    private static void Equip(PlayerObject p, int kind)
    {
        var description = WeaponKinds.ById(kind);
        description.OwnedLevel.Write(p, Math.Max(1, description.OwnedLevel.Read(p)));
        p.equip_weapon1 = kind;
    }
}
