using System.Formats.Nrbf;
using Wallward.Game.Promotion;

namespace Wallward.Game.Progression;

/// <summary>
/// Reads the cached games list with the safe decoder, by member name onto our own records; no type named by
/// the file is created.
/// </summary>
internal static class NrbfAppListReader
{
    /// <summary>A list of a few games is a few kilobytes.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    public static AppData Read(byte[] bytes)
    {
        try
        {
            var root = NrbfDecoder.Decode(new MemoryStream(bytes, writable: false), new PayloadOptions(), leaveOpen: false);
            if (root is not ClassRecord record || record.TypeName.Name != NrbfAppListWriter.AppDataName)
                throw new InvalidDataException("the list file's root is not an AppData");
            return new AppData
            {
                id = record.HasMember("id") ? record.GetInt32("id") : 0,
                listApp = record.HasMember("listApp") ? ReadList(record.GetClassRecord("listApp"), bytes.Length) : new List<App>(),
            };
        }
        catch (InvalidDataException)
        {
            throw;
        }
        catch (Exception e)
        {
            throw new InvalidDataException("the list file is damaged: " + e.Message, e);
        }
    }

    private static List<App> ReadList(ClassRecord list, int fileBytes)
    {
        var apps = new List<App>();
        if (list == null) return apps;
        int size = list.GetInt32("_size");
        if (list.GetRawValue("_items") is not SZArrayRecord<SerializationRecord> items)
            throw new InvalidDataException("the list file's games are not an array");
        var array = NrbfBounds.Elements(items, fileBytes, "the list file's games");
        if (size < 0 || size > array.Length)
            throw new InvalidDataException("the list file's size does not fit its array");
        // More games than a pop-up can show are not read.
        for (int i = 0; i < size && apps.Count < AppListFile.MaxGames; i++)
        {
            if (array[i] is not ClassRecord app) continue;
            apps.Add(new App
            {
                id = app.GetInt32("id"),
                name = app.GetString("name"),
                package = app.GetString("package"),
                icon = app.GetString("icon"),
                priority = app.GetInt32("priority"),
            });
        }
        return apps;
    }
}
