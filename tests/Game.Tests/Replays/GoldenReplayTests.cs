using System.Runtime.CompilerServices;
using Wallward.Game.Replays;

namespace Wallward.Game.Tests.Replays;

/// <summary>
/// Three short battles kept as replays in the test data: each must still play back with every second's hash and
/// the end's as recorded, so a rule change that alters one of them fails here. When the change is meant, record
/// them again: WALLWARD_RECORD_GOLDEN=1 dotnet test tests/Game.Tests --filter FullyQualifiedName~GoldenReplay
/// (this writes the files into tests/Game.Tests/Replays/Golden/; commit them with the change).
/// </summary>
public sealed class GoldenReplayTests
{
    public static TheoryData<string> Names() => new() { "endless-stage-1", "endless-stage-6", "classic-stage-101" };

    private static Replay RecordAgain(string name) => name switch
    {
        "endless-stage-1" => RecordedBattle.Record(seed: 21, gameSeconds: 80f),
        "endless-stage-6" => RecordedBattle.Record(seed: 22, gameSeconds: 40f, startStage: 6),
        "classic-stage-101" => RecordedBattle.Record(seed: 23, gameSeconds: 40f, classicStage: 101),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void A_golden_replay_plays_back_as_recorded(string name)
    {
        var source = Path.Combine(SourceFolder(), name + ReplayFile.Extension);
        var path = Path.Combine(AppContext.BaseDirectory, "Replays", "Golden", name + ReplayFile.Extension);
        if (Environment.GetEnvironmentVariable("WALLWARD_RECORD_GOLDEN") == "1")
        {
            File.WriteAllBytes(source, ReplayFile.ToBytes(RecordAgain(name)));
            path = source;
        }
        Replay replay;
        try
        {
            replay = ReplayFile.Load(File.Exists(path) ? path : source);
        }
        catch (ReplayRefused e)
        {
            Assert.Fail($"{name}: {e.Message}; if the game's version changed on purpose, record the golden replays again (see this class's summary)");
            return;
        }

        var verdict = RecordedBattle.Play(replay);

        Assert.True(verdict.Matches, $"{name}: {verdict.Line()}");
        Assert.Equal(name.StartsWith("classic", StringComparison.Ordinal) ? ReplayMode.Classic : ReplayMode.Endless, replay.mode);
        Assert.True(replay.checkpoints.Count >= 30, $"{name} has only {replay.checkpoints.Count} checkpoints");
    }

    private static string SourceFolder([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "Golden");
}
