/*
 * Serializes an AppData and its games to a stream in one forward pass. Write checks its arguments
 * and runs one writer instance over the graph: WriteGraph emits the root, WriteList the list and
 * its array of references, and WriteApp each game. Ids come from a single counter, and a reference
 * is written before the object it points to, so an id has to be reserved first and reused when the
 * body follows. Nothing is sought or patched afterwards, which makes the order of the output calls
 * the file layout itself.
 */
using System.Text;
using Wallward.Game.Promotion;

namespace Wallward.Game.Progression;

/// <summary>
/// Writes the cached games list in the binary object format, laid out as the standard serializer lays out
/// <see cref="AppData"/>: the root, its List of <see cref="App"/> (items array, size, version), the array with
/// one reference per game and nulls for the spare capacity, then each game.
/// </summary>
internal sealed class NrbfAppListWriter
{
    public const string AppName = "App";
    /// <summary>
    /// NrbfAppListReader refuses a file whose root type name differs from this.
    /// </summary>
    public const string AppDataName = "AppData";
    public const string ListName = "System.Collections.Generic.List`1[[" + AppName + ", " + NrbfNames.GameLibrary + "]]";

    private const int RootId = 1;
    private const int LibraryId = 2;
    private const byte RecordObjectNullMultiple = 14;
    private const byte RecordObjectNullMultiple256 = 13;

    /// <summary>
    /// The order has to match the type codes and the values in WriteApp, since values are stored
    /// without names. The reader looks members up by these names.
    /// </summary>
    private static readonly string[] AppMembers = ["id", "name", "package", "icon", "priority"];

    private readonly BinaryWriter output;
    /// <summary>
    /// Starts at the library's id, so the first NextId gives 3. With two games, the list gets 3,
    /// its array 4 and the games 5 and 6.
    /// </summary>
    private int lastId = LibraryId;

    private NrbfAppListWriter(BinaryWriter output) => this.output = output;

