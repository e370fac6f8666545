using System.Reflection;
using Wallward.Engine;

namespace Wallward.Game.Tests.Core;

/// <summary>
/// Every reference field of every component type, in the engine and the game, is either copied, re-pointed at
/// the copy or marked as shared with the template ([SharedOnCopy]) or starting empty ([ResetOnCopy]).
/// </summary>
public class CopyRuleTests
{
    public static IEnumerable<Type> ComponentTypes() =>
        new[] { typeof(Component).Assembly, typeof(Monster).Assembly }
            .SelectMany(static a => a.GetTypes())
            .Where(static t => typeof(Component).IsAssignableFrom(t) && t != typeof(Component) && !t.IsAbstract);

    [Fact]
    public void Every_reference_field_of_a_component_follows_the_copy_rule()
    {
        var unruled = ComponentTypes()
            .SelectMany(static t => ComponentCopier.UnruledFields(t).Select(f => $"{f.DeclaringType.Name}.{f.Name} ({f.FieldType.Name})"))
            .Distinct()
            .OrderBy(static s => s, StringComparer.Ordinal)
            .ToArray();
        Assert.True(unruled.Length == 0,
            "mark these fields [SharedOnCopy] (the copy keeps the template's object) or [ResetOnCopy] (the copy starts empty):\n"
            + string.Join("\n", unruled));
    }
}
