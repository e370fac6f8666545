namespace Wallward.Game.Options;

/// <summary>The battle actions a key or a controller button can be chosen for.</summary>
public enum BindAction
{
    Skill,
    MainWeapon,
    TopTower,
    BottomTower,
    Pause,
}
