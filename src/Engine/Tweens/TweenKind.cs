namespace Wallward.Engine;

/// <summary>What a tween drives. Kinds that share a channel replace each other on the same target.</summary>
internal enum TweenKind
{
    Move,
    MoveLocal,
    Path,
    Scale,
    Rotate,
    RotateLocal,
    Color,
    Alpha,
    Float,
}
