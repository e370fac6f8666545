using Wallward.Engine;

namespace Wallward.Game.Dev;

/// <summary>
/// A development aid: battles begin at a chosen stage instead of stage 1, so designers and screenshots can reach
/// later stages without playing the earlier ones. 0 keeps the normal start. The choice belongs to one world.
/// </summary>
public sealed class StartStage
{
    public const int MaxStage = 225;

    private int stage;

    /// <summary>The stage number (1 to 225) the current world's battles begin at; 0 for the normal start.</summary>
    public static int Stage
    {
        get
        {
            var chosen = World.Service<StartStage>();
            return chosen != null ? chosen.stage : 0;
        }
        set
        {
            var chosen = World.EnsureService<StartStage>() ?? throw new InvalidOperationException("no world to choose in");
            chosen.stage = value is >= 1 and <= MaxStage ? value : 0;
        }
    }

    /// <summary>The first stage id of a battle: the chosen stage's, else the normal 1000.</summary>
    public static int FirstStageId(int normal)
    {
        var stage = Stage;
        return stage > 0 ? 999 + stage : normal;
    }
}
