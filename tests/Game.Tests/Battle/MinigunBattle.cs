using Wallward.Engine;

namespace Wallward.Game.Tests.Battle;

/// <summary>An endless battle past its tutorial, started from a profile whose minigun is at a given level.</summary>
internal static class MinigunBattle
{
    public static GameManager_End Start(ScreenWorld game, int minigunLevel)
    {
        game.Start();
        game.Run(0.6f);
        Settings.SetInt(GameManager_End.TutorialKey, 1);
        PlayerManager.instane.player.weapon_Minigun_Level = minigunLevel;
        WeaponManager.instane.reLoad();
        Screens.LoadNow(ScreenNames.Gameplay);
        game.Frame();
        return GameManager_End.instane;
    }
}
