namespace Wallward.Engine;

/// <summary>
/// Marks a field of a component that holds running state or a cache of its own object: the copy starts empty
/// (a new empty collection, an empty array, null, zero or false) instead of sharing or copying the original's.
/// Put it on an auto-property's backing field with <c>[field: ResetOnCopy]</c>. On a type (a tween or routine
/// handle) it holds for every field of that type: a copy never steers what its original started.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class | AttributeTargets.Struct, Inherited = true, AllowMultiple = false)]
public sealed class ResetOnCopyAttribute : Attribute
{
}
