using Wallward.Game.Stages;

namespace Wallward.Game.Progression;

/// <summary>The shapes a member of a saved record can take in the profile file.</summary>
internal enum ProfileValueKind
{
    Boolean,
    Int32,
    Single,
    Double,
    String,
    /// <summary>Dictionary of int to double (kills per enemy id).</summary>
    IntDoubleMap,
    /// <summary>Dictionary of int to int (tower level per slot).</summary>
    IntIntMap,
    /// <summary>Dictionary of int to a dictionary of int to int (tower levels per kind).</summary>
    IntMapMap,
    /// <summary>Dictionary of int to StageObject.</summary>
    IntStageMap,
    Stage,
}

internal static class ProfileValueKinds
{
    public static ProfileValueKind Of(Type type)
    {
        if (type == typeof(bool)) return ProfileValueKind.Boolean;
        if (type == typeof(int)) return ProfileValueKind.Int32;
        if (type == typeof(float)) return ProfileValueKind.Single;
        if (type == typeof(double)) return ProfileValueKind.Double;
        if (type == typeof(string)) return ProfileValueKind.String;
        if (type == typeof(Dictionary<int, double>)) return ProfileValueKind.IntDoubleMap;
        if (type == typeof(Dictionary<int, int>)) return ProfileValueKind.IntIntMap;
        if (type == typeof(Dictionary<int, Dictionary<int, int>>)) return ProfileValueKind.IntMapMap;
        if (type == typeof(Dictionary<int, StageObject>)) return ProfileValueKind.IntStageMap;
        if (type == typeof(StageObject)) return ProfileValueKind.Stage;
        throw new NotSupportedException("The profile file has no shape for " + type.Name);
    }

    /// <summary>The format's primitive type code, or 0 for members that are not primitives.</summary>
    public static byte PrimitiveCode(ProfileValueKind kind) => kind switch
    {
        ProfileValueKind.Boolean => NrbfCodes.PrimitiveBoolean,
        ProfileValueKind.Int32 => NrbfCodes.PrimitiveInt32,
        ProfileValueKind.Single => NrbfCodes.PrimitiveSingle,
        ProfileValueKind.Double => NrbfCodes.PrimitiveDouble,
        _ => 0,
    };

    /// <summary>The recorded type name of a dictionary kind.</summary>
    public static string DictionaryName(ProfileValueKind kind) => kind switch
    {
        ProfileValueKind.IntDoubleMap => NrbfNames.DictIntDouble,
        ProfileValueKind.IntIntMap => NrbfNames.DictIntInt,
        ProfileValueKind.IntMapMap => NrbfNames.DictIntDictIntInt,
        ProfileValueKind.IntStageMap => NrbfNames.DictIntStage,
        _ => null,
    };

    /// <summary>The kind of the values a dictionary kind holds.</summary>
    public static ProfileValueKind ValueKindOf(ProfileValueKind dictionary) => dictionary switch
    {
        ProfileValueKind.IntDoubleMap => ProfileValueKind.Double,
        ProfileValueKind.IntIntMap => ProfileValueKind.Int32,
        ProfileValueKind.IntMapMap => ProfileValueKind.IntIntMap,
        ProfileValueKind.IntStageMap => ProfileValueKind.Stage,
        _ => throw new ArgumentOutOfRangeException(nameof(dictionary)),
    };
}
