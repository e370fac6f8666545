namespace Wallward.Engine;

/// <summary>An on/off switch, optionally one of a group where one at a time is on.</summary>
public sealed class UiToggle : UiSelectable
{
    private bool on;
    public UiToggleGroup group;
    /// <summary>Shown while on (a check mark); optional.</summary>
    public SceneObject graphic;
    public EngineEvent onValueChanged = new();

    public bool isOn
    {
        get => on;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <summary>Another toggle of the group came on: this one goes off and says so, whatever the group allows.</summary>
    internal void SwitchOffForGroup()
    {
        on = false;
        if (graphic) graphic.SetActive(false);
        onValueChanged.Invoke();
    }

    private void Set(bool value, bool notify)
    {
        // A group set from code after Awake has not seen this toggle yet.
        if (group != null) group.Register(this);
        if (on == value) return;
        if (!value && group != null && !group.allowSwitchOff && group.IsOnlyOneOn(this)) return;
        on = value;
        if (graphic) graphic.SetActive(on);
        if (on && group != null) group.NotifyOn(this);
        if (notify) onValueChanged.Invoke();
    }

    public override void Awake()
    {
        base.Awake();
        if (group != null) group.Register(this);
        if (graphic) graphic.SetActive(on);
    }

    internal override void PointerClick(System.Numerics.Vector2 p) => isOn = !isOn;
}
