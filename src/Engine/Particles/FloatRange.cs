namespace Wallward.Engine;

/// <summary>A number fixed or drawn between two bounds (both included) each time it is used. A plain float converts to a fixed range.</summary>
public readonly struct FloatRange : IEquatable<FloatRange>
{
    public readonly float min;
    public readonly float max;

    public FloatRange(float value) : this(value, value) { }

    public FloatRange(float min, float max)
    {
        this.min = min;
        this.max = max;
    }

    public bool IsFixed => min == max;

    /// <summary>The value, or a fresh draw from the game's random source when it is a range.</summary>
    public float Draw() => IsFixed ? min : GameRandom.Float(min, max);

    /// <summary>The value, or a fresh draw from <paramref name="source"/> (the game's random source when none).</summary>
    public float Draw(RandomSource source) => source == null ? Draw() : IsFixed ? min : source.Float(min, max);

    public static implicit operator FloatRange(float value) => new(value);

    public bool Equals(FloatRange o) => min == o.min && max == o.max;
    public override bool Equals(object obj) => obj is FloatRange r && Equals(r);
    public override int GetHashCode() => HashCode.Combine(min, max);
    public static bool operator ==(FloatRange a, FloatRange b) => a.Equals(b);
    public static bool operator !=(FloatRange a, FloatRange b) => !a.Equals(b);

    /// <summary>Compares with a plain number: true when the range is fixed at it (as "start lifetime is 1.5").</summary>
    public static bool operator ==(FloatRange a, float b) => a.IsFixed && a.min == b;
    public static bool operator !=(FloatRange a, float b) => !(a == b);

    public override string ToString() => IsFixed ? min.ToString("0.###") : $"{min:0.###}..{max:0.###}";
}
