namespace Wallward.Game.Core;

/// <summary>
/// Marks a static class with a <c>public static void Register()</c> that declares templates or screens.
/// <see cref="GameContent.RegisterAll"/> calls every one of them, so each subsystem keeps its content to itself.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false)]
public sealed class ContentRegistrarAttribute : Attribute
{
    /// <summary>Lower runs first; registrars of equal order run by type name.</summary>
    public int Order { get; }
    public ContentRegistrarAttribute(int order = 0) { Order = order; }
}
