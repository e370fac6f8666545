namespace Wallward.Engine;

/// <summary>The clock of the current world. Game time is scaled by <see cref="timeScale"/>; 0 freezes it.</summary>
public static class GameTime
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private static Clock Clock => EngineState.Current.clock;

    /// <summary>Game time since the world started.</summary>
    public static float time { get => Clock.time; internal set => Clock.time = value; }
    /// <summary>Game time since the current screen was loaded.</summary>
    public static float timeSinceLevelLoad { get => Clock.timeSinceLevelLoad; internal set => Clock.timeSinceLevelLoad = value; }
    /// <summary>Scaled length of this frame; inside a physics step, the step's length.</summary>
    public static float deltaTime { get => Clock.deltaTime; internal set => Clock.deltaTime = value; }
    public static float fixedDeltaTime { get => Clock.fixedDeltaTime; set => Clock.fixedDeltaTime = value; }
    public static float unscaledDeltaTime { get => Clock.unscaledDeltaTime; internal set => Clock.unscaledDeltaTime = value; }
    public static float unscaledTime { get => Clock.unscaledTime; internal set => Clock.unscaledTime = value; }
    public static int frameCount { get => Clock.frameCount; internal set => Clock.frameCount = value; }
    /// <summary>Number of physics steps run since the world started.</summary>
    public static long physicsStepCount { get => Clock.physicsStepCount; internal set => Clock.physicsStepCount = value; }
    /// <summary>True when the last frame hit the cap of physics steps and dropped the rest.</summary>
    public static bool runningSlowly { get => Clock.runningSlowly; internal set => Clock.runningSlowly = value; }
    public static float timeScale { get => Clock.timeScale; set => Clock.timeScale = value; }
}

/// <summary>One world's clock (see <see cref="GameTime"/>, which reads the current world's).</summary>
public sealed class Clock
{
    public float time { get; internal set; }
    public float timeSinceLevelLoad { get; internal set; }
    public float deltaTime { get; internal set; }
    public float fixedDeltaTime { get; set; } = GameTime.DefaultFixedDeltaTime;
    public float unscaledDeltaTime { get; internal set; }
    public float unscaledTime { get; internal set; }
    public int frameCount { get; internal set; }
    public long physicsStepCount { get; internal set; }
    public bool runningSlowly { get; internal set; }

    private float scale = 1f;
    public float timeScale
    {
        get => scale;
        set => scale = float.IsFinite(value) && value > 0f ? value : 0f;
    }
}
