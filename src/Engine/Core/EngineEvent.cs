namespace Wallward.Engine;

/// <summary>
/// A list of actions to call, such as a button's click actions. Actions bound to a component with
/// <see cref="Add{T}(T, Action{T})"/> follow the copy when their template is copied; plain actions stay as they are.
/// </summary>
public sealed class EngineEvent
{
    private readonly List<(Component target, Action<Component> call, Action plain)> entries = new();

    public int Count => entries.Count;

    public void Add(Action action)
    {
        if (action != null) entries.Add((null, null, action));
    }

    public void Add<T>(T target, Action<T> call) where T : Component
    {
        if (ReferenceEquals(target, null) || call == null) return;
        entries.Add((target, c => call((T)c), null));
    }

    public void Clear() => entries.Clear();

    public void Invoke()
    {
        var copy = entries.ToArray();
        foreach (var (target, call, plain) in copy)
        {
            try
            {
                if (plain != null) plain();
                else if (target != null) call(target);
            }
            catch (Exception e)
            {
                Log.Error($"an action of '{(!ReferenceEquals(target, null) ? target.name : "event")}' threw {e.GetType().Name}: {e.Message}");
            }
        }
    }

    internal EngineEvent CopyRemapped(CopyMap map)
    {
        var copy = new EngineEvent();
        foreach (var (target, call, plain) in entries)
            copy.entries.Add((map.Map(target), call, plain));
        return copy;
    }
}
