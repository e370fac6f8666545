namespace Wallward.Game.Options;

public enum BindRefusalKind
{
    None,
    /// <summary>Another action has the key.</summary>
    Taken,
    /// <summary>The menus or the host keep the key for their own use.</summary>
    Kept,
    /// <summary>The game cannot tell the key apart (a key it has no name for).</summary>
    Unusable,
}

/// <summary>Why a key was not taken: who has it (an action, or a kept use), for the message that says so.</summary>
public readonly record struct BindRefusal(BindRefusalKind Kind, string KeptFor, BindAction TakenBy = default);
