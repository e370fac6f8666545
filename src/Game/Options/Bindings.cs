/*
 * Holds two tables of translated text pairs, one per device, and Text joins either into lines of
 * the form "input: action", giving an empty string for an empty array. Tr.Get runs for each entry
 * when the static fields are initialised, so the strings stay fixed from then on. They come from
 * Tr alone and not from KeyBindings, so rebinding a key does not change them.
 */
using Wallward.Game.Texts;

namespace Wallward.Game.Options;

/// <summary>Every keyboard, mouse and controller binding, as the options dialog and the README list them.</summary>
public static class Bindings
{
    /// <summary>
    /// Both strings are finished display text, already looked up, so Text prints them without
    /// another Tr call.
    /// </summary>
    public readonly record struct Binding(string Input, string Action);

    /// <summary>
    /// Array order is line order in Text. One entry may cover several keys, as the 1_2_3 one does.
    /// </summary>
    public static readonly Binding[] Keyboard =
    {
        new(Tr.Get("bind.key.mouse.input"), Tr.Get("bind.key.mouse.action")),
        new(Tr.Get("bind.key.space.input"), Tr.Get("bind.key.space.action")),
        new(Tr.Get("bind.key.1_2_3.input"), Tr.Get("bind.key.1_2_3.action")),
        new(Tr.Get("bind.key.escape.input"), Tr.Get("bind.key.escape.action")),
        new(Tr.Get("bind.key.arrow_keys_tab.input"), Tr.Get("bind.key.arrow_keys_tab.action")),
        new(Tr.Get("bind.key.enter.input"), Tr.Get("bind.key.enter.action")),
        new(Tr.Get("bind.key.f11_or_alt_enter.input"), Tr.Get("bind.key.f11_or_alt_enter.action")),
    };

    public static readonly Binding[] Controller =
    {
        new(Tr.Get("bind.pad.left_or_right_stick.input"), Tr.Get("bind.pad.left_or_right_stick.action")),
        new(Tr.Get("bind.pad.right_trigger_or_a.input"), Tr.Get("bind.pad.right_trigger_or_a.action")),
        new(Tr.Get("bind.pad.y.input"), Tr.Get("bind.pad.y.action")),
        new(Tr.Get("bind.pad.left_and_right_shoulder.input"), Tr.Get("bind.pad.left_and_right_shoulder.action")),
        new(Tr.Get("bind.pad.left_trigger.input"), Tr.Get("bind.pad.left_trigger.action")),
        new(Tr.Get("bind.pad.start.input"), Tr.Get("bind.pad.start.action")),
        new(Tr.Get("bind.pad.b.input"), Tr.Get("bind.pad.b.action")),
        new(Tr.Get("bind.pad.d_pad.input"), Tr.Get("bind.pad.d_pad.action")),
    };

    /// <summary>One line per binding, for a text block.</summary>
    public static string Text(Binding[] list) => string.Join("\n", list.Select(b => $"{b.Input}: {b.Action}"));
}
