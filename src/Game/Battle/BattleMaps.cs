using System.Numerics;

namespace Wallward.Game.Battle;

/// <summary>The five battle maps: background sprite, weather template and where the weather sits.</summary>
public static class BattleMaps
{
    public readonly record struct Map(int id, string background, string weather, Vector3 weatherPosition);

    private static readonly Map[] Maps =
    {
        new(GameManager_End.weatherEffects_Rain, "Sprites/bg_map1", "Prefads/Weather/MistAndRain", new Vector3(0, 8, 0)),
        new(GameManager_End.weatherEffects_Wind, "Sprites/bg_map2", "Prefads/Weather/Wind", new Vector3(12, 0, 0)),
        new(GameManager_End.weatherEffects_Dark, "Sprites/bg_map3", "Prefads/Weather/Fog", new Vector3(12, 0, 0)),
        new(GameManager_End.weatherEffects_Fire, "Sprites/bg_map4", "Prefads/Weather/Fire2", new Vector3(2, 0, 0)),
        new(GameManager_End.weatherEffects_Snow, "Sprites/bg_map5", "Prefads/Weather/Snow", new Vector3(0, 8, 0)),
    };

    /// <summary>The map of an id; ids outside 0 to 4 get the rain map.</summary>
    public static Map Get(int id) => id >= 0 && id < Maps.Length ? Maps[id] : Maps[0];
}
