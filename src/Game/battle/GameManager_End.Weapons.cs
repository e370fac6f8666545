using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game;

/// <summary>The battle's weapon slots at the start: the equipped main weapon and the default machine-gun towers.</summary>
public partial class GameManager_End
{
    /// <summary>Creates the main weapon from the profile's equipped kind, as a child of the wall.</summary>
    public void initMainWeapon() { }

    /// <summary>Places a machine-gun tower in each tower slot.</summary>
    public void initTowerDefault() { }
}
