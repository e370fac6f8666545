using System.Collections;
using Wallward.Engine;
using Wallward.Game.Core;

namespace Wallward.Game.Menu;

/// <summary>The start screen: gives the long-lived object half a second to load the profile and fill the catalogs, then opens the menu.</summary>
public class SplashManager : Component
{
    public const float Delay = 0.5f;

    public override void Awake() => StartRoutine(OpenMenu());

    private static IEnumerator OpenMenu()
    {
        yield return new WaitSeconds(Delay);
        Screens.Load(ScreenNames.MainMenu);
    }
}
