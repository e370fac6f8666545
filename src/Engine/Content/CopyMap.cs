namespace Wallward.Engine;

/// <summary>
/// The originals of one copy and their copies (objects, transforms, components), with the helpers the compiled
/// copiers call for each kind of field. One map per world is reused for every copy, so a copy allocates only
/// the copy itself.
/// </summary>
public sealed class CopyMap
{
    private readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);

    internal void Add(object original, object copy) => map[original] = copy;

    internal void Clear() => map.Clear();

    internal int Count => map.Count;

    /// <summary>The copy of an engine object in the copied tree, or the value itself when it points outside.</summary>
    public T Map<T>(T value) where T : class
    {
        if (value is not object key) return value;
        return map.TryGetValue(key, out var copy) && copy is T t ? t : value;
    }

    public T[] CopyArray<T>(T[] source)
    {
        if (source == null) return null;
        if (source.Length == 0) return source;
        var copy = (T[])source.Clone();
        if (EngineRef<T>.Is)
            for (var i = 0; i < copy.Length; i++)
                if (copy[i] is object e && map.TryGetValue(e, out var m)) copy[i] = (T)m;
        return copy;
    }

    public List<T> CopyList<T>(List<T> source)
    {
        if (source == null) return null;
        var copy = new List<T>(source.Count);
        if (EngineRef<T>.Is)
        {
            for (var i = 0; i < source.Count; i++)
            {
                var e = source[i];
                copy.Add(e is object o && map.TryGetValue(o, out var m) ? (T)m : e);
            }
        }
        else
        {
            copy.AddRange(source);
        }
        return copy;
    }

    public HashSet<T> CopySet<T>(HashSet<T> source)
    {
        if (source == null) return null;
        var copy = new HashSet<T>(source.Comparer);
        foreach (var e in source) copy.Add(Element(e));
        return copy;
    }

    public Queue<T> CopyQueue<T>(Queue<T> source)
    {
        if (source == null) return null;
        var copy = new Queue<T>(source.Count);
        foreach (var e in source) copy.Enqueue(Element(e));
        return copy;
    }

    public Dictionary<TKey, TValue> CopyDictionary<TKey, TValue>(Dictionary<TKey, TValue> source)
    {
        if (source == null) return null;
        var copy = new Dictionary<TKey, TValue>(source.Count, source.Comparer);
        foreach (var (k, v) in source) copy[Element(k)] = Element(v);
        return copy;
    }

    private T Element<T>(T e) =>
        EngineRef<T>.Is && e is object o && map.TryGetValue(o, out var m) ? (T)m : e;

    public EngineEvent CopyEvent(EngineEvent source) => source?.CopyRemapped(this);

    public static T[] EmptyArray<T>() => Array.Empty<T>();

    /// <summary>Whether values of a type may point into a copied tree and so need re-pointing.</summary>
    internal static bool IsEngineRef(Type t) =>
        typeof(SceneObject).IsAssignableFrom(t) || typeof(Transform).IsAssignableFrom(t) ||
        typeof(Component).IsAssignableFrom(t) || t == typeof(object);

    private static class EngineRef<T>
    {
        public static readonly bool Is = IsEngineRef(typeof(T));
    }
}
