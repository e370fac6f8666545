/*
 * Checks when the battle itself asks for a rating and when its finish dialog offers one. The
 * constructor stubs the browser, loads the gameplay screen and then takes the battle manager from
 * its static field. Settings hold the store link and the rated mark, so the tests write them
 * before starting the stage or activating the finish dialog.
 */
using Wallward.Engine;
using Wallward.Game;

namespace Wallward.Game.Tests.Ui;

public sealed class RatingInBattleTests : IDisposable
{
    private readonly ScreenWorld game = new();
    private readonly GameManager_End battle;
    private readonly Func<string, bool> realOpener = BrowserLink.Opener;

    public RatingInBattleTests()
    {
        BrowserLink.Opener = _ => true;
        game.Start();
        game.Run(0.6f);
        Screens.LoadNow(ScreenNames.Gameplay);
        game.Frame();
        // Read only after the gameplay screen has loaded and run a frame, so that it is the
        // manager of this battle.
        battle = GameManager_End.instane;
    }

    public void Dispose()
    {
        BrowserLink.Opener = realOpener;
        GameTime.timeScale = 1f;
        game.Dispose();
    }

    private static DialogRate Rating() => SceneObject.FindObjectOfType<DialogRate>();

    private const string StorePage = "https://wallward.test/store";

    /// <summary>
    /// The first row meets the conditions, and each later row changes one of them: the rated mark,
    /// the stage before, the stage after, or the page.
    /// </summary>
    [Theory]
    [InlineData(1003, 0, StorePage, true)]
    [InlineData(1003, 1, StorePage, false)]
    [InlineData(1002, 0, StorePage, false)]
    [InlineData(1004, 0, StorePage, false)]
    [InlineData(1003, 0, "", false)]
    public void The_battle_asks_for_a_rating_at_stage_4_only_with_a_store_page_and_while_not_rated(int stage, int rated, string page, bool asks)
    {
        Settings.SetString(Sevice.StoreLinkKey, page);
        Settings.SetInt(DialogRate.RatedKey, rated);
        battle.stageSelected = stage;
        battle.StartGame();
        game.Frame();
        Assert.Equal(asks, Rating() != null);
    }

    [Fact]
    public void The_finish_dialog_offers_the_rating_until_the_player_has_rated()
    {
        Settings.SetString(Sevice.StoreLinkKey, StorePage);
        var finish = battle.dialogFinish;
        finish.SetActive(true);
        var rate = finish.transform.FindDeep("ButtonRate").sceneObject;
        Assert.True(rate.activeSelf);
        rate.GetComponent<UiButton>().Click();
        game.Frame();
        var dialog = Rating();
        Assert.NotNull(dialog);
        dialog.onRatePress(5);
        dialog.RateIt();
        game.Run(0.5f);

        // Whether the button shows is decided when the dialog is activated, so it is switched off
        // and on again to pick up the new rating.
        finish.SetActive(false);
        finish.SetActive(true);
        Assert.False(rate.activeSelf);
    }

    [Fact]
    public void Without_a_store_page_the_finish_dialog_has_no_star_button()
    {
        // No store link is set here, unlike in the test above, and activating the dialog must
        // leave the button hidden.
        var finish = battle.dialogFinish;
        finish.SetActive(true);
        Assert.False(finish.transform.FindDeep("ButtonRate").sceneObject.activeSelf);
    }
}
