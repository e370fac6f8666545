namespace Wallward.Engine;

/// <summary>
/// Marks a reference field of a component whose copy keeps pointing at the template's object: records, clips,
/// sprites, other templates. Fields pointing into the copied tree are re-pointed; lists and arrays are copied.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true, AllowMultiple = false)]
public sealed class SharedOnCopyAttribute : Attribute
{
}
