using Wallward.Game.Texts;

namespace Wallward.Game.Options;

/// <summary>A difficulty's name and what it does, in the player's language.</summary>
public static class DifficultyText
{
    public static string Name(Difficulty d) => d switch
    {
        Difficulty.Easy => Tr.Get("difficulty.easy"),
        Difficulty.Hard => Tr.Get("difficulty.hard"),
        _ => Tr.Get("difficulty.normal"),
    };

    /// <summary>What the difficulty does, in numbers, and that it counts from the next battle.</summary>
    public static string Note(Difficulty d) => d == Difficulty.Normal
        ? Tr.Get("difficulty.note.normal")
        : Tr.Format("difficulty.note.scaled", DifficultyScale.Percent(d));
}
