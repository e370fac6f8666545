namespace Wallward.Engine;

/// <summary>
/// A call made when a clip's time passes a moment: a message by method name to the body's object (or a part
/// of it), or an operation of a component found by type on the playing body. The target is looked up on the
/// body that plays the clip, so an event written once works for every copy of a template.
/// </summary>
public sealed class AnimationEvent
{
    internal enum Kind { Message, Typed, Named }

    internal AnimationEvent(float time, Kind kind)
    {
        this.time = time;
        this.kind = kind;
    }

    public float time { get; }
    internal readonly Kind kind;
    /// <summary>Method name of a message or named call.</summary>
    public string method { get; internal init; }
    public object argument { get; internal init; }
    /// <summary>Part path for a message; empty sends to the body's own object.</summary>
    public string path { get; internal init; } = "";
    /// <summary>Component type that receives a typed or named call.</summary>
    public Type targetType { get; internal init; }
    internal Action<object> call { get; init; }

    public override string ToString() => $"{time:0.###}s {(kind == Kind.Typed ? targetType?.Name : method)}";
}
