namespace Wallward.Game.Progression;

/// <summary>
/// Type names as the binary object format records them. Base-library types carry the classic "mscorlib"
/// identity so that the standard serializer on any runtime resolves them; the game's own classes carry no namespace.
/// </summary>
internal static class NrbfNames
{
    public const string GameLibrary = "Wallward.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";
    public const string BaseLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    public const string PlayerObject = "PlayerObject";
    public const string StageObject = "StageObject";

    private const string Int32Arg = "[System.Int32, " + BaseLibrary + "]";
    private const string DoubleArg = "[System.Double, " + BaseLibrary + "]";
    private const string StageArg = "[" + StageObject + ", " + GameLibrary + "]";

    public const string DictIntInt = "System.Collections.Generic.Dictionary`2[" + Int32Arg + "," + Int32Arg + "]";
    public const string DictIntDouble = "System.Collections.Generic.Dictionary`2[" + Int32Arg + "," + DoubleArg + "]";
    public const string DictIntStage = "System.Collections.Generic.Dictionary`2[" + Int32Arg + "," + StageArg + "]";
    public const string DictIntDictIntInt = "System.Collections.Generic.Dictionary`2[" + Int32Arg + ",[" + DictIntInt + ", " + BaseLibrary + "]]";

    public const string Int32Comparer = "System.Collections.Generic.GenericEqualityComparer`1[" + Int32Arg + "]";

    public static string PairOf(string dictionaryName) =>
        "System.Collections.Generic.KeyValuePair`2" + dictionaryName.Substring("System.Collections.Generic.Dictionary`2".Length);
}
