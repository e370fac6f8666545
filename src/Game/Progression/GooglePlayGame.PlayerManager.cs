using Wallward.Engine;
using Wallward.Game.Services;

namespace Wallward.Game.Progression;

public partial class PlayerManager
{
    /// <summary>The game-services wrapper on this object, picked up when the profile owner is created.</summary>
    public GooglePlayGame googlePlay;

    partial void AttachServices()
    {
        googlePlay = GetComponent<GooglePlayGame>();
    }

    public GooglePlayGame getGooglePlayGame() => googlePlay;
}