    /// <summary>
    /// The stream stays open for the caller. The encoding emits no byte order mark and throws on
    /// text that is not valid UTF-16, in which case the stream may already hold part of the graph;
    /// AppListFile therefore writes to memory first.
    /// </summary>
    public static void Write(Stream stream, AppData data)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(data);
        using var output = new BinaryWriter(stream, new UTF8Encoding(false, true), leaveOpen: true);
        new NrbfAppListWriter(output).WriteGraph(data);
        output.Flush();
    }

    private int NextId() => ++lastId;

    private void WriteGraph(AppData data)
    {
        NrbfRecords.Begin(output, RootId, LibraryId);

        output.Write(NrbfCodes.RecordClassWithMembersAndTypes);
        output.Write(RootId);
        output.Write(AppDataName);
        output.Write(2);
        output.Write("id");
        output.Write("listApp");
        // Type codes for all members come first, then the extra details in the same order: the
        // primitive code for id, the class name for listApp.
        output.Write(NrbfCodes.TypePrimitive);
        output.Write(NrbfCodes.TypeSystemClass);
        output.Write(NrbfCodes.PrimitiveInt32);
        output.Write(ListName);
        output.Write(LibraryId);
        output.Write(data.id);
        if (data.listApp == null)
        {
            output.Write(NrbfCodes.RecordObjectNull);
        }
        else
        {
            int listId = NextId();
            output.Write(NrbfCodes.RecordMemberReference);
            output.Write(listId);
            WriteList(listId, data.listApp);
        }
        output.Write(NrbfCodes.RecordMessageEnd);
    }

    private void WriteList(int id, List<App> apps)
    {
        // A system class record carries no library id, unlike the root's record.
        output.Write(NrbfCodes.RecordSystemClassWithMembersAndTypes);
        output.Write(id);
        output.Write(ListName);
        output.Write(3);
        output.Write("_items");
        output.Write("_size");
        output.Write("_version");
        output.Write(NrbfCodes.TypeClass);
        output.Write(NrbfCodes.TypePrimitive);
        output.Write(NrbfCodes.TypePrimitive);
        output.Write(AppName + "[]");
        output.Write(LibraryId);
        output.Write(NrbfCodes.PrimitiveInt32);
        output.Write(NrbfCodes.PrimitiveInt32);
        int arrayId = NextId();
        output.Write(NrbfCodes.RecordMemberReference);
        output.Write(arrayId);
        // This is _size, and it counts null entries too; the reader skips those when it walks the
        // array.
        output.Write(apps.Count);
        output.Write(apps.Count); // version: any value

        // A list's array has spare room; the standard serializer writes it as nulls after the items.
        int capacity = apps.Count == 0 ? 0 : Math.Max(4, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)apps.Count));
        output.Write(NrbfCodes.RecordBinaryArray);
        output.Write(arrayId);
        output.Write(NrbfCodes.ArraySingle);
        output.Write(1);
        output.Write(capacity);
        output.Write(NrbfCodes.TypeClass);
        output.Write(AppName);
        output.Write(LibraryId);
        // Ids are reserved while the references are written and used again in the second loop. A
        // null game keeps 0 here and gets no body.
        var ids = new int[apps.Count];
        for (int i = 0; i < apps.Count; i++)
        {
            if (apps[i] == null)
            {
                output.Write(NrbfCodes.RecordObjectNull);
                continue;
            }
            ids[i] = NextId();
            output.Write(NrbfCodes.RecordMemberReference);
            output.Write(ids[i]);
        }
        // Fills the array up to its declared length: 5 games give a capacity of 8, so 3 nulls
        // follow. 1 game gives 4, again with 3 nulls; 4 games leave none.
        WriteNulls(capacity - apps.Count);
        int metadataId = 0;
        for (int i = 0; i < apps.Count; i++)
            if (apps[i] != null)
                metadataId = WriteApp(ids[i], apps[i], metadataId);
    }

    /// <summary>
    /// Picks the shortest form for a run of nulls: one byte for a single null, two bytes for 2 to
    /// 255, and five bytes from 256 on, where the count no longer fits a byte.
    /// </summary>
    private void WriteNulls(int count)
    {
        if (count <= 0) return;
        if (count == 1)
        {
            output.Write(NrbfCodes.RecordObjectNull);
            return;
        }
        if (count < 256)
        {
            output.Write(RecordObjectNullMultiple256);
            output.Write((byte)count);
            return;
        }
        output.Write(RecordObjectNullMultiple);
        output.Write(count);
    }

    /// <summary>
    /// The first game carries the member names and types; later ones only point to its id. The
    /// return value is that id, which the caller passes to the next call, with 0 meaning that no
    /// game has been written yet.
    /// </summary>
    private int WriteApp(int id, App app, int metadataId)
    {
        if (metadataId == 0)
        {
            output.Write(NrbfCodes.RecordClassWithMembersAndTypes);
            output.Write(id);
            output.Write(AppName);
            output.Write(AppMembers.Length);
            foreach (var m in AppMembers) output.Write(m);
            // Five type codes, but only two details after them: strings need none, so the two
            // Int32 codes belong to id and priority.
            output.Write(NrbfCodes.TypePrimitive);
            output.Write(NrbfCodes.TypeString);
            output.Write(NrbfCodes.TypeString);
            output.Write(NrbfCodes.TypeString);
            output.Write(NrbfCodes.TypePrimitive);
            output.Write(NrbfCodes.PrimitiveInt32);
            output.Write(NrbfCodes.PrimitiveInt32);
            output.Write(LibraryId);
            metadataId = id;
        }
        else
        {
            output.Write(NrbfCodes.RecordClassWithId);
            output.Write(id);
            output.Write(metadataId);
        }
        output.Write(app.id);
        WriteString(app.name);
        WriteString(app.package);
        WriteString(app.icon);
        output.Write(app.priority);
        return metadataId;
    }

    /// <summary>
    /// NextId is handed over so that ids for strings come from the same counter as those for
    /// objects.
    /// </summary>
    private void WriteString(string value) => NrbfRecords.String(output, value, NextId);
}
