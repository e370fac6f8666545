/*
 * Pins the list of level-up tracks that getListLevelUpUnlock offers for a profile: its fixed
 * order, the maximum of each track and the dropping of finished ones. The tests pass in plain
 * profiles and need no running game.
 */
namespace Wallward.Game.Tests.Battle;

using PlayerObject = Wallward.Game.Progression.PlayerObject;

public class LevelUpUnlockTests
{
    [Fact]
    public void A_new_profile_is_offered_every_track_in_the_fixed_order()
    {
        var tracks = LevelUpUnlock.getListLevelUpUnlock(new PlayerObject());

        // The order is not sorted by id. The arrays line up by position: the first track has id 7,
        // maximum 40 and title Coin.
        Assert.Equal(new[] { 7, 0, 8, 1, 2, 3, 4, 5, 6 }, tracks.Select(t => t.Id));
        Assert.Equal(new[] { 40, 10, 5, 10, 5, 20, 10, 15, 10 }, tracks.Select(t => t.Lv_max));
        Assert.Equal(new[] { "Coin", "Wall", "Wall", "Coin", "Weapon", "Experience", "Skill", "Skill", "Skill" }, tracks.Select(t => t.Title));
        Assert.Equal("The wall gets 10% more health", tracks[2].Des);
        Assert.Equal("The skill lasts longer", tracks[8].Des);
    }

    [Fact]
    public void Maxed_tracks_are_left_out_and_the_others_keep_their_order()
    {
        // Coin start at 40 of 40 and ammo at 5 of 5 drop ids 7 and 2. Skill value at 14 of 15 is
        // one short, so id 5 stays.
        var player = new PlayerObject { LV_Coin_Start = 40, LV_Weapon_Ammo = 5, LV_Skill_Value = 14 };

        var tracks = LevelUpUnlock.getListLevelUpUnlock(player);

        Assert.Equal(new[] { 0, 8, 1, 3, 4, 5, 6 }, tracks.Select(t => t.Id));
    }

    [Fact]
    public void With_every_track_at_or_above_its_maximum_the_list_is_empty()
    {
        // The skill time of 99 lies far above its maximum of 10, so a test for equality alone
        // would still offer it.
        var player = new PlayerObject
        {
            LV_Coin_Start = 40, LV_Wall_Regen = 10, LV_Wall_Health = 5, LV_Monster_Coin = 10, LV_Weapon_Ammo = 5,
            LV_Player_XP = 20, LV_Skill_Start = 10, LV_Skill_Value = 15, LV_Skill_Livetime = 99,
        };

        Assert.Empty(LevelUpUnlock.getListLevelUpUnlock(player));
    }

    [Fact]
    public void Each_call_returns_a_new_list()
    {
        var player = new PlayerObject();

        Assert.NotSame(LevelUpUnlock.getListLevelUpUnlock(player), LevelUpUnlock.getListLevelUpUnlock(player));
    }
}
