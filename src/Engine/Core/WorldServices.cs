namespace Wallward.Engine;

/// <summary>
/// The managers and catalogs of one world, at most one per type: the game registers each under its own type and
/// reads it back with a typed call, so two worlds side by side never see each other's. A component registered
/// here is dropped when it is destroyed, so a read after that returns null.
/// </summary>
public sealed class WorldServices
{
    // Each type gets a process-wide slot number on first use; the slots themselves belong to the world.
    private static int slotCount;

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount) - 1;
    }

    private object[] slots = new object[16];

    /// <summary>The registered <typeparamref name="T"/>, or null when none is.</summary>
    public T Get<T>() where T : class
    {
        var i = Slot<T>.Index;
        return i < slots.Length ? (T)slots[i] : null;
    }

    /// <summary>The registered <typeparamref name="T"/>, made and registered first when there is none.</summary>
    public T Ensure<T>() where T : class, new()
    {
        var held = Get<T>();
        if (held != null) return held;
        var made = new T();
        Put(made);
        return made;
    }

    /// <summary>
    /// Registers <paramref name="service"/> as the world's <typeparamref name="T"/> unless one already is (the first
    /// one stays). True when <paramref name="service"/> is the registered one afterwards.
    /// </summary>
    public bool Claim<T>(T service) where T : class
    {
        if (service == null) return false;
        var held = Get<T>();
        if (held != null) return ReferenceEquals(held, service);
        Put(service);
        return true;
    }

    /// <summary>Registers <paramref name="service"/> as the world's <typeparamref name="T"/>, in place of any other.</summary>
    public void Set<T>(T service) where T : class
    {
        if (service == null) Clear<T>();
        else Put(service);
    }

    /// <summary>Drops the registration of <typeparamref name="T"/> when <paramref name="service"/> holds it.</summary>
    public void Release<T>(T service) where T : class
    {
        if (service != null && ReferenceEquals(Get<T>(), service)) Clear<T>();
    }

    /// <summary>Drops whatever is registered as <typeparamref name="T"/>.</summary>
    public void Clear<T>() where T : class
    {
        var i = Slot<T>.Index;
        if (i < slots.Length) slots[i] = null;
    }

    private void Put<T>(T service) where T : class
    {
        var i = Slot<T>.Index;
        if (i >= slots.Length) Array.Resize(ref slots, Math.Max(i + 1, slots.Length * 2));
        slots[i] = service;
        if (service is Component c) c.heldAsService = true;
    }

    /// <summary>Drops every registration of a component that is being destroyed.</summary>
    internal void Forget(Component c)
    {
        c.heldAsService = false;
        for (var i = 0; i < slots.Length; i++)
            if (ReferenceEquals(slots[i], c)) slots[i] = null;
    }
}
