using Wallward.Engine;

namespace Wallward.Game;

/// <summary>The profile owner: here only the shared instance and the profile the stage catalog writes into.</summary>
public partial class PlayerManager : Component
{
    public static PlayerManager instane;

    public PlayerObject player;
}
