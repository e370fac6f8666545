using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Weapons;

public partial class Gun
{
    public const string ButtonMainWeaponName = "ButtonMainWeapon";
    public const string ButtonTower1Name = "ButtonTower1";
    public const string ButtonTower2Name = "ButtonTower2";
    public const string ButtonPauseName = "ButtonPause";
    public const string ButtonSkillName = "Skill";
    public const string AmmoBarName = "AmmoBar";

    // A button that is not on screen must not leave a dead zone at the origin, so each zone knows whether it was found.
    private bool hasMainWeaponButton, hasTower1Button, hasTower2Button, hasSkillButton, hasPauseButton;

    private bool AllButtonsFound => hasMainWeaponButton && hasTower1Button && hasTower2Button && hasSkillButton && hasPauseButton;

    private void FindBattleUi()
    {
        hasMainWeaponButton = hasMainWeaponButton || TryButtonPosition(ButtonMainWeaponName, out ButtonMainWeaponPos);
        hasTower1Button = hasTower1Button || TryButtonPosition(ButtonTower1Name, out ButtonTower1Pos);
        hasTower2Button = hasTower2Button || TryButtonPosition(ButtonTower2Name, out ButtonTower2Pos);
        hasPauseButton = hasPauseButton || TryButtonPosition(ButtonPauseName, out ButtonPausePos);
        hasSkillButton = hasSkillButton || TryButtonPosition(ButtonSkillName, out ButtonSKillPos);
        if (ammoBar == null)
        {
            var bar = SceneObject.Find(AmmoBarName);
            ammoBar = bar != null ? bar.GetComponentInChildren<UiSlider>(true) : null;
        }
    }

    /// <summary>The world point under a named button: its widget's centre on the canvas, or a world object's position.</summary>
    private static bool TryButtonPosition(string name, out Vector3 world)
    {
        world = Vector3.Zero;
        var obj = SceneObject.Find(name);
        if (obj == null) return false;
        var button = obj.GetComponentInChildren<UiButton>(true);
        var rect = button != null ? button.GetComponent<UiRect>() : obj.GetComponent<UiRect>();
        if (rect == null)
        {
            world = GunAim.Flat(obj.transform.position);
            return true;
        }
        var cam = Camera.main;
        if (cam == null) return false;
        world = cam.ScreenToWorldPoint(rect.CanvasRect.center);
        return true;
    }

    /// <summary>Touches on the five battle buttons neither aim nor fire; checked main weapon, towers, skill, pause.</summary>
    public bool IsOnBattleButton(Vector3 point) =>
        (hasMainWeaponButton && !isDontTouchtoButton(point, ButtonMainWeaponPos))
        || (hasTower1Button && !isDontTouchtoButton(point, ButtonTower1Pos))
        || (hasTower2Button && !isDontTouchtoButton(point, ButtonTower2Pos))
        || (hasSkillButton && !isDontTouchtoButton(point, ButtonSKillPos))
        || (hasPauseButton && !isDontTouchtoButton(point, ButtonPausePos));
}
