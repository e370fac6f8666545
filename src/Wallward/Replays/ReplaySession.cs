using System.Globalization;
using Microsoft.Xna.Framework;
using Wallward.Engine;
using Color = Microsoft.Xna.Framework.Color;
using Wallward.Game.Replays;
using Wallward.Host.Audio;
using Wallward.Host.Rendering;
using Wallward.Host.Text;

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
    double budget;
    float lastStep;

    public bool Paused { get; set; }
    public int Speed { get; set; } = 1;
    public ReplayVerdict Verdict => playback.Player.Verdict();
    public World World => playback.World;

    /// <param name="closed">Called when the player leaves the replay (Escape); null closes the window.</param>
    public ReplaySession(WallwardGame game, Replay replay, Action closed = null)
    {
        this.game = game;
        this.replay = replay;
        this.closed = closed;
        controls = new ReplayControls(game.Window);
        totalSeconds = Math.Max(replay.Seconds(), 1e-3);
        framesPerSecond = replay.frameCount / totalSeconds;
        Open(0);
    }

    void Open(int frame)
    {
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
        sound.Update(Paused ? 0f : seconds * Speed);
        lastStep += seconds;
    }

    void Play(float seconds)
    {
        budget += seconds * Speed;
        for (var n = 0; budget > 0 && !playback.Player.Done && n < MaxFramesPerDraw; n++)
        {
            playback.Step();
            budget -= Math.Max(World.Clock.unscaledDeltaTime, 1e-4f);
        }
        if (playback.Player.Done) budget = 0;
    }

    /// <summary>Moves by seconds of replay time: on by playing headless, back by replaying from the start.</summary>
    public void SeekBy(double seconds)
    {
        var target = Math.Clamp(playback.Player.FramesPlayed + (int)Math.Round(seconds * framesPerSecond), 0, replay.frameCount);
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
        batch.Begin();
        uiRenderer.Draw(f, World, lastStep, behindWorld: true);
        worldRenderer.Draw(f, World);
        uiRenderer.Draw(f, World, lastStep);
        DrawBar(f);
        lastStep = 0;
        batch.End();
    }

    public string BarText()
    {
        var at = playback.Player.SecondsPlayed;
        var verdict = Verdict;
        var state = !playback.Player.Done ? (Paused ? "PAUSED" : "PLAYING")
            : verdict.Matches ? "REPLAY MATCHES" : $"DIFFERS FROM FRAME {verdict.DiffersAtFrame}";
        return string.Create(CultureInfo.InvariantCulture,
            $"REPLAY   {Speed}x   {state}   {Clock(at)} / {Clock(totalSeconds)}   Space pause  1 2 4 8 speed  \u2190 \u2192 10 s  Esc leave");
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
        controls.Dispose();
        sound?.Dispose();
        playback?.Dispose();
    }
}
