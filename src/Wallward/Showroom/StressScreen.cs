/*
 * Fills the screen with a steady drawing load: a background, a drifting crowd of sprites, wide
 * embers and a HUD. Build spawns the crowd first, then BuildHud creates the canvas widgets and
 * hands the changing ones to the StressCrowd through its public fields. From then on
 * StressCrowd.Update drives both the sprites and the HUD. The frame counter text comes from the
 * static FrameReport delegate and stays empty while that is not set.
 */
using System.Numerics;
using Wallward.Engine;
using static Wallward.Host.Showroom.UiBuilder;
using Color = Wallward.Engine.Color;

namespace Wallward.Host.Showroom;

/// <summary>
/// A development screen for measuring the renderer: a map, 500 moving sprites, 300 particles and a HUD whose
/// numbers change every frame. Open it with --screen Stress --uncapped --stats.
/// </summary>
public static class StressScreen
{
    public const string Name = "Stress";
    public const int SpriteCount = 500;
    public const int ParticleCount = 300;

    public static void Register() => Screens.Register(Name, Build);

    static void Build()
    {
        // Backgrounds are left out of the crowd, and the ordinal sort fixes which id each sprite
        // index gets.
        var ids = SpriteInfo.Ids.Where(i => !i.Contains("bg_")).OrderBy(i => i, StringComparer.Ordinal).ToArray();
        var background = new SceneObject("Background").AddComponent<SpriteRenderer>();
        background.sprite = "Sprites/bg_map1";
        // Far below the crowd's orders of 0 to 9, so the map stays behind.
        background.sortingOrder = -1000;
        var mover = new SceneObject("Crowd").AddComponent<StressCrowd>();
        // Spawn takes a remainder by the number of ids, so an empty array would divide by zero;
        // one placeholder id prevents that.
        mover.Spawn(ids.Length > 0 ? ids : new[] { "Sprites/missing" }, SpriteCount);
        ShowroomParticles.Add(new Vector3(0, 4.2f, 0), ParticleCount, wide: true);
        BuildHud(mover);
    }

    static void BuildHud(StressCrowd crowd)
    {
        var canvas = new SceneObject("HUD");
        canvas.AddComponent<Canvas>();
        var bar = Panel("Level", canvas, 16, 12, 300, 44, ShowroomScreen.Gold, ShowroomScreen.PanelColor);
        // Panel returns its body, already inset by the 3 pixel rim, so the fill is 300 - 6 by 44 -
        // 6.
        crowd.level = Image("Level fill", bar, 0, 0, 294, 38, Hex("#55c04a"));
        crowd.level.fillMethod = FillMethod.Horizontal;
        crowd.levelText = Label(bar, "Lv 12", 22);
        crowd.coins = TextBox(canvas, "0", 16, 64, 300, 34, 28, TextAlign.Left, Hex("#ffcc33"));
        crowd.gems = TextBox(canvas, "0", 16, 100, 300, 34, 28, TextAlign.Left, Hex("#4de1ff"));
        var stage = Panel("Stage", canvas, 440, 12, 400, 36, ShowroomScreen.Gold, ShowroomScreen.PanelColor);
        crowd.stage = Image("Stage fill", stage, 0, 0, 394, 30, Hex("#e0533d"));
        crowd.stage.fillMethod = FillMethod.Horizontal;
        TextBox(canvas, "Stage 7  -  Defenes in", 440, 50, 400, 30, 22, TextAlign.Top);
        var pause = Image("Pause", canvas, 1196, 12, 68, 68, ShowroomScreen.Blue);
        pause.sceneObject.AddComponent<UiButton>();
        Label(pause.sceneObject, "II", 30);
        Image("Gauge back", canvas, 24, 590, 110, 110, new Color(0, 0, 0, 0.5f));
        crowd.gauge = Image("Gauge", canvas, 24, 590, 110, 110, Hex("#9b5cff"));
        crowd.gauge.fillMethod = FillMethod.Radial360;
        Label(crowd.gauge.sceneObject, "SKILL", 20);
        for (int i = 0; i < 3; i++)
        {
            var b = Image("Slot", canvas, 150 + i * 90, 620, 78, 78, ShowroomScreen.Green);
            b.sceneObject.AddComponent<UiButton>();
            Label(b.sceneObject, $"{(i + 1) * 250}", 20);
        }
        crowd.fps = TextBox(canvas, "", 900, 680, 370, 30, 18, TextAlign.Right, Color.white);
    }
}

