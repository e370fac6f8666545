using Wallward.Game.Audio;
using Microsoft.Xna.Framework;
using Wallward.Engine;
using Wallward.Host.Audio;
using Wallward.Host.Input;
using Wallward.Host.Options;
using Wallward.Host.Rendering;

namespace Wallward.Host;

/// <summary>
/// The engine's world inside the window: feeds it input, steps it, plays its sounds and draws what its models say.
/// The first screen is "Splash" when the game has one; a requested screen follows once Splash has had its first frame.
/// </summary>
public sealed class GameSession : IHostScene, IDisposable
{
    readonly WallwardGame game;
    readonly World world;
    readonly InputBridge input;
    readonly SoundPlayback sound;
    readonly WorldRenderer worldRenderer = new();
    readonly UiRenderer uiRenderer = new();
    readonly ScreenStarter starter = new();
    float lastStep;

    public World World => world;

    public GameSession(WallwardGame game, string firstScreen, bool withSound = true)
    {
        this.game = game;
        world = World.Current ?? World.Create();
        input = new InputBridge(game.Window) { FeedsPointer = !game.Options.Autoplay };
        sound = new SoundPlayback(withSound);
        starter.Begin(firstScreen, Showroom.ShowroomScreen.Name);
        Showroom.StressCrowd.FrameReport = () =>
            $"{game.Stats.FramesPerSecond:0} fps  {game.Stats.DrawCalls} draw calls  {game.Stats.Sprites} sprites  {game.Stats.Particles} particles";
    }

    public Microsoft.Xna.Framework.Color Background =>
        ColorConvert.Premultiplied(world.MainCamera != null ? world.MainCamera.backgroundColor : new Engine.Color(0.08f, 0.07f, 0.12f, 1f));

    public void Step(float seconds)
    {
        game.FollowWindowRequest();
        input.Poll(game.Box, game.IsActive);
        starter.BeforeFrame();
        world.Step(seconds);
        sound.Update(seconds);
        lastStep += seconds;
    }

    public void Draw(FrameContext f)
    {
        var batch = f.Batch;
        batch.Begin();
        uiRenderer.Draw(f, world, lastStep, behindWorld: true);
        worldRenderer.Draw(f, world);
        uiRenderer.Draw(f, world, lastStep);
        lastStep = 0;
        batch.End();
    }

    public void Dispose()
    {
        input.Dispose();
        sound.Dispose();
    }
}
