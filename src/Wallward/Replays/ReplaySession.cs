using System.Globalization;
using Microsoft.Xna.Framework;
using Wallward.Engine;
using Color = Microsoft.Xna.Framework.Color;
using Wallward.Game.Replays;
using Wallward.Game.Texts;
using Wallward.Host.Audio;
using Wallward.Host.Rendering;
using Wallward.Host.Text;
using Microsoft.Xna.Framework.Graphics;

namespace Wallward.Host.Replays;

/// <summary>
/// A replay in the window: its own playback world drawn as the game is, stepped at 1×, 2×, 4× or 8× the recorded
/// pace, paused, or moved 10 s on or back (back replays from the start to that frame headless). A bar at the bottom
/// shows the state; when the last frame has played it shows the verdict's line.
/// </summary>
public sealed class ReplaySession : IHostScene, IDisposable
{
    /// <summary>Recorded frames played at most per drawn frame, so 8× cannot stall the window.</summary>
    public const int MaxFramesPerDraw = 64;

    readonly WallwardGame game;
    readonly Replay replay;
    readonly ReplayControls controls;
    readonly WorldRenderer worldRenderer = new();
    readonly UiRenderer uiRenderer = new();
    readonly double totalSeconds;
    readonly double framesPerSecond;
    readonly Action closed;
    ReplayWorld playback;
    SoundPlayback sound;
    // A battle that ended by leaving its screen: its last frame builds the next screen, so the window keeps
    // the picture from before it while that frame plays for the verdict.
    RenderTarget2D frozen;
    bool freezeWanted;
    double budget;
    float lastStep;

    public bool Paused { get; set; }
    public int Speed { get; set; } = 1;
    public ReplayVerdict Verdict => playback.Player.Verdict();
    public World World => playback.World;

    /// <param name="closed">Called when the player leaves the replay (Escape); null closes the window.</param>
    /// <param name="pace">The starting speed: 1, 2, 4 or 8.</param>
    public ReplaySession(WallwardGame game, Replay replay, Action closed = null, int pace = 1)
    {
        this.game = game;
        this.replay = replay;
        this.closed = closed;
        controls = new ReplayControls(game.Window);
        Speed = pace;
        totalSeconds = Math.Max(replay.Seconds(), 1e-3);
        framesPerSecond = replay.frameCount / totalSeconds;
        Open(0);
    }

    int LastShownFrame => replay.endedByLeaving ? replay.frameCount - 1 : replay.frameCount;

    void Open(int frame)
    {
        Unfreeze();
        playback?.Dispose();
        sound?.Dispose();
        playback = new ReplayWorld(replay);
        playback.RunTo(frame);
        sound = new SoundPlayback(!game.Options.Offscreen);
        budget = 0;
    }

    public Color Background =>
        ColorConvert.Premultiplied(World.MainCamera != null ? World.MainCamera.backgroundColor : new Engine.Color(0.08f, 0.07f, 0.12f, 1f));

    public void Step(float seconds)
    {
        controls.Poll();
        if (controls.Leave) { Leave(); return; }
        if (controls.TogglePause) Paused = !Paused;
        if (controls.Speed is int s) Speed = s;
        if (controls.Seek != 0) SeekBy(controls.Seek * (double)ReplayControls.SeekSeconds);
        if (!Paused) Play(seconds);
        sound.Update(Paused ? 0f : seconds / game.Options.Speed * Speed);
        lastStep += seconds;
    }

    void Play(float seconds)
    {
        if (frozen != null)
        {
            playback.RunToEnd();
            return;
        }
        // The host already multiplied the time by its --speed; the replay's pace is its own.
        budget += seconds / game.Options.Speed * Speed;
        for (var n = 0; budget > 0 && !playback.Player.Done && n < MaxFramesPerDraw; n++)
        {
            if (playback.Player.FramesPlayed >= LastShownFrame && replay.endedByLeaving)
            {
                freezeWanted = true;
                break;
            }
            playback.Step();
            budget -= Math.Max(World.Clock.unscaledDeltaTime, 1e-4f);
        }
        if (playback.Player.Done) budget = 0;
    }

