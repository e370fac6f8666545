/*
 * Runs a MonoGame window that moves and draws a fixed load of sprites, particles, rectangles and
 * text, and measures frame rate and process CPU time. LoadContent fills parallel arrays, one slot
 * per sprite or particle; Update advances them by elapsed time and Draw paints them back to front
 * in one batch. Draw also counts frames: it starts the clocks after the warm-up, and at the last
 * frame stores the results and exits. Run then prints them.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Wallward.Host.Art;
using Wallward.Host.Rendering;

namespace Wallward.Bench.Renderer;

/// <summary>
/// `--bare-spritebatch [frames] [data dir]`: what the Stress screen's picture costs with nothing but MonoGame's own
/// SpriteBatch: the same atlas pixels, the bg_map1 map over the canvas, 500 moving, rocking sprites of every kind
/// at the Stress screen's sizes, 300 soft particles falling, 22 HUD rectangles and the HUD's text (see
/// <see cref="BareHudText"/>), uncapped, at 1280 x 720. No engine, no sorting, no widgets. Prints the frames per
/// second after the first 100 frames.
/// </summary>
public sealed class BareSpriteBatchGame : Microsoft.Xna.Framework.Game
{
    const int Sprites = 500, Particles = 300, HudRects = 22, WarmFrames = 100;
    const float PixelsPerUnit = 72f;   // the camera's 10 world units over 720 pixels

    readonly GraphicsDeviceManager graphics;
    readonly int frames;
    readonly string cacheFolder;
    /// <summary>
    /// The fixed seed gives the same starting positions, speeds and sizes on each run with the same
    /// atlas.
    /// </summary>
    readonly Random rng = new(7);
    SpriteBatch batch;
    AtlasTextures atlas;
    BareHudText text;
    SpriteRegion background;
    SpriteRegion[] regions;
    /// <summary>
    /// Positions are in screen pixels, velocities in pixels per second.
    /// </summary>
    Vector2[] position, velocity;
    float[] scale;
    Vector2[] particle;
    float[] particleSize, particleAge;
    int frame;
    long measuredFrom;
    double time;

    TimeSpan cpuFrom;

    public double FramesPerSecond { get; private set; }
    /// <summary>CPU time of the whole process a frame (every thread, the rasteriser's too) after the first frames.</summary>
    public double ProcessCpuMs { get; private set; }

    public BareSpriteBatchGame(int frames, string cacheFolder)
    {
        this.frames = frames;
        this.cacheFolder = cacheFolder;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            SynchronizeWithVerticalRetrace = false,
            PreferMultiSampling = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        // Needed along with the disabled vertical sync: a fixed time step would hold the loop to
        // its target rate.
        IsFixedTimeStep = false;
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        atlas = ArtLoader.Load(GraphicsDevice, RasterDensity.For(720), cacheFolder);
        background = atlas.Find("Sprites/bg_map1");
        text = new BareHudText(atlas);
        // Leaves out backgrounds, which would otherwise be drawn as small moving sprites. At least
        // one id must remain, since the loop below takes i % ids.Length.
        var ids = atlas.SpriteIds.Where(i => !i.Contains("bg_")).ToArray();
        regions = new SpriteRegion[Sprites];
        position = new Vector2[Sprites];
        velocity = new Vector2[Sprites];
        scale = new float[Sprites];
        for (int i = 0; i < Sprites; i++)
        {
            var r = regions[i] = atlas.Find(ids[i % ids.Length]);
            // The Stress screen's size: at most 1.2 world units on the longer side.
            var world = MathF.Min(1f, 1.2f / MathF.Max(r.WorldWidth, r.WorldHeight)) * MathF.Max(r.WorldWidth, r.WorldHeight);
            // Converts the size in world units to a factor on the region's pixels. A sprite 2
            // units long is cut to 1.2, or 86.4 pixels; if its region is 144 pixels long, the
            // scale is 0.6.
            scale[i] = world * PixelsPerUnit / MathF.Max(r.Width, r.Height);
            position[i] = new Vector2(Next(0, 1280), Next(40, 680));
            velocity[i] = new Vector2(Next(-144, -36), Next(-22, 22));
        }
        particle = new Vector2[Particles];
        particleSize = new float[Particles];
        particleAge = new float[Particles];
        // Random starting ages spread the respawns over three seconds instead of letting all
        // particles restart together.
        for (int i = 0; i < Particles; i++) Respawn(i, Next(0, 3));
    }

    float Next(float a, float b) => a + (float)rng.NextDouble() * (b - a);

    /// <summary>
    /// Restarts slot i in a strip near the top, so the particle count stays constant and nothing is
    /// allocated.
    /// </summary>
    void Respawn(int i, float age)
    {
        particle[i] = new Vector2(Next(28, 1252), Next(30, 70));
        particleSize[i] = Next(0.12f, 0.3f) * PixelsPerUnit;
        particleAge[i] = age;
    }

    protected override void Update(GameTime gameTime)
    {
        float dt = (float)gameTime.ElapsedGameTime.TotalSeconds;
        time += dt;
        for (int i = 0; i < Sprites; i++)
        {
            var p = position[i] + velocity[i] * dt;
            // A sprite leaving on the left re-enters 40 pixels beyond the right edge, keeping its
            // height and speed, so the number drawn never drops.
            if (p.X < -40) p.X = 1320;
            if (p.Y < 20 || p.Y > 700) velocity[i].Y = -velocity[i].Y;
            position[i] = p;
        }
        for (int i = 0; i < Particles; i++)
        {
            particleAge[i] += dt;
            particle[i].Y += 80 * dt;
            // Keeps the age at 3 or below when Draw runs, so life stays within 0 to 1 and neither
            // tint nor size turns negative. At 80 pixels a second a particle falls about 240
            // pixels in its life.
            if (particleAge[i] > 3) Respawn(i, 0);
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        // Deferred keeps the call order, which the layering relies on: map, sprites, particles,
        // rectangles, text. AlphaBlend expects premultiplied colours.
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        Draw(background, new Rectangle(0, 0, 1280, 720), 0, Color.White);
        for (int i = 0; i < Sprites; i++)
        {
            var r = regions[i];
            // Rocks each sprite up to 12 degrees either way, about once in 2.1 seconds; adding i
            // shifts the phase so neighbours do not swing in step.
            float angle = MathF.Sin((float)time * 3f + i) * 12f * MathF.PI / 180f;
            batch.Draw(atlas.Texture(r), position[i], new Rectangle(r.X, r.Y, r.Width, r.Height), Color.White, angle,
                new Vector2(r.PivotX, r.PivotY), scale[i], SpriteEffects.None, 0);
        }
        var dot = atlas.Dot;
        for (int i = 0; i < Particles; i++)
        {
            float life = particleAge[i] / 3f;
            // Scaling the whole colour by 1 - life fades the particle out under premultiplied
            // blending. At life 0.5 it has half its strength and, by the next line, 70 % of its
            // size.
            var tint = Color.Lerp(new Color(255, 211, 77), new Color(196, 38, 26), life) * (1 - life);
            float size = particleSize[i] * (1 - 0.6f * life);
            batch.Draw(atlas.Texture(dot), particle[i], new Rectangle(dot.X, dot.Y, dot.Width, dot.Height), tint, 0,
                new Vector2(dot.Width / 2f, dot.Height / 2f), size / dot.Width, SpriteEffects.None, 0);
        }
        // Two rows of eleven: i = 12 lands at x = 126 in the lower row, y = 620.
        for (int i = 0; i < HudRects; i++)
            Draw(atlas.White, new Rectangle(16 + i % 11 * 110, i < 11 ? 12 : 620, 96, 70), 0, new Color(0, 0, 0, 128));
        // The rate shows 0 until a measured frame is complete, because measuredFrom is not set
        // before then.
        text.Draw(batch, frame > WarmFrames ? (frame - WarmFrames) / Stopwatch.GetElapsedTime(measuredFrom).TotalSeconds : 0, Sprites, Particles);
        batch.End();

        // Counted after the batch ends, so the clocks start once the warm frames have been
        // submitted and exclude their cost.
        frame++;
        if (frame == WarmFrames)
        {
            measuredFrom = Stopwatch.GetTimestamp();
            cpuFrom = Environment.CpuUsage.TotalTime;
        }
        if (frame == frames)
        {
            FramesPerSecond = (frames - WarmFrames) / Stopwatch.GetElapsedTime(measuredFrom).TotalSeconds;
            // CPU time adds up over threads, so this can exceed the wall time of a frame.
            ProcessCpuMs = (Environment.CpuUsage.TotalTime - cpuFrom).TotalMilliseconds / (frames - WarmFrames);
            Exit();
        }
    }

    /// <summary>
    /// Stretches the whole region over the target rectangle; the zero origin makes its top left
    /// corner the anchor.
    /// </summary>
    void Draw(SpriteRegion r, Rectangle to, float angle, Color tint) =>
        batch.Draw(atlas.Texture(r), to, new Rectangle(r.X, r.Y, r.Width, r.Height), tint, angle, Vector2.Zero, SpriteEffects.None, 0);

    public static int Run(string[] args)
    {
        int frames = args.Length > 1 ? int.Parse(args[1]) : 1500;
        string dataDir = args.Length > 2 ? args[2] : Path.Combine(Path.GetTempPath(), "wallward-bare");
        // Guarantees at least ten measured frames, so the divisors in Draw stay positive: asking
        // for 50 frames runs 110.
        using var game = new BareSpriteBatchGame(Math.Max(frames, WarmFrames + 10), Path.Combine(dataDir, "cache", "art"));
        // Blocks until the game exits. If the window is closed before the last frame, both results
        // are still 0.
        game.Run();
        Console.WriteLine($"bare SpriteBatch: {game.FramesPerSecond:0.0} fps, process CPU {game.ProcessCpuMs:0.00} ms a frame, over {game.frames - WarmFrames} frames " +
                          $"({Sprites} sprites, {Particles} particles, {HudRects} HUD rectangles and their text, the map)");
        return 0;
    }
}
