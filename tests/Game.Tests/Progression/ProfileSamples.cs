/*
 * Builds the player profiles that the progression tests save, damage and compare, and copies
 * records between classes whose fields share names. A test picks a profile by name: Named supplies
 * the theory rows, ByName builds the matching object, and Bytes turns it into what
 * ProfileSerializer writes. CopyByName walks a profile recursively through CopyValue, so a sample
 * can be handed to the platform's serializer in a class of its own. The factories build a new
 * object on each call, so a test may change its sample without affecting another.
 */
using System.Reflection;

namespace Wallward.Game.Tests.Progression;

using PlayerObject = Wallward.Game.Progression.PlayerObject;
using StageObject = Wallward.Game.Stages.StageObject;

/// <summary>Profiles that exercise every corner of the file format, and field-by-field copies and comparisons.</summary>
internal static class ProfileSamples
{
    public static PlayerObject New() => new PlayerObject();

    /// <summary>Every scalar field distinct, extreme numbers, nested and empty dictionaries, odd stage names.</summary>
    public static PlayerObject Rich()
    {
        var player = new PlayerObject();
        // n is already raised when the number is formed, so the first int field gets 1001, the
        // second -2, the third 1003. No two fields share a number, which makes swapped fields show
        // up in a comparison.
        int n = 0;
        foreach (var field in typeof(PlayerObject).GetFields().Where(f => f.FieldType == typeof(int)))
            field.SetValue(player, n++ % 2 == 0 ? 1000 + n : -n);
        player.wall_Level = 3;
        player.bestStage = int.MaxValue;
        player.LV_Coin_Start = int.MinValue;
        player.coin = double.MaxValue;
        player.gem = -0.0;
        player.xp = float.Epsilon;
        player.monsters = new Dictionary<int, double>
        {
            [1] = 12345.5,
            [17] = double.NaN,
            [16] = double.PositiveInfinity,
            [8] = double.NegativeInfinity,
            [-1] = double.Epsilon,
            [1001] = -0.0,
            [int.MaxValue] = double.MinValue,
        };
        player.tower = new Dictionary<int, Dictionary<int, int>>
        {
            [WeaponManager.TypeWeaponMinigun] = new Dictionary<int, int> { [0] = 3, [1] = 5 },
            [WeaponManager.TypeWeaponArcher] = new Dictionary<int, int>(),
            [WeaponManager.TypeWeaponCanon] = new Dictionary<int, int> { [1] = int.MinValue },
        };
        // The names include an empty one, a null, characters of two, three and four UTF-8 bytes,
        // and 300 letters, a length that needs two bytes in the format's seven-bit length prefix.
        player.stages = new Dictionary<int, StageObject>
        {
            [1000] = new StageObject(1000, false, "", 3, 0, 0, 1001),
            [1001] = new StageObject(1001, true, "Stage 2", 0, 1, 2, 1002),
            // The same string object twice: the standard serializer writes the second as a reference.
            [1002] = new StageObject(1002, true, "Stage 2", 0, 1, 2, 1003),
            [StageManager.M_1_STAGE_01] = new StageObject(101, true, "Forêt ✓ 𝄞", 4, -5, 60, 102, StageManager.STAGE_TYPE_TIMER, 90),
            [7] = new StageObject(7, true, null, 1, 0, 0, 8),
            [8] = new StageObject(8, false, new string('x', 300), 2, 0, 0, 9),
        };
        return player;
    }

    /// <summary>Dictionaries that once held entries and are empty again, next to ones that never did.</summary>
    public static PlayerObject EmptiedDictionaries()
    {
        // monsters is emptied by Remove and stages by Clear, while tower stays as constructed, the
        // one that never held an entry.
        var player = new PlayerObject();
        player.monsters[1] = 2;
        player.monsters.Remove(1);
        player.stages[1000] = new StageObject();
        player.stages.Clear();
        return player;
    }

    /// <summary>
    /// Rows carry names instead of profiles; a name added here needs an arm in ByName, which throws
    /// for unknown ones.
    /// </summary>
    public static IEnumerable<object[]> Named() => new[]
    {
        new object[] { "new" },
        new object[] { "rich" },
        new object[] { "emptied" },
    };

    public static PlayerObject ByName(string name) => name switch
    {
        "new" => New(),
        "rich" => Rich(),
        "emptied" => EmptiedDictionaries(),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    public static byte[] Bytes(PlayerObject player)
    {
        var stream = new MemoryStream();
        ProfileSerializer.Serialize(stream, player);
        return stream.ToArray();
    }

    /// <summary>Copies every field by name between our records and the shapes the standard serializer uses.</summary>
    public static TTarget CopyByName<TTarget>(object source) where TTarget : new() =>
        (TTarget)CopyValue(source, typeof(TTarget));

    private static object CopyValue(object value, Type targetType)
    {
        if (value == null || targetType.IsPrimitive || targetType == typeof(string))
            return value;
        // Dictionaries must be caught before the field copy below, because they expose no public
        // fields and would come out empty. For tower the value type is itself a dictionary, so the
        // call recurses once more before it reaches plain ints.
        if (targetType.IsGenericType && targetType.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var result = (System.Collections.IDictionary)Activator.CreateInstance(targetType);
            var valueType = targetType.GetGenericArguments()[1];
            foreach (System.Collections.DictionaryEntry entry in (System.Collections.IDictionary)value)
                result[entry.Key] = CopyValue(entry.Value, valueType);
            return result;
        }
        var target = Activator.CreateInstance(targetType);
        foreach (var field in targetType.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            // The target's fields lead: one that the source lacks throws, while an extra field of
            // the source is passed over.
            var from = value.GetType().GetField(field.Name) ?? throw new InvalidOperationException("No field " + field.Name);
            field.SetValue(target, CopyValue(from.GetValue(value), field.FieldType));
        }
        return target;
    }
}
