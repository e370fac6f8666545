using System.Formats.Nrbf;
using System.Reflection;
using Wallward.Game.Stages;

namespace Wallward.Game.Progression;

/// <summary>
/// Reads a profile file with the safe decoder of the binary object format and maps its records onto our
/// own types by member name. No type named in the file is ever looked up or created; the record shapes are
/// fixed by <see cref="ProfileLayout"/>, which also bounds how deep the reader can go.
/// </summary>
internal static class NrbfProfileReader
{
    /// <summary>A profile is a few kilobytes; anything near this size is not one of ours.</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    public static PlayerObject Read(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        var bytes = ReadBounded(stream);
        try
        {
            var root = NrbfDecoder.Decode(new MemoryStream(bytes, writable: false), new PayloadOptions(), leaveOpen: false);
            if (root is not ClassRecord player || player.TypeName.Name != NrbfNames.PlayerObject)
                throw new InvalidDataException("The profile's root object is not a PlayerObject.");
            var result = new PlayerObject();
            ReadFields(player, ProfileLayout.PlayerFields, result, bytes.Length);
            return result;
        }
        catch (InvalidDataException)
        {
            throw;
        }
        catch (Exception e)
        {
            // The decoder reports damage through many exception types; callers only need to know the file is bad.
            throw new InvalidDataException("The profile file is damaged: " + e.Message, e);
        }
    }

    /// <summary>The whole file in memory, so a length claimed inside it can never exceed what is really there.</summary>
    internal static byte[] ReadBounded(Stream stream)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (buffer.Length + read > MaxFileBytes)
                throw new InvalidDataException("The profile file is too large.");
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    // fileBytes bounds every array the file claims (see NrbfBounds).
    private static void ReadFields(ClassRecord record, FieldInfo[] fields, object target, int fileBytes)
    {
        // Members the file lacks keep the new-record value, so a file from a build with fewer fields still loads.
        foreach (var field in fields)
        {
            if (!record.HasMember(field.Name))
                continue;
            var kind = ProfileValueKinds.Of(field.FieldType);
            field.SetValue(target, ReadValue(record, field.Name, kind, fileBytes) ?? DefaultFor(kind));
        }
    }

    // A missing dictionary would crash every reader of the profile; an empty one is what a new profile has.
    private static object DefaultFor(ProfileValueKind kind) => kind switch
    {
        ProfileValueKind.IntDoubleMap => new Dictionary<int, double>(),
        ProfileValueKind.IntIntMap => new Dictionary<int, int>(),
        ProfileValueKind.IntMapMap => new Dictionary<int, Dictionary<int, int>>(),
        ProfileValueKind.IntStageMap => new Dictionary<int, StageObject>(),
        _ => null,
    };

    private static object ReadValue(ClassRecord record, string member, ProfileValueKind kind, int fileBytes)
    {
        object raw = record.GetRawValue(member);
        switch (kind)
        {
            case ProfileValueKind.Boolean: return Expect<bool>(raw, member);
            case ProfileValueKind.Int32: return Expect<int>(raw, member);
            case ProfileValueKind.Single: return Expect<float>(raw, member);
            case ProfileValueKind.Double: return Expect<double>(raw, member);
            case ProfileValueKind.String:
                return raw switch
                {
                    null => null,
                    string s => s,
                    PrimitiveTypeRecord<string> s => s.Value,
                    _ => throw Mismatch(member),
                };
            case ProfileValueKind.Stage:
                return raw switch
                {
                    null => null,
                    ClassRecord stage => ReadStage(stage, fileBytes),
                    _ => throw Mismatch(member),
                };
            default:
                return raw switch
                {
                    null => null,
                    ClassRecord dictionary => ReadDictionary(dictionary, kind, fileBytes),
                    _ => throw Mismatch(member),
                };
        }
    }

    private static T Expect<T>(object raw, string member) => raw switch
    {
        T value => value,
        PrimitiveTypeRecord<T> boxed => boxed.Value,
        _ => throw Mismatch(member),
    };

    private static InvalidDataException Mismatch(string member) =>
        new InvalidDataException("The profile member '" + member + "' has an unexpected type.");

    private static StageObject ReadStage(ClassRecord record, int fileBytes)
    {
        var stage = new StageObject();
        ReadFields(record, ProfileLayout.StageFields, stage, fileBytes);
        return stage;
    }

    private static object ReadDictionary(ClassRecord record, ProfileValueKind kind, int fileBytes)
    {
        var valueKind = ProfileValueKinds.ValueKindOf(kind);
        var result = (System.Collections.IDictionary)DefaultFor(kind);
        // An empty dictionary that never held an entry is written without its pairs.
        if (!record.HasMember("KeyValuePairs"))
            return result;
        if (record.GetRawValue("KeyValuePairs") is not SZArrayRecord<SerializationRecord> pairs)
            throw Mismatch("KeyValuePairs");
        foreach (var element in NrbfBounds.Elements(pairs, fileBytes, "a dictionary"))
        {
            if (element is not ClassRecord pair || !pair.HasMember("key") || !pair.HasMember("value"))
                throw Mismatch("KeyValuePairs");
            int key = Expect<int>(pair.GetRawValue("key"), "key");
            object value = ReadValue(pair, "value", valueKind, fileBytes);
            // A stage without its record cannot be played; the stage catalog writes it anew.
            if (value == null && valueKind == ProfileValueKind.Stage)
                continue;
            result[key] = value ?? DefaultFor(valueKind);
        }
        return result;
    }
}
