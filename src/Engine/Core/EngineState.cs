namespace Wallward.Engine;

/// <summary>
/// The engine state one world owns: clock, input (the controller's too), screens, random source, sound, log book,
/// settings store, data folder, the player's volumes and the reports of failed writes.
/// The static entry points (GameTime, Input, Screens, GameRandom, SoundMixer, Log, Settings) reach the current
/// world's. Before any world exists in a flow of execution (start-up, tools) a detached state stands in; the first
/// world made there takes over its random source and its settings folder.
/// </summary>
internal sealed class EngineState
{
    private static readonly AsyncLocal<EngineState> detached = new();

    public readonly Clock clock = new();
    public readonly InputState input = new();
    public readonly ScreenDirector screens;
    public readonly Mixer mixer;
    public readonly LogBook log = new();
    public readonly SettingsStore settings = new();
    public RandomSource random = new();
    /// <summary>The data folder chosen in this state, or null until one is.</summary>
    public string dataFolder;
    /// <summary>Whether another running copy holds that folder, so nothing is written there (<see cref="DataFolder.ReadOnly"/>).</summary>
    public bool dataFolderReadOnly;
    /// <summary>The player's volumes (<see cref="SoundLevels"/>).</summary>
    public float musicLevel = 1f, effectsLevel = 1f;
    /// <summary>The causes of failed writes reported here, and those not yet shown (<see cref="SaveTroubles"/>).</summary>
    public readonly HashSet<string> saveTroublesSeen = new();
    public readonly Queue<SaveTrouble> saveTroublesPending = new();

    internal EngineState(World world)
    {
        screens = new ScreenDirector(world);
        mixer = new Mixer(world);
    }

    /// <summary>The current world's state, else this flow's detached one.</summary>
    public static EngineState Current
    {
        get
        {
            var world = World.Current;
            if (world != null) return world.state;
            return detached.Value ??= new EngineState(null);
        }
    }

    /// <summary>
    /// The state of a new world in the flow of <paramref name="before"/>: it goes on with the random sequence
    /// seeded there (the old owner gets a fresh source, so no two worlds draw from one), reads the settings
    /// from the same folder and keeps the data folder; clock, input, screens, sound and log start afresh.
    /// </summary>
    internal static EngineState Succeeding(EngineState before, World world)
    {
        var next = new EngineState(world);
        next.random = before.random;
        before.random = new RandomSource();
        if (before.settings.Folder != null) next.settings.UseFolder(before.settings.Folder);
        next.dataFolder = before.dataFolder;
        next.dataFolderReadOnly = before.dataFolderReadOnly;
        next.musicLevel = before.musicLevel;
        // A write that failed before the first world (the settings at start-up) is still told in it.
        lock (before.saveTroublesSeen)
        {
            next.saveTroublesSeen.UnionWith(before.saveTroublesSeen);
            while (before.saveTroublesPending.TryDequeue(out var trouble)) next.saveTroublesPending.Enqueue(trouble);
        }
        next.effectsLevel = before.effectsLevel;
        next.mixer.effectsMuted = before.mixer.effectsMuted;
        // Screen listeners move on with the flow, so one added before its first world hears that world.
        next.screens.loaded = before.screens.loaded;
        before.screens.loaded = null;
        return next;
    }
}
