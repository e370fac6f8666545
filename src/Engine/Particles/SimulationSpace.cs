namespace Wallward.Engine;

/// <summary>Whether live particles follow the emitter (local) or stay where they were born (world).</summary>
public enum SimulationSpace
{
    Local,
    World,
}
