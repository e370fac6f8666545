using Wallward.Engine;

namespace Wallward.Game.Battle;

/// <summary>
/// A weapon slot's price tag. The battle's slots tell it when a price may have changed (start, purchase, upgrade) and it
/// writes itself through its slot's price operation. The tag shows only while it has a price: an empty coin plate
/// under a button reads as broken.
/// </summary>
public class SlotPriceLabel : Component
{
    public UiText label;
    /// <summary>The battle's price operation of this slot, such as <see cref="GameManager_End.updatePriceText_Tower1"/>.</summary>
    [SharedOnCopy] public Action<GameManager_End, UiText> write;

    public override void Awake() => ShowTag();

    /// <summary>Starts listening to the price changes of a battle's slots.</summary>
    public void Follow(GameManager_End battle)
    {
        if (battle != null) battle.Session.slots.PricesChanged += _ => Refresh(battle);
    }

    public void Refresh(GameManager_End battle)
    {
        if (this == null) return;
        if (battle != null && label != null && write != null) write(battle, label);
        ShowTag();
    }

    private void ShowTag()
    {
        var shown = label != null && !string.IsNullOrEmpty(label.text);
        var plate = GetComponent<UiImage>();
        if (plate != null) plate.enabled = shown;
        if (label != null) label.enabled = shown;
    }
}
