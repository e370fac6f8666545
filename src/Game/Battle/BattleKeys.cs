using Wallward.Engine;
using Wallward.Game.Options;

namespace Wallward.Game.Battle;

/// <summary>
/// The battle's keys beside the mouse, as the player chose them (by default Space releases the skill, 1, 2 and 3
/// open the main weapon's and the two towers' panels). A key clicks its button, so it does exactly what the click
/// does. The keys are read when a key goes down, so a new choice counts at once. Escape is the battle's own.
/// </summary>
public class BattleKeys : Component
{
    public UiButton skill;
    public UiButton mainWeapon;
    public UiButton tower1;
    public UiButton tower2;

    public override void Update()
    {
        if (!Input.anyKeyDown) return;
        var keys = KeyBindings.Keyboard.Resolve();
        if (Input.GetKeyDown(keys[BindAction.Skill])) Press(skill);
        if (Input.GetKeyDown(keys[BindAction.MainWeapon])) Press(mainWeapon);
        if (Input.GetKeyDown(keys[BindAction.TopTower])) Press(tower1);
        if (Input.GetKeyDown(keys[BindAction.BottomTower])) Press(tower2);
    }

    private void Press(UiButton button)
    {
        if (button == null || !button.IsInteractable() || DialogShown()) return;
        button.Click();
    }

    // Keys stay with the dialog in front: the pause, level-up and finish dialogs take their own input.
    private bool DialogShown()
    {
        var battle = GetComponent<GameManager_End>();
        if (battle == null) return false;
        return Shown(battle.dialogPause) || Shown(battle.dialogLevelUp) || Shown(battle.dialogFinish);
    }

    private static bool Shown(SceneObject o) => o != null && o.activeInHierarchy;
}
