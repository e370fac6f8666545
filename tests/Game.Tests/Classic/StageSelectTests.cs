/*
 * Follows the stage selection from its tiles to the battle they lead to. Open starts the game,
 * lets a test change the profile and loads the screen, whose tiles then show stars and locks from
 * that profile. A click on a tile stores the stage id and the previous scene, and these two
 * settings carry the choice through the upgrade hub into Gameplay. The tests read the settings,
 * the tile images and the current screen.
 */
using Wallward.Engine;
using Xunit;

namespace Wallward.Game.Tests.Classic;

using PlayerObject = Wallward.Game.Progression.PlayerObject;

public class StageSelectTests
{
    private static StageSelectManager Open(ScreenWorld game, Action<PlayerObject> prepare = null)
    {
        game.Start();
        game.Run(0.7f);
        // The profile must be changed after the game has started and before the screen loads,
        // because the tiles are drawn from it on opening.
        prepare?.Invoke(PlayerManager.instane.player);
        Screens.Load(ScreenNames.StageSelect);
        game.Run(0.1f);
        return ScreenWorld.Find<StageSelectManager>("StageSelectManager");
    }

    /// <summary>
    /// Each map has 21 tiles: tile 20 is 101 + 20 = 121, and tile 21 starts the second map at 201,
    /// so tile 41 is 201 + 20 = 221.
    /// </summary>
    [Theory]
    [InlineData(0, 101)]
    [InlineData(19, 120)]
    [InlineData(20, 121)]
    [InlineData(21, 201)]
    [InlineData(41, 221)]
    public void Each_tile_stands_for_its_classic_stage(int tile, int id)
    {
        Assert.Equal(id, StageSelectManager.TileStageId(tile));
    }

    [Fact]
    public void Tiles_show_stars_and_locks_from_the_profile_and_a_locked_tile_takes_no_click()
    {
        using var game = new ScreenWorld();
        var select = Open(game, p =>
        {
            p.stages[101].star = 2;
            // Four stars are outside the known range; such a tile must fall back to the picture
            // for no stars.
            p.stages[102].star = 4;
            p.stages[110].locked = true;
        });

        Assert.All(select.stagesItem, e => Assert.NotNull(e));
        Sprite(select, 0, "Image", out var stars);
        Assert.Equal(select.spriteStar2, stars.sprite);
        Sprite(select, 1, "Image", out var strange);
        Assert.Equal(select.spriteStar0, strange.sprite);
        // Stage 110 is tile 9. Its lock must both show and disable the button, since the picture
        // alone would not stop a click.
        Sprite(select, 9, "lock", out var lockImage);
        Assert.True(lockImage.enabled);
        Assert.False(select.tiles[9].GetComponent<UiButton>().interactable);
        Sprite(select, 0, "lock", out var open);
        Assert.False(open.enabled);
    }

    [Fact]
    public void Choosing_a_stage_stores_it_and_where_the_player_came_from_and_says_loading()
    {
        using var game = new ScreenWorld();
        var select = Open(game);
        select.tiles[2].GetComponent<UiButton>().Click();

        Assert.Equal(103, Settings.GetInt(GameManager.StageSelectedKey, 0));
        // This value later makes Gameplay start the classic battle and not the endless one.
        Assert.Equal(ScreenNames.StageSelect, Settings.GetString(Common.Pre_PreviousScene, ""));
        Assert.Equal("Loading...", select.textUpgradeButton.text);
    }

    [Fact]
    public void The_upgrade_button_leaves_the_chosen_stage_alone_and_escape_goes_to_the_menu()
    {
        using var game = new ScreenWorld();
        // Stored before the screen opens, so the check covers both opening it and pressing
        // upgrade: neither may overwrite the choice.
        Settings.SetInt(GameManager.StageSelectedKey, 205);
        var select = Open(game);
        select.onStartUpgradeClick();
        Assert.Equal(205, Settings.GetInt(GameManager.StageSelectedKey, 0));

        using var again = new ScreenWorld();
        Open(again);
        again.PressKey(Key.Escape);
        again.Run(0.1f);
        Assert.Equal(ScreenNames.MainMenu, Screens.CurrentName);
    }

    [Fact]
    public void A_chosen_stage_leads_through_the_upgrade_hub_into_its_classic_battle_and_the_endless_way_stays_endless()
    {
        using var game = new ScreenWorld();
        var select = Open(game);
        // Tile 22 is the second of the second map, 22 - 21 = 1, hence stage 202 below.
        select.tiles[22].GetComponent<UiButton>().Click(); // the dry map's second stage
        game.Run(0.3f);
        Assert.Equal(ScreenNames.Upgrade, Screens.CurrentName);
        SceneObject.Find("ButtonBattle").GetComponent<UiButton>().Click();
        game.Run(2f);
        Assert.Equal(ScreenNames.Gameplay, Screens.CurrentName);
        Assert.NotNull(GameManager.instane);
        Assert.Equal(202, GameManager.instane.thisStage.id);

        // Back on the endless way, the hub's battle button leads into the endless run again.
        Screens.Load(ScreenNames.End_SelectWeapone);
        game.Run(0.3f);
        SceneObject.FindObjectOfType<UpgradeSence>().onUpgradeClick();
        game.Run(0.3f);
        SceneObject.Find("ButtonBattle").GetComponent<UiButton>().Click();
        game.Run(2f);
        Assert.Equal(ScreenNames.Gameplay, Screens.CurrentName);
        // The earlier choice of stage 202 must no longer steer the battle once the hub is entered
        // from the endless side.
        Assert.Null(GameManager.instane);
        Assert.NotNull(GameManager_End.instane);
    }

    private static void Sprite(StageSelectManager select, int tile, string child, out UiImage image) =>
        image = select.tiles[tile].transform.Find(child).sceneObject.GetComponent<UiImage>();
}
