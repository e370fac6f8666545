using System.Globalization;
using Wallward.Engine;
using Wallward.Game.Battle;
using Wallward.Game.Core;
using Wallward.Game.Progression;

namespace Wallward.Game.Dev;

/// <summary>How far one autoplayed battle of the progression report went.</summary>
public readonly record struct ProgressResult(string Tier, int Seed, int Stage, int Kills, bool Ended, float GameSeconds)
{
    private const string Prefix = "progress-battle:";

    /// <summary>The line a worker prints; <see cref="TryParse"/> reads it back.</summary>
    public string ToLine() => string.Create(CultureInfo.InvariantCulture,
        $"{Prefix} {Seed} {Stage} {Kills} {(Ended ? 1 : 0)} {GameSeconds:0.0} {Tier}");

    public static bool TryParse(string line, out ProgressResult result)
    {
        result = default;
        if (line == null || !line.StartsWith(Prefix, StringComparison.Ordinal)) return false;
        var parts = line.Substring(Prefix.Length).Trim().Split(' ', 6);
        if (parts.Length < 6) return false;
        var c = CultureInfo.InvariantCulture;
        if (!int.TryParse(parts[0], NumberStyles.Integer, c, out var seed) || !int.TryParse(parts[1], NumberStyles.Integer, c, out var stage)
            || !int.TryParse(parts[2], NumberStyles.Integer, c, out var kills) || !float.TryParse(parts[4], NumberStyles.Float, c, out var seconds))
            return false;
        result = new ProgressResult(parts[5], seed, stage, kills, parts[3] == "1", seconds);
        return true;
    }
}

/// <summary>
/// One battle of the progression report, headless in the current world: a fresh data folder holding the tier's
/// profile, the game from its splash screen with the autoplayer playing, stepped at a steady
/// <see cref="StepSeconds"/> of game time a frame until the wall falls or the time runs out. The battle's stage and
/// kills when it ends are the result.
/// </summary>
public static class ProgressBattle
{
    /// <summary>Game time per frame: 1/60 s at twice the speed, as --speed 4 hands a frame over in two pieces.</summary>
    public const float StepSeconds = 2f / 60f;

    public static ProgressResult Run(ProgressTier tier, int seed, float gameSeconds, string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        new ProfileStore(dataFolder).Save(tier.Profile());
        DataFolder.Use(dataFolder);
        Settings.UseFolder(dataFolder);
        GameRandom.Seed(seed);
        var world = World.Create();
        GameContent.RegisterAll();
        Screens.LoadNow(ScreenNames.Splash);
        var player = AutoPlayer.Attach();
        world.Step(StepSeconds);
        world.Step(StepSeconds);
        Screens.Load(ScreenNames.Gameplay);
        GameManager_End battle = null;
        var stage = 0;
        var kills = 0;
        var steps = (int)MathF.Ceiling(gameSeconds / StepSeconds);
        var step = 0;
        for (; step < steps; step++)
        {
            world.Step(StepSeconds);
            var current = GameManager_End.instane;
            if (current == null) continue;
            if (battle == null) battle = current;
            // The battle is over once its finish sequence began; what follows belongs to the next one.
            if (current != battle || battle.isEndGame) break;
            stage = battle.getCurrentStage();
            kills = battle.kill_enemy_total;
        }
        var ended = battle != null && (battle.isEndGame || GameManager_End.instane != battle);
        if (battle != null && battle.isEndGame)
        {
            stage = battle.getCurrentStage();
            kills = battle.kill_enemy_total;
        }
        var result = new ProgressResult(tier.Name, seed, stage, kills, ended, step * StepSeconds);
        if (player != null) SceneObject.Destroy(player.sceneObject);
        world.End();
        return result;
    }
}
