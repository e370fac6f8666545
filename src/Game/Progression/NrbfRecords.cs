namespace Wallward.Game.Progression;

/// <summary>Records of the binary object format that every file of ours begins with or writes alike.</summary>
internal static class NrbfRecords
{
    /// <summary>The serialization header naming the root object, then the library of the game's own classes.</summary>
    public static void Begin(BinaryWriter output, int rootId, int libraryId)
    {
        output.Write(NrbfCodes.RecordHeader);
        output.Write(rootId);
        output.Write(-1); // header id
        output.Write(1); // major version
        output.Write(0); // minor version
        output.Write(NrbfCodes.RecordBinaryLibrary);
        output.Write(libraryId);
        output.Write(NrbfNames.GameLibrary);
    }

    /// <summary>A string member: null, or the string as an object of its own under <paramref name="id"/>.</summary>
    public static void String(BinaryWriter output, string value, Func<int> id)
    {
        if (value == null)
        {
            output.Write(NrbfCodes.RecordObjectNull);
            return;
        }
        output.Write(NrbfCodes.RecordBinaryObjectString);
        output.Write(id());
        output.Write(value);
    }
}
