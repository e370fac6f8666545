/*
 * Drives the monster diary through its screens: the paged list with kill counts, the showcase of a
 * single monster and the way back to the menu. OpenDiary prepares a profile and returns the
 * screen's manager; the tests then click its buttons and read the texts of its panels. A panel's
 * number plus eight per page gives the monster's place in MonsterManager's list, which is how the
 * tests find the panel of a kind.
 */
using Wallward.Engine;
using Xunit;

namespace Wallward.Game.Tests.Diary;

public class DiaryTests
{
    /// <summary>Starts the game, lets the catalogs fill, gives the profile its kills and opens the diary.</summary>
    private static DiaryManager OpenDiary(ScreenWorld game, params (int id, double kills)[] kills)
    {
        game.Start();
        // The catalogs and the profile's owner must exist before kills can be written, and the
        // kills must be in place before the diary opens and shows them.
        game.Run(0.7f);
        foreach (var (id, k) in kills) PlayerManager.instane.player.monsters[id] = k;
        Screens.Load(ScreenNames.Diary);
        game.Run(0.2f);
        Assert.Equal(ScreenNames.Diary, Screens.CurrentName);
        return ScreenWorld.Find<DiaryManager>("DiaryManager");
    }

    private static string Text(SceneObject panel, string child) => panel.transform.Find(child).sceneObject.GetComponent<UiText>().text;

    /// <summary>
    /// Clicking each panel must have no effect: the main canvas stays up and the detail canvas
    /// stays hidden.
    /// </summary>
    [Fact]
    public void With_no_kills_every_panel_is_a_silhouette_and_none_opens_the_showcase()
    {
        using var game = new ScreenWorld();
        var diary = OpenDiary(game);

        Assert.Equal("0", diary.txtTotal.text);
        Assert.False(diary.btnPriv.interactable);
        Assert.True(diary.btnNext.interactable);
        foreach (var panel in diary.listPanel)
        {
            Assert.Equal("???", Text(panel, "Name"));
            Assert.Equal("0", Text(panel, "Count"));
            panel.GetComponent<UiButton>().Click();
        }
        Assert.True(diary.canvasMain.activeSelf);
        Assert.False(DiaryTrainningManager.instane.canvasDetail.activeSelf);
        var picture = diary.picturePos[0].transform.GetChild(0).sceneObject;
        // A silhouette is the normal picture with its sprites tinted; the red channel at 0 stands
        // for the dark tint.
        Assert.All(picture.GetComponentsInChildren<SpriteRenderer>(), r => Assert.Equal(0f, r.color.r));
    }

    [Fact]
    public void Counts_are_grouped_with_dots_and_the_total_leaves_out_the_bomb_car()
    {
        using var game = new ScreenWorld();
        // 1500 and 7 make the expected total of 1.507; with the bomb car's 40 it would be 1.547.
        var diary = OpenDiary(game, (MonsterManager.ID_M1_OrcWarrior, 1500), (MonsterManager.ID_M1_OrcGaint, 7), (MonsterManager.ID_BOMBCAR_M1, 40));
        // The place in the list serves directly as the panel number, which holds for the first
        // page, that is for places 0 to 7.
        var warrior = MonsterManager.instane.list.FindIndex(m => m.id == MonsterManager.ID_M1_OrcWarrior);

        Assert.Equal("1.500", Text(diary.listPanel[warrior], "Count"));
        Assert.Equal(MonsterManager.instane.list[warrior].name, Text(diary.listPanel[warrior], "Name"));
        Assert.Equal("1.507", diary.txtTotal.text);
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(999, "999")]
    [InlineData(1000, "1.000")]
    [InlineData(1234567, "1.234.567")]
    public void Kill_numbers_follow_the_game_format(double kills, string text)
    {
        Assert.Equal(text, DiaryNumbers.Kills(kills));
    }

