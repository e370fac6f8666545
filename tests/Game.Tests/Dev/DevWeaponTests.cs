/*
 * Checks the developer's weapon choice in two halves: turning a text such as "cannon:10" into a
 * kind and a level, and starting a battle with that choice. TryParse returns the error text along
 * with its result, while Use keeps the choice until the battle starts.
 */
using Wallward.Engine;
using Wallward.Game.Tests.Battle;

namespace Wallward.Game.Tests.Dev;

public class DevWeaponTests
{
    /// <summary>
    /// Case does not matter and a dash may stand for a space. Without a colon the level comes back
    /// as 0, meaning none was given. "heavy cannon" and "cannon" name different kinds.
    /// </summary>
    [Theory]
    [InlineData("Flamethrower", WeaponManager.TypeWeaponFire, 0)]
    [InlineData("arrow machine", WeaponManager.TypeWeaponArcher, 0)]
    [InlineData("Rocket-Launcher:3", WeaponManager.TypeWeaponRocket, 3)]
    [InlineData("9", WeaponManager.TypeSniperRifleGun, 0)]
    [InlineData("taser:1", WeaponManager.TypeWeaponElectric, 1)]
    [InlineData("heavy cannon", WeaponManager.TypeWeaponElectric, 0)]
    [InlineData("cannon:10", WeaponManager.TypeWeaponCanon, 10)]
    public void A_kind_is_named_by_its_catalog_name_a_nickname_or_its_number(string text, int kind, int level)
    {
        Assert.True(DevWeapon.TryParse(text, out var k, out var l, out var error), error);
        Assert.Equal(kind, k);
        Assert.Equal(level, l);
    }

    /// <summary>
    /// Numbers without a weapon kind, such as 3 and 7, fail like unknown names. Levels start at 1,
    /// so an explicit 0 is refused although a missing level is reported as 0.
    /// </summary>
    [Theory]
    [InlineData("laser", "no weapon kind 'laser'")]
    [InlineData("3", "no weapon kind '3'")]
    [InlineData("7", "no weapon kind '7'")]
    [InlineData("cannon:11", "from 1 to 10")]
    [InlineData("rocket:0", "from 1 to 3")]
    [InlineData("taser:2", "from 1 to 1")]
    [InlineData("sniper:x", "from 1 to 5")]
    public void An_unknown_kind_or_a_level_beyond_the_catalog_is_refused_with_the_list(string text, string message)
    {
        Assert.False(DevWeapon.TryParse(text, out _, out _, out var error));
        Assert.Contains(message, error);
        // Just the unknown-kind errors must list the catalog; a bad level is answered with the
        // range of its kind.
        if (message.StartsWith("no weapon")) Assert.Contains("\"Tasers Machine\" (4)", error);
    }

    [Fact]
    public void A_battle_equips_the_chosen_weapon_at_its_level_and_leaves_the_profile_alone()
    {
        using var battle = new BattleFixture();
        // Must come before StartBattle, which equips the weapon. The profile's own values are
        // noted in between, to be compared once the battle is running.
        DevWeapon.Use(WeaponManager.TypeWeaponFire, 3);
        var equipped = battle.Player.equip_weapon1;
        var fireLevel = battle.Player.weapon_Fire_Level;
        battle.StartBattle();

        Assert.Equal(WeaponManager.TypeWeaponFire, battle.manager.idWeaponActive);
        var gun = battle.manager.mainWeaponGO.GetComponent<FireWeapon>();
        Assert.NotNull(gun);
        Assert.Equal(3, gun.weaponInfo.level);
        Assert.Equal(equipped, battle.Player.equip_weapon1);
        Assert.Equal(fireLevel, battle.Player.weapon_Fire_Level);
    }
}
