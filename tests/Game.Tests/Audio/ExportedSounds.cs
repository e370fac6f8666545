/*
 * Holds the clips in two forms that tests can compare: parsed from the exported WAV files, and
 * built directly in memory. The constructor has to export before it parses, since it reads the
 * files from the folder it has just filled.
 */
using Wallward.Game.Audio;

namespace Wallward.Game.Tests.Audio;

/// <summary>Every clip exported once into a scratch folder and read back, shared by the export tests.</summary>
public sealed class ExportedSounds : IDisposable
{
    public ExportedSounds()
    {
        // The GUID gives each instance its own folder, so Dispose deletes only this one's files.
        Dir = Path.Combine(Path.GetTempPath(), "wallward-sounds-" + Guid.NewGuid().ToString("N"));
        Paths = SoundExport.ExportAll(Dir);
        Files = ClipCatalog.Names.ToDictionary(n => n, n => WavFile.Parse(File.ReadAllBytes(Path.Combine(Dir, SoundExport.FileName(n)))));
        Clips = ClipCatalog.BuildAll();
    }

    public string Dir { get; }
    public IReadOnlyList<string> Paths { get; }
    public IReadOnlyDictionary<string, WavFile> Files { get; }
    public IReadOnlyDictionary<string, PcmClip> Clips { get; }

    public void Dispose()
    {
        // An IOException, such as from a file still in use, leaves the folder behind without
        // failing the tests.
        try { Directory.Delete(Dir, recursive: true); }
        catch (IOException) { }
    }
}
