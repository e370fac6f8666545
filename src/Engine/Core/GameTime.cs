namespace Wallward.Engine;

/// <summary>The clock of the current world. Game time is scaled by <see cref="timeScale"/>; 0 freezes it.</summary>
public static class GameTime
{
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>Game time since the world started.</summary>
    public static float time { get; internal set; }
    /// <summary>Game time since the current screen was loaded.</summary>
    public static float timeSinceLevelLoad { get; internal set; }
    /// <summary>Scaled length of this frame; inside a physics step, the step's length.</summary>
    public static float deltaTime { get; internal set; }
    public static float fixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    public static float unscaledDeltaTime { get; internal set; }
    public static float unscaledTime { get; internal set; }
    public static int frameCount { get; internal set; }
    /// <summary>Number of physics steps run since the world started.</summary>
    public static long physicsStepCount { get; internal set; }
    /// <summary>True when the last frame hit the cap of physics steps and dropped the rest.</summary>
    public static bool runningSlowly { get; internal set; }

    private static float scale = 1f;
    public static float timeScale
    {
        get => scale;
        set => scale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    internal static void Reset()
    {
        time = 0; timeSinceLevelLoad = 0; deltaTime = 0; unscaledDeltaTime = 0; unscaledTime = 0;
        frameCount = 0; physicsStepCount = 0; runningSlowly = false; scale = 1f;
        fixedDeltaTime = DefaultFixedDeltaTime;
    }
}
