using System.Globalization;
using System.Text.Json;
using Wallward.Game.Progression;

namespace Wallward.Game.Promotion;

/// <summary>
/// Reads the list document: an object whose "appsads" array holds the games. "id" and "priority" are read as
/// their text, so numbers and strings both parse.
/// </summary>
public static class AppListDocument
{
    /// <summary>The first <see cref="AppListFile.MaxGames"/> games of <paramref name="json"/> in document order, leaving out the entry for this game.</summary>
    /// <exception cref="InvalidDataException">The document is not a list of games.</exception>
    public static List<App> Parse(string json, string ownPackage)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 16 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("appsads", out var items)
                || items.ValueKind != JsonValueKind.Array)
                throw new InvalidDataException("the list has no \"appsads\" array");
            var apps = new List<App>();
            foreach (var item in items.EnumerateArray())
            {
                var app = ReadApp(item);
                if (app.package == ownPackage) continue;
                apps.Add(app);
                // Games past the cap are never shown; they are not read either.
                if (apps.Count == AppListFile.MaxGames) break;
            }
            return apps;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("the list is not JSON: " + e.Message, e);
        }
    }

    private static App ReadApp(JsonElement item)
    {
        if (item.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("a game of the list is not an object");
        return new App
        {
            id = Number(item, "id"),
            name = Text(item, "name1"),
            package = Text(item, "packageName"),
            icon = Text(item, "icon"),
            priority = Number(item, "priority"),
        };
    }

    private static string Text(JsonElement item, string key)
    {
        if (!item.TryGetProperty(key, out var value))
            throw new InvalidDataException($"a game of the list has no \"{key}\"");
        return value.ValueKind switch
        {
            JsonValueKind.String => value.GetString(),
            JsonValueKind.Number => value.GetRawText(),
            JsonValueKind.Null => null,
            _ => throw new InvalidDataException($"\"{key}\" of a game is neither text nor a number"),
        };
    }

    private static int Number(JsonElement item, string key)
    {
        var text = Text(item, key);
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
            throw new InvalidDataException($"\"{key}\" of a game is not a whole number: {text}");
        return n;
    }
}
