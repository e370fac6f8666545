/*
 * Joins the platform's window callbacks to one scene: the constructor sets up graphics and starts
 * the art, LoadContent builds the batch, atlas, text painter and then the scene, and Update and
 * Draw run the frames. Update carries out queued actions, window keys and any art rebuild before
 * it steps the scene; Draw renders it inside the letterbox, saves captures and decides when to
 * exit. The atlas and the painter are replaced together whenever the raster density changes, so
 * each frame hands the scene the current ones in its FrameContext. Frame limits, screenshots and
 * recordings go by the number of finished frames in stats.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Wallward.Host.Art;
using Wallward.Host.Options;
using Wallward.Host.Rendering;
using Wallward.Host.Text;

namespace Wallward.Host;

/// <summary>
/// The window: letterboxed 16:9 drawing, fullscreen toggle, the frame loop at 60 frames per second that drives the
/// scene, the art and text set-up, --frames, --screenshot and --record.
/// </summary>
public sealed partial class WallwardGame : Microsoft.Xna.Framework.Game
{
    static readonly Color BarColor = new(10, 8, 16);
    static readonly RasterizerState ScissorOn = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    readonly HostOptions options;
    readonly Func<WallwardGame, IHostScene> makeScene;
    readonly GraphicsDeviceManager graphics;
    /// <summary>
    /// Handed in by the caller, so start-up times count from when the caller started it, not from
    /// this constructor.
    /// </summary>
    readonly Stopwatch sinceStart;
    readonly FrameStats stats = new();
    readonly FramePacer pacer;
    readonly StartupReport startup = new();
    QuadBatch batch;
    AtlasTextures atlas;
    RuntimeTextures runtimeTextures;
    TrueTypeFace trueType;
    TextPainter painter;
    FontChoice fontChoice;
    bool fontSearched;
    IHostScene scene;
    /// <summary>
    /// Kept as a delegate because converting scene.Step on each update would allocate one. It must
    /// change whenever scene does, as in LoadContent and SwitchScene.
    /// </summary>
    Action<float> stepScene;
    /// <summary>
    /// Set only while a captured frame is being drawn and saved; FinishCapture disposes and clears
    /// it.
    /// </summary>
    RenderTarget2D capture;
    string recordPath;
    readonly FrameRecorder recorder;
    /// <summary>
    /// toggleHeld lasts from the key press to its release and blocks repeats; toggleRequested lasts
    /// from the press to the next Update.
    /// </summary>
    bool toggleHeld, toggleRequested;
    /// <summary>
    /// The size to return to when fullscreen ends.
    /// </summary>
    int windowedWidth, windowedHeight;
    /// <summary>
    /// The density waiting for the window to settle, first seen at pendingSince; 0 means none is
    /// waiting.
    /// </summary>
    float pendingDensity;
    Task<RasterImage> icon;
    ArtPrebuild prebuilt;
    double pendingSince;

    /// <summary>
    /// Becomes 1 when a screenshot or a recorded frame could not be written; the run itself goes
    /// on.
    /// </summary>
    public int ExitCode { get; private set; }
    public IHostScene Scene => scene;
    public string CacheFolder { get; }
    public FrameStats Stats => stats;
    public AtlasTextures Atlas => atlas;
    /// <summary>
    /// Refreshed at each Draw, so code running in Update sees the box of the last drawn frame.
    /// </summary>
    public Letterbox Box { get; private set; }
    public HostOptions Options => options;

    public WallwardGame(HostOptions options, string cacheFolder, Stopwatch sinceStart, Func<WallwardGame, IHostScene> makeScene,
        ArtPrebuild prebuilt = null)
    {
        this.options = options;
        this.makeScene = makeScene;
        this.sinceStart = sinceStart;
        CacheFolder = cacheFolder;
        pacer = new FramePacer { Steady = options.FixedFrames };
        if (options.RecordDir != null) recorder = new FrameRecorder(options.RecordDir, options.RecordEvery, options.RecordFrom);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.WindowWidth,
            PreferredBackBufferHeight = options.WindowHeight,
            SynchronizeWithVerticalRetrace = !options.Uncapped && !options.FixedFrames,
            GraphicsProfile = GraphicsProfile.HiDef,
            HardwareModeSwitch = false,
            IsFullScreen = options.Fullscreen,
            PreferMultiSampling = false,
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        // Stored before the fullscreen branch replaces the back buffer size, so a game started in
        // fullscreen still has a windowed size to return to.
        windowedWidth = options.WindowWidth;
        windowedHeight = options.WindowHeight;
        if (options.Fullscreen)
        {
            // Borderless fullscreen at the desktop's size from the start, so the art is drawn once at that size.
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
        }
        // Fullscreen knows its size only now: its art starts here, while the window opens.
        this.prebuilt = prebuilt ?? StartArt(options, cacheFolder, graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight);
        // A variable step: the engine's accumulator decides the fixed steps (see FrameClock).
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Wallward";
        Window.KeyDown += OnKeyDown;
        Window.KeyUp += OnKeyUp;
    }

    /// <summary>Starts the art and the font search for a window of this size, before the window exists.</summary>
    public static ArtPrebuild StartArt(HostOptions options, string cacheFolder, int width, int height) =>
        ArtPrebuild.Start(RasterDensity.For(Letterbox.Fit(width, height).Height), cacheFolder, () => SearchFont(options));

    /// <summary>
    /// Null means the bitmap font, either by the "builtin" option or because no candidate was
    /// accepted. A blank FontFile is skipped by Find, which goes on to the system's fonts.
    /// </summary>
    static FontChoice SearchFont(HostOptions options) =>
        options.FontFile == "builtin" ? null : new FontFinder().Find(options.FontFile);

    /// <summary>
    /// The order matters: the box gives the density, the density gives the art, and makeScene comes
    /// after both because it receives this object and can already read Atlas and Box.
    /// </summary>
    protected override void LoadContent()
    {
        double windowReady = startup.WindowReady = sinceStart.Elapsed.TotalMilliseconds;
        batch = new QuadBatch(GraphicsDevice);
        runtimeTextures = new RuntimeTextures(GraphicsDevice);
        Wallward.Engine.RuntimePictures.Decoder = PictureDecoder.Decode;
        Box = CurrentBox();
        LoadArt(RasterDensity.For(Box.Height));
        double artReady = startup.ArtReady = sinceStart.Elapsed.TotalMilliseconds;
        scene = makeScene(this);
        stepScene = scene.Step;
        icon = WindowIcon.Prepare(CacheFolder == null ? null : new RasterCache(CacheFolder));
        HostLog.Info($"start-up: window at {windowReady:0} ms, art at {artReady:0} ms, first screen at {sinceStart.Elapsed.TotalMilliseconds:0} ms");
    }

    /// <summary>
    /// Runs at start-up and again for each new density. The old face goes before the atlas because
    /// it may have been given one of the atlas's pages. Whoever kept the old Atlas now holds a
    /// disposed one, so it must be read afresh.
    /// </summary>
    void LoadArt(float density)
    {
        trueType?.Dispose();
        atlas?.Dispose();
        // Only the first call can find prebuilt art, since LoadFace drops it; without it the art
        // is loaded here, on the calling thread.
        var made = prebuilt?.TakeArt(density);
        atlas = made != null ? ArtLoader.Upload(GraphicsDevice, made, density) : ArtLoader.Load(GraphicsDevice, density, CacheFolder);
        painter = new TextPainter(LoadFace());
    }

    /// <summary>
    /// Needs the new atlas in place, because both kinds of face are built on it.
    /// </summary>
    ITextFace LoadFace()
    {
        // Searched once: a rebuild of the art after a resize keeps the same font.
        if (!fontSearched)
        {
            // A flag of its own is needed: a null fontChoice is also a valid result, and testing
            // for null would repeat the search at each rebuild.
            fontSearched = true;
            if (prebuilt == null || !prebuilt.TryTakeFont(out fontChoice)) fontChoice = SearchFont(options);
        }
        // Made once: a later rebuild at another density draws its own.
        prebuilt = null;
        var choice = fontChoice;
        if (choice != null)
        {
            try
            {
                var shared = atlas.FontPage >= 0 ? atlas.Pages[atlas.FontPage] : null;
                // Marks the page as taken over its full width, from the top down to the used
                // height plus the padding. Without a shared page the width is 0.
                var used = new Rectangle(0, 0, shared?.Width ?? 0, atlas.FontPageUsedHeight + AtlasBuilder.Padding);
                trueType = new TrueTypeFace(choice, shared, used);
                HostLog.Info($"text: {choice.Path} ({choice.Source})");
                return trueType;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // Falls through to the bitmap face. The choice is kept, so the next rebuild tries
                // this font again.
                HostLog.Warn($"cannot use the font {choice.Path}: {e.Message}");
            }
        }
        if (options.FontFile == "builtin") HostLog.Info("text: the built-in bitmap font");
        else HostLog.Once("font:none", "no TTF font found; using the built-in bitmap font");
        // LoadArt disposed the earlier face but left the field pointing at it; clearing it keeps
        // the next LoadArt or UnloadContent from disposing it twice.
        trueType = null;
        return new BitmapFace(atlas);
    }

    Letterbox CurrentBox()
    {
        // Reads the size the device really has, not the preferred one, so it also follows a window
        // the player drags.
        var pp = GraphicsDevice.PresentationParameters;
        return Letterbox.Fit(pp.BackBufferWidth, pp.BackBufferHeight);
    }

    readonly List<Action> later = new();

    /// <summary>Runs an action at the start of the next update, outside any frame of the scene (a scene switch asked for from a click).</summary>
    public void Later(Action action) => later.Add(action);

    /// <summary>Shows another scene from now on; the one before is disposed (null only disposes it).</summary>
    public void SwitchScene(IHostScene next)
    {
        // The new scene is in place before the old one is disposed, so code run by that Dispose
        // already sees the new one. Passing the current scene again must not dispose it, hence the
        // reference test.
        var old = scene;
        scene = next;
        stepScene = next != null ? next.Step : null;
        if (!ReferenceEquals(old, next)) (old as IDisposable)?.Dispose();
    }

    void RunLater()
    {
        if (later.Count == 0) return;
        // Works on a copy because an action may call Later itself: that would change the list
        // during the loop. Such an action waits for the next update.
        var due = later.ToArray();
        later.Clear();
        foreach (var a in due) a();
    }

    protected override void Update(Microsoft.Xna.Framework.GameTime gameTime)
    {
        RunLater();
        // Result is read only once the task has completed, so the frame never waits for the icon.
        if (icon is { IsCompleted: true })
        {
            WindowIcon.Apply(Window, icon.Result);
            icon = null;
        }
        HandleWindowKeys();
        RebuildArtWhenDensityChanged(gameTime.TotalGameTime.TotalSeconds);
        double elapsed = pacer.NextFrame(hold: !options.Uncapped);
        if (recorder != null) elapsed = FrameRecorder.GameSeconds(elapsed);
        // Measured from here so that the pacer's wait and an art rebuild do not count as update
        // time.
        long started = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            FrameClock.Advance(stepScene, elapsed, options.Speed);
            // Uses the same elapsed time and speed as the step: 0.01 s at Speed 2 adds 0.02 s, as
            // long as MaxFrameTime is no smaller than 0.01. A step that throws skips this line and
            // adds nothing.
            stats.GameSeconds += Math.Clamp(elapsed, 0, Wallward.Engine.World.MaxFrameTime) * options.Speed;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The engine guards the game's hooks; this catches a fault of the host itself, so the window stays up.
            HostLog.Once("step:" + e.GetType().Name + e.Message, $"a frame failed: {e.GetType().Name}: {e.Message}");
        }
        stats.AddUpdate(Stopwatch.GetElapsedTime(started), GC.GetAllocatedBytesForCurrentThread() - allocated);
        base.Update(gameTime);
    }

    void HandleWindowKeys()
    {
        if (toggleRequested)
        {
            toggleRequested = false;
            ToggleFullscreen();
        }
    }

    // F11 or Alt+Enter, once per press (held keys repeat), from the window's events so a quick tap counts too.
    void OnKeyDown(object sender, InputKeyEventArgs e)
    {
        // The event names only the key that went down, so Alt is read from the keyboard's state.
        var k = Keyboard.GetState();
        bool alt = k.IsKeyDown(Keys.LeftAlt) || k.IsKeyDown(Keys.RightAlt);
        bool toggle = e.Key == Keys.F11 || (e.Key == Keys.Enter && alt);
        if (toggle && !toggleHeld) toggleRequested = true;
        // Holding F11 sends repeated events: the first sets both flags, the later ones find
        // toggleHeld set and request nothing. The |= keeps the flag when some other key goes down
        // meanwhile.
        toggleHeld |= toggle;
    }

    void OnKeyUp(object sender, InputKeyEventArgs e)
    {
        // Releasing Alt first does not re-arm the toggle; only F11 or Enter does.
        if (e.Key is Keys.F11 or Keys.Enter) toggleHeld = false;
    }

    /// <summary>
    /// Going fullscreen must record the client size before ApplyChanges alters it; going back
    /// restores that size. ApplyWindow also enters fullscreen through here.
    /// </summary>
    public void ToggleFullscreen()
    {
        if (!graphics.IsFullScreen)
        {
            windowedWidth = Window.ClientBounds.Width;
            windowedHeight = Window.ClientBounds.Height;
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
        }
        else
        {
            graphics.PreferredBackBufferWidth = windowedWidth;
            graphics.PreferredBackBufferHeight = windowedHeight;
        }
        graphics.IsFullScreen = !graphics.IsFullScreen;
        graphics.ApplyChanges();
    }

    // A much larger or smaller window re-rasterises the art once the size has settled, so sprites stay sharp.
    void RebuildArtWhenDensityChanged(double now)
    {
        float wanted = RasterDensity.For(CurrentBox().Height);
        // Returning to a density within 0.01 of the atlas's cancels a waiting rebuild.
        if (MathF.Abs(wanted - atlas.Density) < 0.01f) { pendingDensity = 0; return; }
        // Each new value restarts the wait. If 1.5 is first wanted at 10.0 s and 1.6 at 10.3 s,
        // the art is rebuilt at about 10.8 s, once, instead of at each step of a drag.
        if (wanted != pendingDensity) { pendingDensity = wanted; pendingSince = now; return; }
        if (now - pendingSince < 0.5) return;
        LoadArt(wanted);
        pendingDensity = 0;
    }

    protected override void Draw(Microsoft.Xna.Framework.GameTime gameTime)
    {
        var pp = GraphicsDevice.PresentationParameters;
        Box = CurrentBox();
        // stats.Frames still counts only finished frames here, so the one being drawn is number
        // Frames + 1.
        recordPath = recorder?.PathFor(stats.Frames + 1);
        bool capturing = ShotDue || recordPath != null;
        if (capturing)
        {
            capture = new RenderTarget2D(GraphicsDevice, pp.BackBufferWidth, pp.BackBufferHeight, false, SurfaceFormat.Color, DepthFormat.None);
            GraphicsDevice.SetRenderTarget(capture);
        }
        stats.BeginFrame();
        long started = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        DrawFrame();
        stats.AddDraw(Stopwatch.GetElapsedTime(started), GC.GetAllocatedBytesForCurrentThread() - allocated);
        // Comes after AddDraw, so writing image files does not count as draw time, and before
        // EndFrame, because ShotDue must give the same answer here as above.
        if (capturing) FinishCapture();

        stats.DrawCalls = GraphicsDevice.Metrics.DrawCount;
        if (stats.Frames == 0)
            HostLog.Info(startup.Line(sinceStart.Elapsed.TotalMilliseconds, (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds));
        // EndFrame stands first so that it runs even when statistics are not logged: the frame
        // limit depends on it.
        if (stats.EndFrame(sinceStart.Elapsed.TotalSeconds) && options.Stats) HostLog.Info(StatsReport.Second(stats));
        base.Draw(gameTime);
        if (FrameLimit > 0 && stats.Frames >= FrameLimit) Exit();
        // The exit dialog's "Yes".
        if (Wallward.Game.Menu.AppQuit.WasRequested) Exit();
    }

    /// <summary>
    /// With only a screenshot asked for, the limit is 60, so this holds while Frames is 59: the
    /// last frame before Draw exits.
    /// </summary>
    bool ShotDue => options.ScreenshotFile != null && stats.Frames + 1 == FrameLimit;

    /// <summary>--frames, or a short run when only a screenshot was asked for.</summary>
    int FrameLimit => options.Frames > 0 ? options.Frames : options.ScreenshotFile != null ? 60 : 0;

    /// <summary>
    /// Expects the target, window or capture, to be bound already. It sets the full viewport for
    /// clearing, then the box's, so the scene draws relative to the box's corner.
    /// </summary>
    void DrawFrame()
    {
        var pp = GraphicsDevice.PresentationParameters;
        GraphicsDevice.Viewport = new Viewport(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        // A 16:9 window has no bars: one clear fills it (a software rasteriser pays for every pixel cleared).
        if (Box.Width == pp.BackBufferWidth && Box.Height == pp.BackBufferHeight) GraphicsDevice.Clear(scene.Background);
        else ClearBarsAndPlayArea();
        GraphicsDevice.Viewport = new Viewport(Box.X, Box.Y, Box.Width, Box.Height);
        var frame = new FrameContext { Device = GraphicsDevice, Batch = batch, Atlas = atlas, Runtime = runtimeTextures, Text = painter, Box = Box, Stats = stats };
        try
        {
            scene.Draw(frame);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The scene may have thrown with the batch still open, and FinishCapture and later
            // frames use the same batch.
            batch.Abort();
            HostLog.Once("draw:" + e.GetType().Name + e.Message, $"drawing a frame failed: {e.GetType().Name}: {e.Message}");
        }
    }

    void ClearBarsAndPlayArea()
    {
        GraphicsDevice.Clear(BarColor);
        // A clear cut by the scissor fills only the play area: cheaper than drawing a full-screen quad.
        GraphicsDevice.RasterizerState = ScissorOn;
        GraphicsDevice.ScissorRectangle = new Rectangle(Box.X, Box.Y, Box.Width, Box.Height);
        GraphicsDevice.Clear(scene.Background);
        // This state has the scissor test off, so the rectangle set above no longer cuts what the
        // scene draws.
        GraphicsDevice.RasterizerState = RasterizerState.CullNone;
    }

    void FinishCapture()
    {
        // The target must be unbound before its pixels are read or it is drawn as a texture. One
        // frame can be both recorded and the screenshot, and is then saved twice.
        GraphicsDevice.SetRenderTarget(null);
        if (recordPath != null) SaveCapture(recordPath, "frame");
        if (ShotDue) SaveCapture(options.ScreenshotFile, "screenshot");
        // Show the captured frame in the window too.
        GraphicsDevice.Viewport = new Viewport(0, 0, capture.Width, capture.Height);
        batch.Begin();
        batch.Rect(capture, 0, 0, capture.Width, capture.Height, 0, 0, capture.Width, capture.Height, Color.White);
        batch.End();
        // Only after End, since the batch may hold its quads, and the texture they use, until
        // then.
        capture.Dispose();
        capture = null;
    }

    /// <summary>
    /// A failed write is logged under one key per kind, so a full disk during a recording does not
    /// fill the log.
    /// </summary>
    void SaveCapture(string path, string what)
    {
        try
        {
            ScreenshotWriter.Save(capture, path);
            // A recording writes hundreds of frames: the log names only the screenshot.
            if (what == "screenshot") HostLog.Info($"screenshot: {path} ({capture.Width} x {capture.Height})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            HostLog.Once("cannot write:" + what, $"cannot write the {what} {path}: {e.Message}");
            ExitCode = 1;
        }
    }

    /// <summary>
    /// The scene goes first, while the textures it may use still exist, then the face before its
    /// atlas. The null checks cover the bitmap font, which leaves trueType null.
    /// </summary>
    protected override void UnloadContent()
    {
        if (options.Stats) HostLog.Info(StatsReport.Run(stats));
        (scene as IDisposable)?.Dispose();
        trueType?.Dispose();
        atlas?.Dispose();
        runtimeTextures?.Dispose();
        batch?.Dispose();
        base.UnloadContent();
    }
}
