using System.Globalization;
using Wallward.Engine;
using Wallward.Game.Core;

namespace Wallward.Game.Enemies;

/// <summary>
/// One enemy kind's part layout, read from its art folder's rig.txt: each line names a part, its parent,
/// where its pivot sits in the rest pose (world units from the feet centre, y up) and its sorting offset.
/// </summary>
public sealed class EnemyContentRig
{
    public const string RootName = "root";
    public const string ShadowName = "shadow";

    public sealed record Part(string name, string parent, float x, float y, int order);

    private static readonly Dictionary<string, EnemyContentRig> Cache = new(StringComparer.Ordinal);

    private readonly List<Part> parts;
    private readonly Dictionary<string, Part> byName;

    public EnemyContentRig(string folder, IEnumerable<Part> parts)
    {
        this.folder = folder;
        this.parts = parts.ToList();
        byName = new Dictionary<string, Part>(StringComparer.Ordinal);
        foreach (var p in this.parts) byName[p.name] = p;
    }

    /// <summary>The art folder under Sprites/Monster.</summary>
    public string folder { get; }

    /// <summary>Parts in file order, which lists every parent before its children.</summary>
    public IReadOnlyList<Part> Parts => parts;

    public bool Has(string part) => byName.ContainsKey(part);

    public Part this[string part] => byName.TryGetValue(part, out var p) ? p : null;

    /// <summary>The sprite id of a part of this kind.</summary>
    public string Sprite(string part) => "Sprites/Monster/" + folder + "/" + part;

    /// <summary>The path of a part under the enemy's body object, as the animation tracks address it.</summary>
    public string PathOf(string part)
    {
        var p = this[part];
        if (p == null) return part;
        var path = p.name;
        for (var parent = this[p.parent]; parent != null; parent = this[parent.parent])
            path = parent.name + "/" + path;
        return path;
    }

    /// <summary>Every part drawn under the body (all but the ground shadow on the root).</summary>
    public IEnumerable<Part> BodyParts => parts.Where(p => !(p.name == ShadowName && p.parent == RootName));

    /// <summary>The rig of an art folder, read once; null (logged once) when the file is missing or unreadable.</summary>
    public static EnemyContentRig Load(string folder)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(folder, out var cached)) return cached;
            var rig = Read(folder);
            if (rig != null) Cache[folder] = rig;
            return rig;
        }
    }

    private static EnemyContentRig Read(string folder)
    {
        var file = Path.Combine(GameContent.AssetsRoot, "Sprites", "Monster", folder, "rig.txt");
        try
        {
            return Parse(folder, File.ReadAllLines(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Log.Once("enemy-rig:" + folder, $"the rig of '{folder}' cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Reads rig lines "part parent x y order"; blank lines and lines starting with '#' are skipped.</summary>
    public static EnemyContentRig Parse(string folder, IEnumerable<string> lines)
    {
        var parts = new List<Part>();
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var f = line.Split((char[])null, StringSplitOptions.RemoveEmptyEntries);
            if (f.Length != 5) throw new FormatException($"rig line '{line}' needs five fields");
            parts.Add(new Part(f[0], f[1], Number(f[2]), Number(f[3]),
                int.Parse(f[4], NumberStyles.Integer, CultureInfo.InvariantCulture)));
        }
        return new EnemyContentRig(folder, parts);
    }

    private static float Number(string s) => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);
}
