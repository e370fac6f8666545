/*
 * Turns a PlayerObject into a stream of records, driven by the field arrays of ProfileLayout.
 * Plain values and strings are written in place, while stages and dictionaries become references
 * whose bodies wait in a queue. WriteGraph writes the root, then runs the queue until it is empty;
 * a queued body may add further ones, so nesting is handled without recursion. The id counter, the
 * queue and the ids of the shared comparer and the first stage are state of one run, so each Write
 * uses a new instance.
 */
using System.Reflection;
using System.Text;
using Wallward.Game.Stages;

namespace Wallward.Game.Progression;

/// <summary>
/// Writes a profile as one object graph of the binary object format, laid out the way the platform's
/// standard serializer lays out the same classes: the root object, then every referenced object in the
/// order it was first referenced; generic dictionaries through their standard custom serialization.
/// </summary>
internal sealed class NrbfProfileWriter
{
    private const int RootId = 1;
    private const int LibraryId = 2;

    private readonly BinaryWriter output;
    /// <summary>
    /// Bodies of objects already referenced but not yet written. First in, first out keeps them in
    /// the order of their references.
    /// </summary>
    private readonly Queue<Action> pending = new Queue<Action>();
    private int lastId = LibraryId;
    /// <summary>
    /// Zero until the first dictionary is written; real ids start at 3, so zero is free to mean
    /// "none yet". The same holds for stageMetadataId.
    /// </summary>
    private int comparerId;
    private int stageMetadataId;

    private NrbfProfileWriter(BinaryWriter output)
    {
        this.output = output;
    }

