/*
 * Follows the autoplayer from one battle through the screens between to the next, and checks what
 * it spent and equipped. Each test starts a seeded battle, sets levels or a purse on the live
 * profile, then calls RunToTheNextBattle, which brings the wall down and runs the game until a new
 * battle is up. The results are read from the profile, the new battle's main weapon, the
 * autoplayer's action counts and the log.
 */
using Wallward.Engine;
using Wallward.Game.Tests.Soak;

namespace Wallward.Game.Tests.Dev;

/// <summary>The autoplayer between battles: what it buys, upgrades and equips, all through the screens' own buttons.</summary>
public sealed class AutoPlayerBetweenBattlesTests : IDisposable
{
    private readonly AutoplayWorld game = new();

    public void Dispose() => game.Dispose();

    private void RunToTheNextBattle()
    {
        // The screen is named Gameplay before and after, so the next battle is recognised by its
        // manager being a different object from this one.
        var first = GameManager_End.instane;
        Wall.instane.attackWall(1e7f);
        // Runs in steps of one second, 50 at most, so an autoplayer stuck on a screen ends in a
        // failed assertion and not an endless loop.
        for (var i = 0; i < 50 && !(Screens.CurrentName == ScreenNames.Gameplay && GameManager_End.instane != null
                 && !ReferenceEquals(GameManager_End.instane, first)); i++)
            game.Run(1f);
        Assert.Equal(ScreenNames.Gameplay, Screens.CurrentName);
    }

    [Fact]
    public void With_a_purse_it_buys_the_weapon_it_can_afford_and_spends_on_every_tab_then_fights_with_it()
    {
        game.StartBattle(seed: 4);
        var player = PlayerManager.instane.player;
        player.gem = 90;
        player.coin = 20200;
        game.Run(1f);
        RunToTheNextBattle();

        // 90 gems: the arrow machine (30) first, then 60 are too few for the cannon (80).
        Assert.Equal(0, player.weapon_Canoon_Level);
        // Equipping goes with buying: the new weapon is already the main one when the next battle
        // starts.
        Assert.Equal(WeaponManager.TypeWeaponArcher, player.equip_weapon1);
        Assert.Equal(60, player.gem);
        // 20200 coins and the battle's: the archer to level 2 (10000), a minigun tower slot (5000), the wall (200).
        Assert.Equal(2, player.weapon_Archer_Level);
        // The three upgrades cost 15,200 together, so the 20,200 coins cover them even without the
        // battle's earnings.
        Assert.Equal(1, player.tower[WeaponManager.TypeWeaponMinigun][0]);
        Assert.Equal(WeaponManager.TypeWeaponMinigun, player.equip_tower);
        Assert.Equal(2, player.wall_Level);
        Assert.Equal(WeaponManager.TypeWeaponArcher, GameManager_End.instane.mainWeapon.type);

        // A new store reads the profile back from disk, which shows that the purchases were saved
        // and not only held in memory.
        var saved = new ProfileStore(DataFolder.Path).Load();
        Assert.Equal((2, 2, WeaponManager.TypeWeaponArcher), (saved.weapon_Archer_Level, saved.wall_Level, saved.equip_weapon1));
        Assert.Equal(1, game.Player.Count(AutoplayAction.Purchase));
        // The three upgrades are the archer, the tower slot and the wall; the arrow machine itself
        // counts as a purchase.
        Assert.Equal(3, game.Player.Count(AutoplayAction.Upgrade));
        Assert.Equal(2, game.Player.Count(AutoplayAction.WeaponEquipped));
        var lines = Log.RecentLines();
        Assert.Contains(lines, l => l.Contains("autoplay: bought Arrow Machine for 30 gems"));
        Assert.Contains(lines, l => l.Contains("autoplay: upgraded the wall to level 2 for 200 coins"));
        Assert.Empty(AutoplayWorld.ErrorLines());
    }

    [Fact]
    public void A_levelled_minigun_stays_the_main_weapon_and_the_gems_go_to_the_wall()
    {
        game.StartBattle(seed: 4);
        var player = PlayerManager.instane.player;
        player.weapon_Minigun_Level = 8;
        // Enough for both the arrow machine (30) and the cannon (80), so their levels of 0 below
        // show a choice and not a lack of gems.
        player.gem = 500;
        game.Run(1f);
        RunToTheNextBattle();

        Assert.Equal(WeaponManager.TypeWeaponMinigun, player.equip_weapon1);
        Assert.Equal(WeaponManager.TypeWeaponMinigun, GameManager_End.instane.mainWeapon.type);
        // Only the direction is checked, a higher wall and fewer gems, so the test does not depend
        // on the exact prices.
        Assert.True(player.wall_Level > 1, $"wall level {player.wall_Level}");
        Assert.True(player.gem < 500, $"gems {player.gem}");
        Assert.Equal((0, 0), (player.weapon_Archer_Level, player.weapon_Canoon_Level));
        Assert.Empty(AutoplayWorld.ErrorLines());
    }

    [Fact]
    public void A_kind_levelled_past_the_main_weapon_becomes_the_main_weapon_by_its_tile()
    {
        game.StartBattle(seed: 4);
        var player = PlayerManager.instane.player;
        // The level is set directly and the equipped weapon left alone, so the change of main
        // weapon has to come from the autoplayer.
        player.weapon_Archer_Level = 3;
        game.Run(1f);
        RunToTheNextBattle();

        Assert.Equal(WeaponManager.TypeWeaponArcher, player.equip_weapon1);
        Assert.Equal(WeaponManager.TypeWeaponArcher, GameManager_End.instane.mainWeapon.type);
    }

    [Fact]
    public void With_an_empty_purse_it_buys_nothing_and_goes_on_into_the_next_battle()
    {
        game.StartBattle(seed: 4);
        var player = PlayerManager.instane.player;
        game.Run(1f);
        RunToTheNextBattle();
        Assert.Equal(WeaponManager.TypeWeaponMinigun, player.equip_weapon1);
        Assert.Equal(0, game.Player.Count(AutoplayAction.Purchase));
        // No purchase alert came up either, so the player did not run into a refusal for lack of
        // money.
        Assert.Null(PurchaseAlert.LastShown);
    }
}
