/*
 * Holds the one-byte markers that both writers put in front of records, member types and array
 * shapes. The values are fixed by the format, so changing one makes written files unreadable. They
 * are declared as byte because BinaryWriter picks its overload by type, and an int would take four
 * bytes.
 */
namespace Wallward.Game.Progression;

/// <summary>Record, member-type and primitive-type codes of the binary object format.</summary>
internal static class NrbfCodes
{
    public const byte RecordHeader = 0;
    public const byte RecordClassWithId = 1;
    public const byte RecordSystemClassWithMembersAndTypes = 4;
    public const byte RecordClassWithMembersAndTypes = 5;
    public const byte RecordBinaryObjectString = 6;
    public const byte RecordBinaryArray = 7;
    public const byte RecordMemberReference = 9;
    public const byte RecordObjectNull = 10;
    public const byte RecordMessageEnd = 11;
    public const byte RecordBinaryLibrary = 12;

    public const byte TypePrimitive = 0;
    public const byte TypeString = 1;
    public const byte TypeSystemClass = 3;
    public const byte TypeClass = 4;

    public const byte ArraySingle = 0;

    /// <summary>
    /// None of the primitive codes is zero; the profile writer treats a zero code as "not a
    /// primitive".
    /// </summary>
    public const byte PrimitiveBoolean = 1;
    public const byte PrimitiveDouble = 6;
    public const byte PrimitiveInt32 = 8;
    public const byte PrimitiveSingle = 11;
}
