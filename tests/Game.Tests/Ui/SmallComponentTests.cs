/*
 * Checks two small interface components, the click sound of a button and the closing of a toast.
 * Both need an interface root to hang from, so the constructor starts a ScreenWorld and runs it
 * past the splash. Button tests click through UiButton and inspect the sound component, while
 * toast tests let the game clock run and watch the object go.
 */
using Wallward.Engine;
using Wallward.Game;

namespace Wallward.Game.Tests.Ui;

public sealed class SmallComponentTests : IDisposable
{
    private readonly ScreenWorld game = new();

    public SmallComponentTests()
    {
        game.Start();
        game.Run(0.6f);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Builds a button under the interface root with its sound beside it. The clips are added
    /// before the frame runs, so the components begin their life with the list filled, or empty
    /// when no clips are passed.
    /// </summary>
    private (UiButton button, ButtonSound sound) NewButton(params string[] clips)
    {
        var o = new SceneObject("Button", SceneObject.Find(Toast.UiRootName).transform);
        var button = o.AddComponent<UiButton>();
        var sound = o.AddComponent<ButtonSound>();
        sound.audioList.AddRange(clips);
        game.Frame();
        return (button, sound);
    }

    [Fact]
    public void A_button_sound_without_clips_stays_silent_and_makes_no_source()
    {
        var (button, sound) = NewButton();
        button.Click();
        Assert.Null(sound.audioSource);
        Assert.Null(sound.GetComponent<SoundSource>());
    }

    [Fact]
    public void A_button_sound_plays_one_of_its_clips_from_one_source_made_on_the_first_click()
    {
        var (button, sound) = NewButton("button", "switch");
        var played = new HashSet<string>();
        // Thirty clicks give both clips ample chance to be heard. With an even random pick, one of
        // them would stay out about once in 500 million runs.
        for (var i = 0; i < 30; i++)
        {
            button.Click();
            Assert.True(sound.audioSource.isPlaying);
            Assert.False(sound.audioSource.loop);
            played.Add(sound.audioSource.clip);
        }
        Assert.Single(sound.sceneObject.GetComponents<SoundSource>());
        Assert.Equal(new HashSet<string> { "button", "switch" }, played);
    }

    [Fact]
    public void A_toast_that_faded_out_stays_hidden_until_it_is_removed()
    {
        var toast = Toast.show("Connect successful", 1f);
        game.Run(1.5f);
        Assert.NotNull(toast.sceneObject);
        // A toast of 1 second is hidden at 1.5 but still exists, and it is removed by 2.2. In
        // between it must not show up again.
        Assert.False(toast.sceneObject.activeSelf);
        game.Run(0.7f);
        Assert.True(toast.sceneObject == null);
    }

    [Fact]
    public void A_toast_closed_by_a_tap_goes_before_its_time()
    {
        var toast = Toast.show("Connect successful", 5f);
        game.Frame();
        toast.onClose();
        // The flag is set at once, while the object itself goes within the next 1.2 seconds, long
        // before the 5 it was given.
        Assert.True(toast.isClosed);
        game.Run(1.2f);
        Assert.True(toast.sceneObject == null);
    }
}
