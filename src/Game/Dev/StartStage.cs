namespace Wallward.Game.Dev;

/// <summary>
/// A development aid: battles begin at a chosen stage instead of stage 1, so designers and screenshots can reach
/// later stages without playing the earlier ones. 0 keeps the normal start.
/// </summary>
public static class StartStage
{
    public const int MaxStage = 225;

    private static int stage;

    /// <summary>The stage number (1 to 225) battles begin at; 0 for the normal start.</summary>
    public static int Stage
    {
        get => stage;
        set => stage = value is >= 1 and <= MaxStage ? value : 0;
    }

    /// <summary>The first stage id of a battle: the chosen stage's, else the normal 1000.</summary>
    public static int FirstStageId(int normal) => stage > 0 ? 999 + stage : normal;
}
