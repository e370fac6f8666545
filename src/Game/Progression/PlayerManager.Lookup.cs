using Wallward.Game.Services;

namespace Wallward.Game.Progression;

public partial class PlayerManager
{
    /// <summary>The profile of a manager that may be missing or removed; null then.</summary>
    public static PlayerObject PlayerOf(PlayerManager manager) => manager != null ? manager.player : null;

    /// <summary>The profile of the long-lived manager, or null before the splash screen has made it.</summary>
    public static PlayerObject CurrentPlayer => PlayerOf(instane);

    /// <summary>The game-services wrapper of a manager that may be missing or removed; null then.</summary>
    public static GooglePlayGame ServicesOf(PlayerManager manager) => manager != null ? manager.googlePlay : null;
}