    [Fact]
    public void The_last_page_shows_the_second_eight_and_the_buttons_follow_the_page()
    {
        using var game = new ScreenWorld();
        var diary = OpenDiary(game);
        var list = MonsterManager.instane.list;

        diary.btnNext.Click();
        Assert.Equal(1, diary.pageCurrent);
        Assert.False(diary.btnNext.interactable);
        Assert.True(diary.btnPriv.interactable);
        for (int i = 0; i < DiaryManager.PerPage; i++)
        {
            // Slot 3 of the second page stands for place 11 in the list. Slots past the end of the
            // list must be blank, not "???", which is kept for monsters that exist but were not
            // killed.
            var expected = 8 + i < list.Count ? "???" : "";
            Assert.Equal(expected, Text(diary.listPanel[i], "Name"));
        }
        // A click on the disabled button must leave the page alone, or the diary would run past
        // its last page.
        diary.btnNext.Click();
        Assert.Equal(1, diary.pageCurrent);
        diary.btnPriv.Click();
        Assert.Equal(0, diary.pageCurrent);
        Assert.False(diary.btnPriv.interactable);
        Assert.True(diary.btnNext.interactable);
    }

    [Fact]
    public void A_killed_kind_opens_a_standing_showcase_and_back_returns_to_the_first_page()
    {
        using var game = new ScreenWorld();
        var diary = OpenDiary(game, (MonsterManager.ID_M1_OrcGaint, 3));
        var index = MonsterManager.instane.list.FindIndex(m => m.id == MonsterManager.ID_M1_OrcGaint);
        var record = MonsterManager.instane.list[index];

        diary.listPanel[index].GetComponent<UiButton>().Click();
        var showcase = DiaryTrainningManager.instane;
        Assert.False(diary.canvasMain.activeSelf);
        Assert.False(diary.framesRoot.activeSelf);
        Assert.True(showcase.canvasDetail.activeSelf);
        var copy = showcase.monster;
        Assert.NotNull(copy);
        var start = copy.transform.position;
        game.Run(2f);
        // The copy stands still for two seconds although its kind normally walks.
        Assert.Equal(start, copy.transform.position);
        // Stopping the copy must not reach the shared template, or enemies made from it later
        // would stand still as well.
        Assert.True(MonsterManager.instane.getTemplate(record.id).GetComponent<Monster>().canMove);
        Assert.Equal("Coins: " + NumberText.Whole(record.coin), FindText(showcase, "TextCoin"));
        Assert.Equal("Health: " + NumberText.Whole(record.heath), FindText(showcase, "TextHealth"));

        // Leaves while an attack has just been started, so going back must also work in the middle
        // of one.
        showcase.onAttack1Click();
        game.Run(0.5f);
        game.PressKey(Key.Escape);
        game.Run(0.2f);
        Assert.Equal(ScreenNames.Diary, Screens.CurrentName);
        // The manager is looked up again instead of using diary, because returning may have built
        // the screen anew.
        Assert.Equal(0, ScreenWorld.Find<DiaryManager>("DiaryManager").pageCurrent);

        game.PressKey(Key.Escape);
        game.Run(0.2f);
        Assert.Equal(ScreenNames.MainMenu, Screens.CurrentName);
    }

    /// <summary>
    /// Starting directly on the diary skips the splash screen, so no profile is there to show and
    /// the diary has to send the player back to load one.
    /// </summary>
    [Fact]
    public void The_diary_opened_without_the_profile_owner_goes_to_the_splash_screen()
    {
        using var game = new ScreenWorld();
        game.Start(ScreenNames.Diary);
        game.Run(0.1f);
        Assert.Equal(ScreenNames.Splash, Screens.CurrentName);
    }

    /// <summary>
    /// Searches the whole detail canvas by object name; First throws if no text has that name, so a
    /// renamed label fails the test.
    /// </summary>
    private static string FindText(DiaryTrainningManager showcase, string name) =>
        showcase.canvasDetail.GetComponentsInChildren<UiText>(true).First(t => t.sceneObject.name == name).text;
}
