using Wallward.Engine;

namespace Wallward.Game.Options;

/// <summary>
/// One device's chosen bindings: which key (or button) each action has, kept in the settings store as the key's
/// name under "prefix.action". Nothing is held here; every read goes to the world's settings, so a change shows at
/// once. A stored name that is no usable key, or a key two actions share, falls back to that action's default
/// alone, with one log line. Keys the menus need (Escape, Enter, the arrows) are kept and cannot be chosen.
/// </summary>
public sealed class BindingSet<T> where T : struct, Enum
{
    public readonly string prefix;
    public readonly IReadOnlyList<(BindAction Action, T Default)> defaults;
    /// <summary>Keys kept for the menus and the host, with what they do.</summary>
    public readonly IReadOnlyDictionary<T, string> reserved;
    private readonly Func<T, bool> usable;

    public BindingSet(string prefix, (BindAction, T)[] defaults, Dictionary<T, string> reserved, Func<T, bool> usable)
    {
        this.prefix = prefix;
        this.defaults = defaults;
        this.reserved = reserved;
        this.usable = usable;
    }

    public IEnumerable<BindAction> Actions => defaults.Select(static d => d.Action);

    public string KeyOf(BindAction action) => prefix + "." + action;

    public T DefaultOf(BindAction action) => defaults.First(d => d.Action == action).Default;

    /// <summary>The key the action has now.</summary>
    public T Get(BindAction action) => Resolve()[action];

    /// <summary>Every action's key: the stored one where it is usable and no other action has it, else the default.</summary>
    public Dictionary<BindAction, T> Resolve()
    {
        var map = new Dictionary<BindAction, T>();
        foreach (var (action, fallback) in defaults) map[action] = Stored(action, fallback);
        // Each round puts at least one chosen key back to its default, and defaults never clash, so this ends.
        while (FirstClash(map) is BindAction clashing)
        {
            var fallback = DefaultOf(clashing);
            Log.Once("settings:" + KeyOf(clashing) + ":clash",
                $"settings: {map[clashing]} is bound to two actions; {clashing} goes back to {fallback}");
            map[clashing] = fallback;
        }
        return map;
    }

    /// <summary>Gives the action a new key; a kept or taken key is refused, and the refusal names what has it.</summary>
    public bool TryBind(BindAction action, T key, out BindRefusal refusal)
    {
        refusal = default;
        if (reserved.TryGetValue(key, out var use)) refusal = new BindRefusal(BindRefusalKind.Kept, use);
        else if (!usable(key)) refusal = new BindRefusal(BindRefusalKind.Unusable, null);
        else
        {
            foreach (var (other, has) in Resolve())
                if (other != action && EqualityComparer<T>.Default.Equals(has, key))
                    refusal = new BindRefusal(BindRefusalKind.Taken, null, other);
        }
        if (refusal.Kind != BindRefusalKind.None) return false;
        Settings.SetString(KeyOf(action), key.ToString());
        return true;
    }

    /// <summary>Every action of this device back to its default key.</summary>
    public void ResetToDefaults()
    {
        foreach (var action in Actions) Settings.DeleteKey(KeyOf(action));
    }

    private T Stored(BindAction action, T fallback)
    {
        var key = KeyOf(action);
        if (!Settings.HasKey(key)) return fallback;
        var name = Settings.GetString(key, null);
        // Only a key's own name counts: a number or a kept key in a hand-edited file is no choice.
        if (name != null && Enum.TryParse<T>(name, out var value) && Enum.GetName(value) == name && usable(value) && !reserved.ContainsKey(value))
            return value;
        Log.Once("settings:" + key, $"settings: '{name}' for {action} is no key that can be bound; {fallback} is used");
        return fallback;
    }

    // A chosen (not default) key that another action has too: an action keeping its default wins, and of two chosen
    // ones the earlier in the list.
    private BindAction? FirstClash(Dictionary<BindAction, T> map)
    {
        for (var i = defaults.Count - 1; i >= 0; i--)
        {
            var (action, fallback) = defaults[i];
            var key = map[action];
            if (EqualityComparer<T>.Default.Equals(key, fallback)) continue;
            foreach (var (other, otherKey) in map)
                if (other != action && EqualityComparer<T>.Default.Equals(otherKey, key)) return action;
        }
        return null;
    }
}
