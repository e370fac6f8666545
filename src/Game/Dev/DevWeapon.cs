using System.Globalization;
using Wallward.Engine;
using Wallward.Game.Weapons;

namespace Wallward.Game.Dev;

/// <summary>
/// A development aid: battles equip a chosen main weapon (and optionally a level) for this run only, without
/// touching the profile, so every kind can be tried and shown. Off unless <see cref="Use"/> was given a kind.
/// </summary>
public sealed class DevWeapon
{
    private int kind = -1;
    private int level;

    /// <summary>The main-weapon kinds by their catalog names, in catalog order.</summary>
    public static readonly (string Name, int Type)[] Kinds = WeaponKinds.Catalog.Select(k => (k.Name, k.Id)).ToArray();

    // Shorter names people type.
    private static readonly (string Name, int Type)[] Nicknames =
        WeaponKinds.Catalog.SelectMany(k => k.Nicknames.Select(n => (n, k.Id))).ToArray();

    /// <summary>The current world's chosen kind, or −1 for the profile's own.</summary>
    public static int Kind
    {
        get
        {
            var chosen = World.Service<DevWeapon>();
            return chosen != null ? chosen.kind : -1;
        }
    }

    /// <summary>The chosen level, or 0 for the catalog entry's own (at least 1, so every kind has a record to play).</summary>
    public static int Level
    {
        get
        {
            var chosen = World.Service<DevWeapon>();
            return chosen != null ? chosen.level : 0;
        }
    }

    public static string Usage =>
        "KIND or KIND:LEVEL, KIND one of " + string.Join(", ", Kinds.Select(k => $"\"{k.Name}\" ({k.Type})"))
        + " or " + string.Join(", ", WeaponKinds.Catalog.Where(k => k.Nicknames.Count > 0).Select(k => k.Nicknames[0]));

    /// <summary>Chooses the kind and level for the current world's battles.</summary>
    public static void Use(int kind, int level)
    {
        var chosen = World.EnsureService<DevWeapon>() ?? throw new InvalidOperationException("no world to choose in");
        chosen.kind = kind;
        chosen.level = Math.Max(level, 0);
    }

    public static void Clear() => Use(-1, 0);

    /// <summary>Reads "KIND" or "KIND:LEVEL" (a catalog name in any case and spacing, a nickname or a kind number).</summary>
    public static bool TryParse(string text, out int kind, out int level, out string error)
    {
        kind = -1;
        level = 0;
        error = null;
        var parts = (text ?? "").Split(':');
        var name = Normalise(parts[0]);
        foreach (var (n, t) in Kinds.Concat(Nicknames))
            if (Normalise(n) == name) { kind = t; break; }
        if (kind < 0 && int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            && Kinds.Any(k => k.Type == number))
            kind = number;
        if (kind < 0)
        {
            error = $"no weapon kind '{parts[0]}'; use {Usage}";
            return false;
        }
        if (parts.Length == 1) return true;
        var most = Levels(kind) - 1;
        if (parts.Length > 2 || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out level) || level < 1 || level > most)
        {
            error = $"the level of '{parts[0]}' must be a whole number from 1 to {most}, not '{string.Join(":", parts.Skip(1))}'";
            return false;
        }
        return true;
    }

    private static string Normalise(string s) =>
        new string((s ?? "").Where(char.IsLetterOrDigit).Select(char.ToLowerInvariant).ToArray());

    /// <summary>How many level records the catalog builds for a kind.</summary>
    public static int Levels(int kind) =>
        (WeaponKinds.Catalog.FirstOrDefault(k => k.Id == kind) ?? WeaponKinds.ById(WeaponManager.TypeWeaponElectric)).Levels().Count;

    /// <summary>The main weapon's kind for this battle: the chosen one, else the profile's.</summary>
    public static int KindOr(int equipped)
    {
        var kind = Kind;
        return kind >= 0 ? kind : equipped;
    }

    /// <summary>Puts the chosen level on the battle's catalog entry (the profile keeps its own); at least level 1.</summary>
    public static void ApplyLevel(WeaponObject entry)
    {
        var kind = Kind;
        if (kind < 0 || entry == null || entry.type != kind || entry.listUpgrade == null) return;
        var level = Level > 0 ? Level : Math.Max(entry.level, 1);
        entry.level = Math.Min(level, entry.listUpgrade.Count - 1);
    }
}
