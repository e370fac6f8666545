using System.Runtime.ExceptionServices;

namespace Wallward.Engine;

/// <summary>
/// One band of the pair search: a run of colliders (by place) with its own cursors into the grid's cells and its
/// own rows of pairs. Bands after the first run on the thread pool; their rows are appended in band order, so the
/// pairs come out exactly as one thread would find them.
/// </summary>
internal sealed class GridBand : IThreadPoolWorkItem
{
    internal int from, to;
    internal int[] cursor = new int[64];
    /// <summary>The rows found; the first band writes straight into the step's pair list.</summary>
    internal PairList pairs = new();
    internal ExceptionDispatchInfo failure;
    private UniformGrid grid;
    private StepShapes shapes;
    private Action<GridBand> finished;

    public void Queue(UniformGrid grid, StepShapes shapes, Action<GridBand> finished)
    {
        this.grid = grid;
        this.shapes = shapes;
        this.finished = finished;
        failure = null;
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    public void Execute()
    {
        try { grid.Search(shapes, this); }
        catch (Exception e) { failure = ExceptionDispatchInfo.Capture(e); }
        finally
        {
            grid = null;
            shapes = null;
            finished(this);
        }
    }
}
