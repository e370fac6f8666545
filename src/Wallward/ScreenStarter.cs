using Wallward.Engine;

namespace Wallward.Host;

/// <summary>
/// Opens the first screen: "Splash" when the game has one, since its long-lived object sets up the profile and
/// the catalogs; a screen asked for with --screen follows once Splash has had its first frame. Without a Splash,
/// the asked-for screen or the fallback opens at once.
/// </summary>
public sealed class ScreenStarter
{
    public const string Splash = "Splash";

    string pending;
    int framesOnSplash;

    /// <summary>The screen still to be opened after Splash, if any.</summary>
    public string Pending => pending;

    public void Begin(string requested, string fallback)
    {
        if (Screens.Has(Splash))
        {
            Screens.LoadNow(Splash);
            if (requested != null && requested != Splash) pending = requested;
            return;
        }
        Screens.LoadNow(requested != null && Screens.Has(requested) ? requested : fallback);
    }

    /// <summary>Call before each engine frame.</summary>
    public void BeforeFrame()
    {
        if (pending == null) return;
        if (Screens.CurrentName != Splash) { pending = null; return; } // something else moved on already
        if (++framesOnSplash < 2) return;
        Screens.Load(pending);
        pending = null;
    }
}
