namespace Wallward.Bench.Reference;

/// <summary>
/// The reference scene: N trigger colliders on x -9..12, y -5..5, 70 % boxes with sides of 0.6-1.2 and 30 % circles
/// of radius 0.1-0.6, placed uniformly from a fixed seed. Each step every collider walks at most 0.035 per axis,
/// reflected at the border. Every sixteenth object listens for Enter and Exit, as a shot would.
/// </summary>
public sealed class ReferenceScene
{
    public const float MinX = -9f, MaxX = 12f, MinY = -5f, MaxY = 5f, Walk = 0.035f;
    public const int ListenerEvery = 16;

    public readonly int Count;
    public readonly bool[] IsBox;
    public readonly float[] Width, Height, Radius, X, Y;
    private ulong state;

    public ReferenceScene(int count, ulong seed = 0x9E3779B97F4A7C15)
    {
        Count = count;
        state = seed;
        IsBox = new bool[count];
        Width = new float[count];
        Height = new float[count];
        Radius = new float[count];
        X = new float[count];
        Y = new float[count];
        for (var i = 0; i < count; i++)
        {
            IsBox[i] = Next() < 0.7f;
            if (IsBox[i])
            {
                Width[i] = 0.6f + Next() * 0.6f;
                Height[i] = 0.6f + Next() * 0.6f;
            }
            else Radius[i] = 0.1f + Next() * 0.5f;
            X[i] = MinX + Next() * (MaxX - MinX);
            Y[i] = MinY + Next() * (MaxY - MinY);
        }
    }

    public static bool Listens(int i) => i % ListenerEvery == 0;

    /// <summary>One step of the random walk for every collider.</summary>
    public void Move()
    {
        var x = X;
        var y = Y;
        for (var i = 0; i < x.Length; i++)
        {
            x[i] = Reflect(x[i] + (Next() * 2 - 1) * Walk, MinX, MaxX);
            y[i] = Reflect(y[i] + (Next() * 2 - 1) * Walk, MinY, MaxY);
        }
    }

    private static float Reflect(float v, float lo, float hi) => v < lo ? 2 * lo - v : v > hi ? 2 * hi - v : v;

    /// <summary>A uniform float in [0, 1) from xorshift64*.</summary>
    private float Next()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return ((state * 0x2545F4914F6CDD1DUL) >> 40) * (1f / (1 << 24));
    }
}
