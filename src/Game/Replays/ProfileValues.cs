using System.Reflection;
using Wallward.Game.Progression;

namespace Wallward.Game.Replays;

/// <summary>
/// The profile's plain numbers by field name (coins, gems, levels, equipment, owned weapon levels, bonus tracks):
/// what a battle starts from. A replay names them, so a file can only ever set one of these, never anything else.
/// </summary>
public static class ProfileValues
{
    private static readonly FieldInfo[] Fields = typeof(PlayerObject)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(static f => f.FieldType == typeof(int) || f.FieldType == typeof(float) || f.FieldType == typeof(double))
        .OrderBy(static f => f.MetadataToken)
        .ToArray();

    public static int Count => Fields.Length;

    public static IEnumerable<(string Name, double Value)> Read(PlayerObject p)
    {
        foreach (var f in Fields) yield return (f.Name, Convert.ToDouble(f.GetValue(p), System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Sets one value; false when the name is no such field or the value does not fit it.</summary>
    public static bool TrySet(PlayerObject p, string name, double value)
    {
        var f = Array.Find(Fields, x => x.Name == name);
        if (f == null || !double.IsFinite(value)) return false;
        if (f.FieldType == typeof(int))
        {
            if (value != Math.Floor(value) || value < int.MinValue || value > int.MaxValue) return false;
            f.SetValue(p, (int)value);
        }
        else if (f.FieldType == typeof(float)) f.SetValue(p, (float)value);
        else f.SetValue(p, value);
        return true;
    }
}
