namespace Wallward.Engine;

/// <summary>Keeps one toggle of the group on at a time.</summary>
public sealed class UiToggleGroup : Component
{
    public bool allowSwitchOff;
    // Each toggle joins the group of its own copy when it wakes.
    [ResetOnCopy] private readonly List<UiToggle> toggles = new();

    internal void Register(UiToggle t)
    {
        if (!toggles.Contains(t)) toggles.Add(t);
    }

    public IReadOnlyList<UiToggle> Toggles => toggles;

    internal void NotifyOn(UiToggle on)
    {
        foreach (var t in toggles)
            if (!ReferenceEquals(t, on) && !t.destroyed && t.isOn) t.SwitchOffForGroup();
    }

    internal bool IsOnlyOneOn(UiToggle t)
    {
        foreach (var other in toggles)
            if (!ReferenceEquals(other, t) && !other.destroyed && other.isOn) return false;
        return true;
    }
}
