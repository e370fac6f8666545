/*
 * Carries one bonus track's id, maximum level and two display texts, set once by the constructor;
 * the player's current level is not in it, only the cap.
 */
namespace Wallward.Game.Battle;

/// <summary>One bonus track offered by the level-up dialog.</summary>
public class LevelUpClass
{
    public readonly int id;
    public readonly int lv_max;
    public readonly string title;
    public readonly string des;

    public LevelUpClass(int id, int lv_max, string title, string des)
    {
        this.id = id;
        this.lv_max = lv_max;
        this.title = title;
        this.des = des;
    }

    public int Id => id;
    public int Lv_max => lv_max;
    public string Title => title;
    public string Des => des;
}
