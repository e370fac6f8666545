/*
 * Checks toasts and weather effects inside a running game. The constructor starts a ScreenWorld
 * and runs it past the splash, so an interface root is there for toasts to attach to. The tests
 * then create a toast or a weather template and advance the game clock with Frame and Run before
 * looking at the result.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game;

namespace Wallward.Game.Tests.Ui;

public class PopupAndWeatherTests : IDisposable
{
    private readonly ScreenWorld game = new();

    public PopupAndWeatherTests()
    {
        game.Start();
        game.Run(0.6f);
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Connect failed", "Connect failed")]
    [InlineData("", "Nothing to show")]
    [InlineData(null, "Nothing to show")]
    public void A_toast_shows_its_message_for_its_time_then_removes_itself(string message, string shown)
    {
        // A toast of 2 seconds still exists after 2.5 and is gone by 3.5, so its removal comes
        // some time after its display time ends.
        var toast = Toast.show(message, 2f);
        Assert.NotNull(toast);
        game.Frame();
        Assert.Equal(shown, toast.transform.Find("BG").Find("Text").sceneObject.GetComponent<UiText>().text);
        game.Run(2.5f);
        Assert.NotNull(toast.sceneObject);
        game.Run(1f);
        Assert.True(toast.sceneObject == null);
    }

    [Fact]
    public void A_toast_without_an_interface_root_is_skipped()
    {
        Screens.LoadNow(ScreenNames.Splash);
        // Toast finds its parent by this name, so renaming the object makes the lookup miss and
        // show returns null.
        SceneObject.Find(Toast.UiRootName).name = "Other";
        Assert.Null(Toast.show("hello", 1f));
    }

    [Theory]
    [InlineData(WeatherContent.MistAndRain)]
    [InlineData(WeatherContent.Wind)]
    [InlineData(WeatherContent.Fog)]
    [InlineData(WeatherContent.Fire2)]
    [InlineData(WeatherContent.Snow)]
    public void Each_weather_plays_particles_from_its_first_frame(string path)
    {
        var copy = SceneObject.Instantiate(Templates.Load(path), new Vector3(0, 8, 0), Vector3.Zero);
        game.Frame();
        var emitters = copy.GetComponentsInChildren<ParticleEmitter>();
        Assert.NotEmpty(emitters);
        // The first child must carry an emitter itself, because the rain's limit is set through
        // GetChild(0) in the next test.
        Assert.NotNull(copy.transform.GetChild(0).sceneObject.GetComponent<ParticleEmitter>());
        Assert.All(emitters, e => Assert.True(e.isPlaying && e.sprite.StartsWith("Sprites/Weather/")));
        Assert.Contains(emitters, e => e.particleCount > 0);
    }

    [Fact]
    public void The_rain_takes_the_particle_limit_the_battle_gives_it()
    {
        var copy = SceneObject.Instantiate(Templates.Load(WeatherContent.MistAndRain), new Vector3(0, 8, 0), Vector3.Zero);
        var rain = copy.transform.GetChild(0).sceneObject.GetComponent<ParticleEmitter>();
        // The limit is set before the first frame, so no particles exist yet that could exceed it.
        // The lower bound of 1 keeps the test from passing on rain that emits nothing.
        rain.maxParticles = 12;
        game.Run(1f);
        Assert.InRange(rain.particleCount, 1, 12);
    }
}