    /// <summary>
    /// Leaves the stream open and at the end of the graph. Invalid UTF-16 text makes the encoding
    /// throw, and by then part of the graph may have been written.
    /// </summary>
    public static void Write(Stream stream, PlayerObject player)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(player);
        using var output = new BinaryWriter(stream, new UTF8Encoding(false, true), leaveOpen: true);
        new NrbfProfileWriter(output).WriteGraph(player);
        output.Flush();
    }

    private void WriteGraph(PlayerObject player)
    {
        NrbfRecords.Begin(output, RootId, LibraryId);

        output.Write(NrbfCodes.RecordClassWithMembersAndTypes);
        WriteClassInfoAndTypes(RootId, NrbfNames.PlayerObject, ProfileLayout.PlayerFields);
        output.Write(LibraryId);
        WriteFieldValues(ProfileLayout.PlayerFields, player);

        // The count is tested anew each round because an action can enqueue more: a dictionary
        // queues its pairs, and the pairs queue their stages or inner dictionaries. The end marker
        // may come only after the last of them.
        while (pending.Count > 0)
            pending.Dequeue()();
        output.Write(NrbfCodes.RecordMessageEnd);
    }

    private int NextId() => ++lastId;

    /// <summary>
    /// Writes three runs over the same fields: all names, then all type codes, then the details of
    /// those types that have any. They cannot be merged into one loop, as the format keeps the runs
    /// apart. The library id that follows is left to the caller.
    /// </summary>
    private void WriteClassInfoAndTypes(int id, string name, FieldInfo[] fields)
    {
        output.Write(id);
        output.Write(name);
        output.Write(fields.Length);
        foreach (var field in fields)
            output.Write(field.Name);
        var kinds = fields.Select(f => ProfileValueKinds.Of(f.FieldType)).ToArray();
        foreach (var kind in kinds)
            output.Write(BinaryTypeOf(kind));
        foreach (var kind in kinds)
            WriteAdditionalTypeInfo(kind);
    }

    /// <summary>
    /// Values carry no names, so this needs the same array, in the same order, as the class
    /// description they belong to.
    /// </summary>
    private void WriteFieldValues(FieldInfo[] fields, object record)
    {
        foreach (var field in fields)
            WriteMemberValue(ProfileValueKinds.Of(field.FieldType), field.GetValue(record));
    }

    /// <summary>
    /// Whatever is neither string, stage nor primitive is taken for a dictionary, so a new kind of
    /// value needs its own case here.
    /// </summary>
    private static byte BinaryTypeOf(ProfileValueKind kind) => kind switch
    {
        ProfileValueKind.String => NrbfCodes.TypeString,
        ProfileValueKind.Stage => NrbfCodes.TypeClass,
        _ when ProfileValueKinds.PrimitiveCode(kind) != 0 => NrbfCodes.TypePrimitive,
        _ => NrbfCodes.TypeSystemClass,
    };

    /// <summary>
    /// Has to follow BinaryTypeOf exactly: a primitive adds its code, a dictionary its type name, a
    /// stage its class name and library id. A string adds nothing and matches no case.
    /// </summary>
    private void WriteAdditionalTypeInfo(ProfileValueKind kind)
    {
        switch (BinaryTypeOf(kind))
        {
            case NrbfCodes.TypePrimitive:
                output.Write(ProfileValueKinds.PrimitiveCode(kind));
                break;
            case NrbfCodes.TypeSystemClass:
                output.Write(ProfileValueKinds.DictionaryName(kind));
                break;
            case NrbfCodes.TypeClass:
                output.Write(NrbfNames.StageObject);
                output.Write(LibraryId);
                break;
        }
    }

    /// <summary>
    /// The casts unbox, so the value's type has to be exactly the one its kind names; an int given
    /// for a Double kind would throw.
    /// </summary>
    private void WriteMemberValue(ProfileValueKind kind, object value)
    {
        switch (kind)
        {
            case ProfileValueKind.Boolean: output.Write((bool)value); break;
            case ProfileValueKind.Int32: output.Write((int)value); break;
            case ProfileValueKind.Single: output.Write((float)value); break;
            case ProfileValueKind.Double: output.Write((double)value); break;
            case ProfileValueKind.String: WriteString((string)value); break;
            default: WriteReference(kind, value); break;
        }
    }

    private void WriteString(string value) => NrbfRecords.String(output, value, NextId);

    /// <summary>
    /// Writes the reference now and the body later under the same id. There is no check for objects
    /// met before, so one dictionary held by two fields is written twice and read back as two. The
    /// pairs are copied when the queued action runs, not here.
    /// </summary>
    private void WriteReference(ProfileValueKind kind, object value)
    {
        if (value == null)
        {
            output.Write(NrbfCodes.RecordObjectNull);
            return;
        }
        int id = NextId();
        output.Write(NrbfCodes.RecordMemberReference);
        output.Write(id);
        if (kind == ProfileValueKind.Stage)
            pending.Enqueue(() => WriteStage(id, (StageObject)value));
        else
            pending.Enqueue(() => WriteDictionary(id, kind, PairsOf(value)));
    }

    /// <summary>
    /// Boxes the values so that WritePairs can handle all four dictionary types alike. The order is
    /// the dictionary's own enumeration order. Null does not get here, as WriteReference has
    /// already dealt with it.
    /// </summary>
    private static List<KeyValuePair<int, object>> PairsOf(object dictionary) => dictionary switch
    {
        Dictionary<int, double> d => d.Select(p => new KeyValuePair<int, object>(p.Key, p.Value)).ToList(),
        Dictionary<int, int> d => d.Select(p => new KeyValuePair<int, object>(p.Key, p.Value)).ToList(),
        Dictionary<int, Dictionary<int, int>> d => d.Select(p => new KeyValuePair<int, object>(p.Key, p.Value)).ToList(),
        Dictionary<int, StageObject> d => d.Select(p => new KeyValuePair<int, object>(p.Key, p.Value)).ToList(),
        _ => throw new NotSupportedException("Not a profile dictionary: " + dictionary.GetType().Name),
    };

    // Dictionary<TKey, TValue> serializes itself as Version, Comparer, HashSize and KeyValuePairs.
    private void WriteDictionary(int id, ProfileValueKind kind, List<KeyValuePair<int, object>> pairs)
    {
        // The name has to equal the one announced for this member, and the pair name is derived
        // from it so that both carry the same type arguments.
        string name = ProfileValueKinds.DictionaryName(kind);
        string pairName = NrbfNames.PairOf(name);

        output.Write(NrbfCodes.RecordSystemClassWithMembersAndTypes);
        output.Write(id);
        output.Write(name);
        output.Write(4);
        output.Write("Version");
        output.Write("Comparer");
        output.Write("HashSize");
        output.Write("KeyValuePairs");
        output.Write(NrbfCodes.TypePrimitive);
        output.Write(NrbfCodes.TypeSystemClass);
        output.Write(NrbfCodes.TypePrimitive);
        output.Write(NrbfCodes.TypeSystemClass);
        output.Write(NrbfCodes.PrimitiveInt32);
        output.Write(NrbfNames.Int32Comparer);
        output.Write(NrbfCodes.PrimitiveInt32);
        output.Write(pairName + "[]");

        output.Write(pairs.Count); // version: any value; readers ignore it
        WriteComparerReference();
        // The value for HashSize: 8 pairs give 11, while an empty dictionary gives 3.
        output.Write(HashSizeFor(pairs.Count));
        // The array is referenced even when there are no pairs; it is then written with length 0,
        // which the reader turns into an empty dictionary.
        int arrayId = NextId();
        output.Write(NrbfCodes.RecordMemberReference);
        output.Write(arrayId);
        pending.Enqueue(() => WritePairs(arrayId, pairName, ProfileValueKinds.ValueKindOf(kind), pairs));
    }

    // All dictionaries share one default comparer object, as the standard serializer writes it.
    private void WriteComparerReference()
    {
        // The first dictionary reserves the comparer's id and queues its body once; later ones
        // only repeat the reference.
        if (comparerId == 0)
        {
            comparerId = NextId();
            int id = comparerId;
            pending.Enqueue(() => WriteComparer(id));
        }
        output.Write(NrbfCodes.RecordMemberReference);
        output.Write(comparerId);
    }

    /// <summary>
    /// The comparer has no members, so the record ends after a member count of zero, with no types
    /// or values.
    /// </summary>
    private void WriteComparer(int id)
    {
        output.Write(NrbfCodes.RecordSystemClassWithMembersAndTypes);
        output.Write(id);
        output.Write(NrbfNames.Int32Comparer);
        output.Write(0);
    }

    private void WritePairs(int id, string pairName, ProfileValueKind valueKind, List<KeyValuePair<int, object>> pairs)
    {
        output.Write(NrbfCodes.RecordBinaryArray);
        output.Write(id);
        output.Write(NrbfCodes.ArraySingle);
        output.Write(1); // rank
        output.Write(pairs.Count);
        output.Write(NrbfCodes.TypeSystemClass);
        output.Write(pairName);

        // Pairs are value types written inline; like the standard serializer we give them negative ids.
        int metadataId = 0;
        // The first pair describes the key and value types, and the rest refer to its id. That id
        // is local to this call because each array may hold another pair type.
        foreach (var pair in pairs)
        {
            // Negating a number from the shared counter keeps it unique: if the last id was 9,
            // this pair gets -10 and the next object 11 or later.
            int pairId = -NextId();
            if (metadataId == 0)
            {
                metadataId = pairId;
                output.Write(NrbfCodes.RecordSystemClassWithMembersAndTypes);
                output.Write(pairId);
                output.Write(pairName);
                output.Write(2);
                output.Write("key");
                output.Write("value");
                output.Write(NrbfCodes.TypePrimitive);
                output.Write(BinaryTypeOf(valueKind));
                output.Write(NrbfCodes.PrimitiveInt32);
                WriteAdditionalTypeInfo(valueKind);
            }
            else
            {
                output.Write(NrbfCodes.RecordClassWithId);
                output.Write(pairId);
                output.Write(metadataId);
            }
            output.Write(pair.Key);
            // An int or double lands directly in the pair. A stage or an inner dictionary leaves a
            // reference, or a null record, and its body is queued behind everything already
            // waiting.
            WriteMemberValue(valueKind, pair.Value);
        }
    }

    /// <summary>
    /// The first stage in the file describes the class and later ones name its id, even across
    /// different dictionaries. The queue makes this work: the stage that sets stageMetadataId is
    /// also the first one written, so no stage refers to a description still to come.
    /// </summary>
    private void WriteStage(int id, StageObject stage)
    {
        if (stageMetadataId == 0)
        {
            stageMetadataId = id;
            output.Write(NrbfCodes.RecordClassWithMembersAndTypes);
            WriteClassInfoAndTypes(id, NrbfNames.StageObject, ProfileLayout.StageFields);
            output.Write(LibraryId);
        }
        else
        {
            output.Write(NrbfCodes.RecordClassWithId);
            output.Write(id);
            output.Write(stageMetadataId);
        }
        WriteFieldValues(ProfileLayout.StageFields, stage);
    }

    // The bucket count a dictionary of this size would have: the smallest prime not below the count, at least 3.
    private static int HashSizeFor(int count)
    {
        // For 8 the search passes 8, 9 and 10 and stops at 11; 0 to 3 all give 3.
        int n = Math.Max(count, 3);
        while (!IsPrime(n))
            n++;
        return n;
    }

    /// <summary>
    /// Trial division up to the square root. The product is computed as long so that it cannot
    /// overflow for large n. Values below 2 would count as prime, but the caller starts at 3.
    /// </summary>
    private static bool IsPrime(int n)
    {
        for (int d = 2; (long)d * d <= n; d++)
            if (n % d == 0)
                return false;
        return true;
    }
}
