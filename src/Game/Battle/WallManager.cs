using Wallward.Engine;

namespace Wallward.Game.Battle;

/// <summary>The wall catalog: the three wall levels with hit points, regeneration rating and price.</summary>
public class WallManager : Component
{
    public static WallManager instane => World.Service<WallManager>();

    public List<WallObject> list;

    public List<WallObject> List => list;

    public override void Awake()
    {
        sceneObject.World.Services.Claim(this);
    }

    public override void Start() => initWall();

    /// <summary>Fills the catalog; the index of a level in the list is the level minus 1.</summary>
    public void initWall()
    {
        list = new List<WallObject>
        {
            new WallObject(1, 0, 1000, 5, "Prefads/Wall/wall_lv1"),
            new WallObject(2, 200, 2000, 6, "Prefads/Wall/wall_lv2"),
            new WallObject(3, 500, 3000, 7, "Prefads/Wall/wall_lv3"),
        };
    }

    /// <summary>The first record of that level, or null.</summary>
    public WallObject getWall(int level)
    {
        if (list == null)
            return null;
        foreach (var wall in list)
            if (wall.level == level)
                return wall;
        return null;
    }
}
