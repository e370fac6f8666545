using Wallward.Engine;

namespace Wallward.Game;

/// <summary>
/// Keeps a weapon slot's price tag current by asking the battle to write it now and then (prices change with
/// purchases and upgrades, and the tag has no other way to hear of them). The tag shows only while it has a price:
/// an empty coin plate under a button reads as broken.
/// </summary>
public class SlotPriceLabel : Component
{
    /// <summary>The battle operation that writes this slot's price into a text: "updatePriceText_MainWeapon" and the like.</summary>
    public string operation;
    public UiText label;
    public float interval = 0.5f;

    private float wait;

    public override void LateUpdate()
    {
        wait -= GameTime.unscaledDeltaTime;
        if (wait > 0f) return;
        wait = interval;
        var battle = GameManager_End.instane;
        if (battle != null && label != null && !string.IsNullOrEmpty(operation))
        {
            // TODO(battle): call the price operations directly once the weapon slots' surface has them.
            battle.sceneObject.SendMessage(operation, label);
        }
        ShowTag(label != null && !string.IsNullOrEmpty(label.text));
    }

    private void ShowTag(bool shown)
    {
        var plate = GetComponent<UiImage>();
        if (plate != null) plate.enabled = shown;
        if (label != null) label.enabled = shown;
    }
}
