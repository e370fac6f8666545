namespace Wallward.Game.Progression;

/// <summary>
/// The codec of the profile file "profile2.dat": one object graph of <see cref="PlayerObject"/> in the binary
/// object format, readable by the platform's standard serializer and reading files it wrote.
/// </summary>
public static class ProfileSerializer
{
    /// <summary>Writes the whole profile to <paramref name="stream"/>.</summary>
    public static void Serialize(Stream stream, PlayerObject player) => NrbfProfileWriter.Write(stream, player);

    /// <summary>
    /// Reads a profile. Content that is not a readable profile throws <see cref="InvalidDataException"/>; a stream
    /// that fails to deliver its bytes throws its own <see cref="IOException"/>. No type named by the file is created.
    /// </summary>
    public static PlayerObject Deserialize(Stream stream) => NrbfProfileReader.Read(stream);
}