    /// <summary>Moves by seconds of replay time: on by playing headless, back by replaying from the start.</summary>
    public void SeekBy(double seconds)
    {
        var target = Math.Clamp(playback.Player.FramesPlayed + (int)Math.Round(seconds * framesPerSecond), 0, LastShownFrame);
        if (frozen != null) return;
        if (target >= playback.Player.FramesPlayed) playback.RunTo(target);
        else Open(target);
    }

    void Leave()
    {
        if (closed != null) closed();
        else game.Exit();
    }

    /// <summary>The verdict's line once played to the end, else how far it got.</summary>
    public string EndLine() => playback.Player.Done
        ? Verdict.Line()
        : string.Create(CultureInfo.InvariantCulture, $"replay left at frame {playback.Player.FramesPlayed} of {replay.frameCount}");

    public void Draw(FrameContext f)
    {
        var batch = f.Batch;
        if (freezeWanted && frozen == null) Freeze(f);
        if (frozen != null)
        {
            batch.Begin();
            batch.Rect(frozen, 0, 0, f.Box.Width, f.Box.Height, 0, 0, frozen.Width, frozen.Height, Color.White);
            DrawBar(f);
            batch.End();
            return;
        }
        batch.Begin();
        uiRenderer.Draw(f, World, lastStep, behindWorld: true);
        worldRenderer.Draw(f, World);
        uiRenderer.Draw(f, World, lastStep);
        DrawBar(f);
        lastStep = 0;
        batch.End();
    }

    void Freeze(FrameContext f)
    {
        var device = f.Device;
        var targets = device.GetRenderTargets();
        var viewport = device.Viewport;
        frozen = new RenderTarget2D(device, f.Box.Width, f.Box.Height, false, SurfaceFormat.Color, DepthFormat.None);
        device.SetRenderTarget(frozen);
        device.Viewport = new Viewport(0, 0, f.Box.Width, f.Box.Height);
        device.Clear(Background);
        f.Batch.Begin();
        uiRenderer.Draw(f, World, 0f, behindWorld: true);
        worldRenderer.Draw(f, World);
        uiRenderer.Draw(f, World, 0f);
        f.Batch.End();
        device.SetRenderTargets(targets);
        device.Viewport = viewport;
    }

    void Unfreeze()
    {
        frozen?.Dispose();
        frozen = null;
        freezeWanted = false;
    }

    public string BarText()
    {
        var at = playback.Player.SecondsPlayed;
        var verdict = Verdict;
        var state = !playback.Player.Done ? (Paused ? Tr.Get("replay.paused") : Tr.Get("replay.playing"))
            : verdict.Matches ? Tr.Get("replay.matches") : Tr.Format("replay.differs", verdict.DiffersAtFrame);
        return Tr.Format("replay.bar", Speed, state, Clock(at) + " / " + Clock(totalSeconds));
    }

    static string Clock(double s) => string.Create(CultureInfo.InvariantCulture, $"{(int)s / 60}:{(int)s % 60:00}");

    void DrawBar(FrameContext f)
    {
        float scale = f.Box.Scale;
        var box = new RectangleF(0, (720 - 40) * scale, 1280 * scale, 40 * scale);
        RegionDrawing.Stretched(f.Batch, f.Atlas, f.Atlas.White, box.X, box.Y, box.Width, box.Height,
            new Color(0.17f * 0.82f, 0.14f * 0.82f, 0.25f * 0.82f, 0.82f), 0.25f, 0.25f, 0.5f, 0.5f);
        RegionDrawing.Stretched(f.Batch, f.Atlas, f.Atlas.White, box.X, box.Y, box.Width, 2 * scale,
            new Color(0.95f, 0.76f, 0.31f, 1f), 0.25f, 0.25f, 0.5f, 0.5f);
        f.Text.Draw(f.Batch, BarText(), box, new TextStyle(20 * scale, Color.White, HorizontalAlign.Center, VerticalAlign.Middle,
            Wrap: false, Outline: new Color(20, 16, 30)));
    }

    public void Dispose()
    {
        Unfreeze();
        controls.Dispose();
        sound?.Dispose();
        playback?.Dispose();
    }
}
