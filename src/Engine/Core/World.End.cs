namespace Wallward.Engine;

public sealed partial class World
{
    private bool ended;

    /// <summary>True once <see cref="End"/> has run.</summary>
    public bool HasEnded => ended;

    /// <summary>
    /// Ends the world when the run quits: every object, those kept alive across screens included, is removed now
    /// with its OnDestroy hooks, so whatever reports when it goes (a summary, a last save) does so. Once only.
    /// </summary>
    public void End()
    {
        if (ended) return;
        ended = true;
        delayedDestroys.Clear();
        foreach (var o in objects.ToArray())
            if (!o.destroyed && o.transform.parent == null) QueueDestroy(o, 0f);
        FlushDestroys();
    }
}
