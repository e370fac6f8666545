using System.Formats.Nrbf;

namespace Wallward.Game;

/// <summary>
/// Array lengths claimed by a file, checked against the file's own size before the array is made: one record of
/// nulls backs any length in five bytes, so a small file could otherwise ask for gigabytes.
/// </summary>
internal static class NrbfBounds
{
    /// <summary>The smallest record an element can be: a reference, one code byte and a four-byte id.</summary>
    public const int MinElementBytes = 5;

    /// <summary>The elements, when <paramref name="fileBytes"/> could hold that many; else the file is refused as damaged.</summary>
    public static SerializationRecord[] Elements(SZArrayRecord<SerializationRecord> array, int fileBytes, string what)
    {
        if (array.Length > fileBytes / MinElementBytes)
            throw new InvalidDataException($"{what} claims {array.Length} elements, more than its {fileBytes} bytes can hold");
        return array.GetArray();
    }
}