/// <summary>Moves the stress screen's sprites and updates its HUD numbers every frame.</summary>
public sealed class StressCrowd : Component
{
    /// <summary>
    /// Parallel to velocity: index i is the same sprite in both. They start empty so that an Update
    /// before Spawn moves nothing.
    /// </summary>
    Transform[] bodies = Array.Empty<Transform>();
    Vector2[] velocity = Array.Empty<Vector2>();
    /// <summary>
    /// Set by BuildHud; Update skips those still null.
    /// </summary>
    public UiImage level, stage, gauge;
    public UiText levelText, coins, gems, fps;
    int coinCount;

    public void Spawn(string[] ids, int count)
    {
        bodies = new Transform[count];
        velocity = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            var o = new SceneObject("Stress sprite");
            var r = o.AddComponent<SpriteRenderer>();
            // The ids repeat in turn: with 200 of them, sprite 450 uses id 50.
            r.sprite = ids[i % ids.Length];
            r.sortingOrder = GameRandom.IntInclusive(0, 9);
            var info = SpriteInfo.Get(r.sprite);
            // Limits the longer side to 1.2 units and never enlarges: a 3 by 2 sprite gets 0.4.
            float scale = MathF.Min(1f, 1.2f / MathF.Max(info.width, info.height));
            o.transform.localScale = new Vector3(scale, scale, 1);
            o.transform.position = new Vector3(GameRandom.Float(-8.5f, 8.5f), GameRandom.Float(-4.5f, 4.5f), 0);
            // The x speed is always negative, so the crowd drifts left and Update only has to wrap
            // at the left edge.
            velocity[i] = new Vector2(GameRandom.Float(-2f, -0.5f), GameRandom.Float(-0.3f, 0.3f));
            bodies[i] = o.transform;
        }
    }

    public override void Update()
    {
        float dt = GameTime.deltaTime;
        for (int i = 0; i < bodies.Length; i++)
        {
            var p = bodies[i].localPosition;
            p.X += velocity[i].X * dt;
            p.Y += velocity[i].Y * dt;
            if (p.X < -9.5f) p.X = 9.5f;
            if (p.Y < -4.8f || p.Y > 4.8f) velocity[i].Y = -velocity[i].Y;
            bodies[i].localPosition = p;
            // Adding i shifts the swing of each sprite, so they do not rock in step.
            bodies[i].localEulerAngles = new Vector3(0, 0, MathF.Sin(GameTime.time * 3f + i) * 12f);
        }
        float t = GameTime.time;
        // Counted per frame, not per second, so the coin text changes on every Update at any frame
        // rate. Gems are an integer division by 50 and change about every seventh frame.
        coinCount += 7;
        if (coins != null) coins.text = $"{coinCount:#,0}".Replace(',', '.');
        if (gems != null) gems.text = $"{coinCount / 50}";
        // The three fills restart at different intervals: level every 10 seconds, stage every 20
        // and gauge every 5.
        if (level != null) level.fillAmount = t * 0.1f % 1f;
        if (stage != null) stage.fillAmount = t * 0.05f % 1f;
        if (gauge != null) gauge.fillAmount = t * 0.2f % 1f;
        if (fps != null) fps.text = FrameReport?.Invoke() ?? "";
    }

    /// <summary>The host's frame counters, shown in the corner.</summary>
    public static Func<string> FrameReport;
}
