/*
 * Checks how toggles switch on and off, alone and in a group, by taps and from code. The Toggle
 * helper makes a 50 px toggle and logs each notification as its name plus "on" or "off" in one
 * shared list, so tests can check the order of events as well as the states. Grouped toggles stand
 * 100 px apart, so a tap reaches only one of them.
 */
using Wallward.Engine;

namespace Wallward.Engine.Tests.Ui;

public class ToggleTests : UiKit
{
    // Made in the constructor: a field initializer would run before the base class makes the world.
    private readonly SceneObject canvas;

    public ToggleTests() { canvas = MakeCanvas(); }
    private readonly List<string> events = new();

    /// <summary>
    /// With assignGroupFirst the component gets its group before it is added to the object, so the
    /// group is already known in Awake; otherwise the toggle wakes up without one. Both orders must
    /// end in the same behaviour.
    /// </summary>
    private UiToggle Toggle(string name, UiToggleGroup group, float x, bool assignGroupFirst = true)
    {
        var o = MakePanel(name, canvas.transform, x, 0, 50, 50);
        var t = assignGroupFirst
            ? (UiToggle)o.AddComponent(new UiToggle { group = group })
            : o.AddComponent<UiToggle>();
        // Set from code after Awake, as a screen builder often does.
        if (!assignGroupFirst) t.group = group;
        // The state is read when the action runs, so the log is right only if the toggle changes
        // before it notifies.
        t.onValueChanged.Add(() => events.Add(name + (t.isOn ? " on" : " off")));
        return t;
    }

    [Fact]
    public void A_click_flips_a_lone_toggle_and_notifies_each_change()
    {
        var check = new SceneObject("check", canvas.transform);
        var t = Toggle("t", null, 0);
        t.graphic = check;
        Tap(25, 25);
        Assert.True(t.isOn);
        Assert.True(check.activeSelf);
        Tap(25, 25);
        Assert.False(t.isOn);
        Assert.False(check.activeSelf);
        // It is already off, so this set must stay silent, as must the next one; the log keeps
        // only the two taps.
        t.isOn = false;
        t.SetIsOnWithoutNotify(true);
        Assert.Equal(new[] { "t on", "t off" }, events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]   // group assigned after the toggle woke up
    public void In_a_group_one_toggle_at_a_time_is_on(bool assignGroupFirst)
    {
        var group = new SceneObject("group", canvas.transform).AddComponent<UiToggleGroup>();
        var a = Toggle("a", group, 0, assignGroupFirst);
        var b = Toggle("b", group, 100, assignGroupFirst);
        var c = Toggle("c", group, 200, assignGroupFirst);
        a.isOn = true;
        Tap(125, 25);
        Assert.Equal(new[] { false, true, false }, new[] { a.isOn, b.isOn, c.isOn });
        c.isOn = true;
        Assert.Equal(new[] { false, false, true }, new[] { a.isOn, b.isOn, c.isOn });
        // The toggle being switched off reports before the one that replaces it, for a tap and for
        // a set from code alike.
        Assert.Equal(new[] { "a on", "a off", "b on", "b off", "c on" }, events);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_last_one_on_turns_off_only_when_the_group_allows(bool allowSwitchOff, bool staysOn)
    {
        var group = new SceneObject("group", canvas.transform).AddComponent<UiToggleGroup>();
        group.allowSwitchOff = allowSwitchOff;
        var a = Toggle("a", group, 0);
        Toggle("b", group, 100);
        a.isOn = true;
        // Drops the "a on" from the setup, so the log shows only what the tap does.
        events.Clear();
        // The tap tries to turn off the only toggle that is on. When the group refuses, there must
        // be no event at all, not an off followed by an on.
        Tap(25, 25);
        Assert.Equal(staysOn, a.isOn);
        Assert.Equal(staysOn ? Array.Empty<string>() : new[] { "a off" }, events);
    }

    [Fact]
    public void A_destroyed_member_is_left_alone()
    {
        var group = new SceneObject("group", canvas.transform).AddComponent<UiToggleGroup>();
        var a = Toggle("a", group, 0);
        var b = Toggle("b", group, 100);
        a.isOn = true;
        SceneObject.Destroy(a.sceneObject);
        Step();
        b.isOn = true;
        // With a destroyed, b is the only one on, so the group refuses this and nothing is logged.
        b.isOn = false;
        Assert.True(b.isOn);
        // The destroyed toggle's actions must not run when the group switches it off.
        Assert.Equal(new[] { "a on", "b on" }, events);
    }
}
