/*
 * Opens the confirm, yes-only and alert dialogs on the running main menu and follows them from the
 * answer to their removal. Open builds the requested look, and the answers land in the list heard,
 * through a Recorder or a plain action, so a test can check both what ran and in which order. An
 * answered dialog needs time to fade, so tests run the game for about half a second before they
 * expect it gone. The constructor brings up the menu before each test, and Dispose undoes the time
 * scale and the world.
 */
using Wallward.Engine;
using Wallward.Game;

namespace Wallward.Game.Tests.Ui;

public sealed class ConfirmDialogTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the world and the list
    /// start fresh.
    /// </summary>
    private readonly ScreenWorld game = new();
    private readonly List<string> heard = new();

    public ConfirmDialogTests()
    {
        game.Start();
        // The menu needs this time to come up; the assertion stops a test early if the dialogs
        // would open over another screen.
        game.Run(0.6f);
        Assert.Equal(ScreenNames.MainMenu, Screens.CurrentName);
    }

    public void Dispose()
    {
        // The time scale is static and one test sets it to 0, so it is put back before the next
        // test runs.
        GameTime.timeScale = 1f;
        game.Dispose();
    }

    /// <summary>
    /// Writes into the list it is given, the same one the actions write to, which makes their order
    /// comparable.
    /// </summary>
    private sealed class Recorder : DialogConfirmListener
    {
        private readonly List<string> into;
        public Recorder(List<string> into) => this.into = into;
        public void onOk() => into.Add("listener ok");
        public void OnNo() => into.Add("listener no");
    }

    public enum Look { Normal, Big, YesOnly, Alert }

    /// <summary>
    /// Normal and Big report to a listener, YesOnly and Alert to an action that adds "yes". The
    /// close argument has no effect on Alert.
    /// </summary>
    private DialogConfirmControl Open(Look look, bool close = true) => look switch
    {
        Look.Normal => DialogConfirm.show("Buy", "Buy the cannon?", close, new Recorder(heard)),
        Look.Big => DialogConfirm.showBig("Buy", "Buy the cannon?", close, new Recorder(heard)),
        Look.YesOnly => DialogConfirm.showDialogConfirm("Buy", "Buy the cannon?", close, true, () => heard.Add("yes")),
        _ => DialogConfirm.showAlert("Buy", "Not enough coins", true, () => heard.Add("yes")),
    };

    /// <summary>
    /// True only if the button exists and it and its parents are active.
    /// </summary>
    private static bool Shown(UiButton b) => b != null && b.sceneObject.activeInHierarchy;

    [Theory]
    [InlineData(Look.Normal, "DialogConfirm", true)]
    [InlineData(Look.Big, "DialogConfirmBig", true)]
    [InlineData(Look.YesOnly, "DialogConfirm", true)]
    [InlineData(Look.Alert, "DialogAlert", false)]
    public void Each_look_writes_its_texts_under_the_interface_root(Look look, string template, bool hasNo)
    {
        var d = Open(look);
        game.Frame();
        Assert.Equal(template, d.name);
        Assert.Same(SceneObject.Find(Toast.UiRootName).transform, d.transform.parent);
        Assert.Equal("Buy", d.title.text);
        Assert.Equal(look == Look.Alert ? "Not enough coins" : "Buy the cannon?", d.mess.text);
        Assert.Equal(hasNo, d.transform.FindDeep(UiPopups.ButtonNo) != null);
        Assert.True(CommonLib_ToastandDialog.isShowingDialogConfirm);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_close_button_follows_the_call_and_the_alert_keeps_its_own(bool close)
    {
        Assert.Equal(close, Shown(Open(Look.Normal, close).close));
        Assert.Equal(close, Shown(Open(Look.YesOnly, close).close));
        Assert.False(Shown(Open(Look.Alert).close));
    }

    [Fact]
    public void Yes_runs_the_action_then_the_listener_then_closes_once_faded()
    {
        var d = DialogConfirm.show("Buy", "?", true, new Recorder(heard));
        // The action is added after the dialog is shown, so this one has both an action and a
        // listener.
        d.callbackYes = () => heard.Add("yes");
        game.Frame();
        d.onConfirmPostYes();
        Assert.Equal(new[] { "yes", "listener ok" }, heard);
        // The answer has been handled but the dialog is still fading, so the flag stays set until
        // it is gone.
        Assert.True(CommonLib_ToastandDialog.isShowingDialogConfirm);
        game.Run(0.5f);
        Assert.True(d.sceneObject == null);
        Assert.False(CommonLib_ToastandDialog.isShowingDialogConfirm);
    }

    [Fact]
    public void No_and_close_reach_the_listener_and_a_yes_only_dialog_just_closes()
    {
        var d = Open(Look.Normal);
        game.Frame();
        // The close button counts as a No for the listener.
        d.close.Click();
        Assert.Equal(new[] { "listener no" }, heard);

        var yesOnly = Open(Look.YesOnly);
        game.Frame();
        yesOnly.onConfirmPostNo();
        game.Run(0.5f);
        // The list still holds just the entry from the first dialog: a yes-only dialog has no
        // listener to tell about a No.
        Assert.Equal(new[] { "listener no" }, heard);
        Assert.True(yesOnly.sceneObject == null);
    }

    [Fact]
    public void A_second_answer_while_it_fades_is_ignored()
    {
        var d = Open(Look.YesOnly);
        game.Frame();
        // Three answers arrive before any time passes. Only the first counts, so the action runs
        // once and a purchase, say, could not happen twice.
        d.onConfirmPostYes();
        d.onConfirmPostYes();
        d.onConfirmPostNo();
        game.Run(0.5f);
        Assert.Equal(new[] { "yes" }, heard);
    }

    [Fact]
    public void An_alert_answered_while_the_game_is_frozen_still_goes_away()
    {
        var d = Open(Look.Alert);
        game.Frame();
        // With the scale at 0 scaled time stands still, so the alert must not depend on it to go
        // away. The last assertion checks that closing does not unfreeze the game either.
        GameTime.timeScale = 0f;
        d.transform.FindDeep(UiPopups.ButtonYes).sceneObject.GetComponent<UiButton>().Click();
        game.Run(0.6f);
        Assert.Equal(new[] { "yes" }, heard);
        Assert.True(d.sceneObject == null);
        Assert.Equal(0f, GameTime.timeScale);
    }

    [Fact]
    public void Without_animation_the_dialog_goes_at_once()
    {
        // The fourth argument turns the animation off, so a single frame is enough here in place
        // of half a second.
        var d = DialogConfirm.showDialogConfirm("Buy", "?", false, false, () => heard.Add("yes"));
        game.Frame();
        d.onConfirmPostYes();
        game.Frame();
        Assert.True(d.sceneObject == null);
    }

    [Fact]
    public void A_dialog_kept_for_later_forgets_its_actions_when_put_away_and_comes_back_with_Show()
    {
        var d = Open(Look.YesOnly);
        // With this off, an answered dialog is deactivated and kept instead of destroyed. Its
        // action is cleared, so the Yes after Show closes it again but adds no second "yes" to the
        // list.
        d.destroyOnDimiss = false;
        game.Frame();
        d.onConfirmPostYes();
        game.Run(0.5f);
        Assert.False(d.sceneObject.activeSelf);
        Assert.Null(d.callbackYes);
        Assert.False(CommonLib_ToastandDialog.isShowingDialogConfirm);

        d.Show();
        game.Run(0.5f);
        Assert.True(d.sceneObject.activeSelf);
        d.onConfirmPostYes();
        game.Run(0.5f);
        Assert.Equal(new[] { "yes" }, heard);
        Assert.False(d.sceneObject.activeSelf);
    }

    [Fact]
    public void An_answer_that_throws_still_closes_the_dialog()
    {
        // The exception must not leave onConfirmPostYes, or the call below would fail the test,
        // and the fade must still run to its end.
        var d = DialogConfirm.showDialogConfirm("Buy", "?", false, true, () => throw new InvalidOperationException("boom"));
        game.Frame();
        d.onConfirmPostYes();
        game.Run(0.5f);
        Assert.True(d.sceneObject == null);
    }

    [Fact]
    public void Without_an_interface_root_no_dialog_opens()
    {
        // Renaming the root hides it from the lookup by name, and the calls then return null
        // instead of a dialog.
        SceneObject.Find(Toast.UiRootName).name = "Other";
        Assert.Null(DialogConfirm.show("Buy", "?", true, new Recorder(heard)));
        Assert.Null(DialogConfirm.showAlert("Buy", "?", true, null));
        Assert.Null(DialogRate.ShowDialogRating());
    }

    [Fact]
    public void Back_asks_to_exit_and_a_second_Back_under_the_open_question_opens_nothing_more()
    {
        new SceneObject("Exit").AddComponent<ExitApp>();
        game.PressKey(Key.Escape);
        var open = SceneObject.FindObjectsOfType<DialogConfirmControl>();
        Assert.Single(open);
        Assert.Equal(ExitApp.Title, open[0].title.text);
        Assert.Equal(ExitApp.Message, open[0].mess.text);
        Assert.False(Shown(open[0].close));

        // The question is still open, so this Back must not stack a second one on it.
        game.PressKey(Key.Escape);
        game.Frame();
        Assert.Single(SceneObject.FindObjectsOfType<DialogConfirmControl>());

        open[0].onConfirmPostNo();
        game.Run(0.5f);
        Assert.False(AppQuit.WasRequested);
        Assert.Empty(SceneObject.FindObjectsOfType<DialogConfirmControl>());

        // After a No has closed the question, Back can ask again, and only the Yes requests the
        // exit.
        game.PressKey(Key.Escape);
        SceneObject.FindObjectOfType<DialogConfirmControl>().onConfirmPostYes();
        Assert.True(AppQuit.WasRequested);
    }
}
