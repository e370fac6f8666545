namespace Wallward.Game.Texts;

/// <summary>
/// A weapon kind's name as the player reads it. The catalog's names stay as they are (they are the kinds' stored
/// and command-line names); the screens show the table's words for them, and a name the table does not know as it is.
/// </summary>
public static class WeaponNames
{
    public static string Shown(string catalogName) => catalogName switch
    {
        "Minigun" => Tr.Get("weapon.minigun"),
        "Arrow Machine" => Tr.Get("weapon.arrow_machine"),
        "Cannon" => Tr.Get("weapon.cannon"),
        "Flamethrower" => Tr.Get("weapon.flamethrower"),
        "Sniper Rifle" => Tr.Get("weapon.sniper_rifle"),
        "Rocket Launcher" => Tr.Get("weapon.rocket_launcher"),
        "Tasers Machine" => Tr.Get("weapon.taser_machine"),
        "Heavy Cannon" => Tr.Get("weapon.heavy_cannon"),
        "Mortar" => Tr.Get("weapon.mortar"),
        "Machine Gun" => Tr.Get("weapon.machine_gun"),
        _ => catalogName ?? "",
    };
}
