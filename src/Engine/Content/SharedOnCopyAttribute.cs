namespace Wallward.Engine;

/// <summary>
/// Marks a reference field of a component whose copy keeps pointing at the template's object: records, clips,
/// sprites, other templates. Fields pointing into the copied tree are re-pointed; collections are copied.
/// On a class it marks a record type: every field of that type is shared by the copies.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class SharedOnCopyAttribute : Attribute
{
}
