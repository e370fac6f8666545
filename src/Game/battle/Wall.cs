/*
 * Keeps the wall's current and full health, its regeneration level and the references to its bars
 * and damage looks, and reports the remaining health as a fraction.
 */
using Wallward.Engine;

namespace Wallward.Game;

/// <summary>The defended wall: health for the whole battle, regeneration, damage looks, and the defeat trigger.</summary>
public class Wall : Component
{
    public static Wall instane;

    public float health = 1000f;
    /// <summary>
    /// Starts equal to health, so a new wall reports 1; changing only one of the two shifts the
    /// fraction.
    /// </summary>
    public float curent = 1000f;
    public int level = 1;
    public UiSlider healthBar;
    public UiText heathText;
    public UiImage danger;
    public Component anim;
    public int LV_Wall_Regen;
    public SceneObject crackedTop;
    public SceneObject crackedCenter;
    public SceneObject crackedBottom;
    public SceneObject fireTop;
    public SceneObject fireBottom;
    public SceneObject dangerText;
    public float case1;
    public float case2;
    public float case3;
    public float case4;
    public float case5;
    public WallObject wallObject;
    public string sprite_Wall_lv1;
    public string sprite_Wall_lv2;
    public string sprite_Wall_lv3;
    public float nextUpdate;
    public int time;

    public WallObject WallObject { get => wallObject; set => wallObject = value; }

    public void attackWall(float power) { }
    /// <summary>
    /// 250 of 1000 gives 0.25. A full health of zero or less gives 0 instead of a division by zero;
    /// the result is not clamped, so curent above health gives more than 1.
    /// </summary>
    public float getHeath() => health > 0f ? curent / health : 0f;
    public void addHeathLevelUp() { }
    public void setLevelRegenHeal(int value) => LV_Wall_Regen = value;
    public void initCase() { }
    public void redFlash() { }
    public void regenHealth() { }
}
