namespace Wallward.Engine;

/// <summary>
/// The parts of a world's clock that later frames depend on: times, counters, scale, the fixed step and the
/// physics accumulator's remainder. A replay keeps the state at its battle's start and puts it back there.
/// </summary>
public readonly record struct ClockState(
    float time,
    float unscaledTime,
    int frameCount,
    long physicsStepCount,
    float timeScale,
    float fixedDeltaTime,
    float accumulator,
    int frameSerial);
