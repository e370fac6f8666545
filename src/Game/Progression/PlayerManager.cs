using Wallward.Engine;
using Wallward.Game.Battle;
using Wallward.Game.Enemies;
using Wallward.Game.Stages;
using Wallward.Game.Weapons;

namespace Wallward.Game.Progression;

/// <summary>
/// Owns the player profile: loads it when created, keeps its object alive across screens, saves on request.
/// Sits on the long-lived object of the splash screen next to the catalogs.
/// </summary>
public partial class PlayerManager : Component
{
    public static PlayerManager instane => World.Service<PlayerManager>();

    public PlayerObject player;
    public MonsterManager monsterManager;
    public WeaponManager weaponManager;
    public WallManager wallManager;
    public StageManager stageManager;

    // Opened on first use for the data folder in force; a copy opens its own.
    [ResetOnCopy] private ProfileStore store;

    public PlayerObject Player { get => player; set => player = value; }

    public override void Awake()
    {
        sceneObject.World.Services.Claim(this);
        AttachServices();
        SceneObject.KeepAlive(sceneObject);
        Load();
    }

    /// <summary>Picks up the game-services wrapper of the same object; its part of the class lives with the services.</summary>
    partial void AttachServices();

    private ProfileStore Store => store ??= new ProfileStore(DataFolder.Path);

    /// <summary>Reads the profile file, its backup, or starts a new profile. Never throws.</summary>
    public void Load()
    {
        player = Store.Load();
    }

    // A run on a profile of its own (the daily challenge): the player's profile waits here, and saves leave its file alone.
    [ResetOnCopy] private PlayerObject lentFrom;

    public bool IsLent => lentFrom != null;

    /// <summary>Plays on <paramref name="stand"/> until <see cref="TakeBack"/>; nothing is saved meanwhile.</summary>
    public void Lend(PlayerObject stand)
    {
        if (stand == null) return;
        lentFrom ??= player;
        player = stand;
    }

    public void TakeBack()
    {
        if (lentFrom == null) return;
        player = lentFrom;
        lentFrom = null;
    }

    /// <summary>Writes the whole profile. A failed save is logged and leaves the previous file whole.</summary>
    public void Save()
    {
        if (lentFrom != null) return;
        if (player == null)
        {
            Log.Warn("no profile to save");
            return;
        }
        Store.Save(player);
    }

    /// <summary>The wall record of a level from the wall catalog on this object, or null.</summary>
    public WallObject getWallObject(int level)
    {
        var own = GetComponent<WallManager>();
        var walls = own != null ? own : WallManager.instane;
        if (walls == null)
        {
            Log.Once("no-wall-manager", "no wall catalog next to the profile owner");
            return null;
        }
        return walls.getWall(level);
    }
}
