/*
 * Finds the repository's README on disk and compares its Controls section with the Bindings arrays
 * both ways: each binding must have its line, and the line count must leave no extras.
 */
using Wallward.Game;

namespace Wallward.Game.Tests.Options;

/// <summary>The README's controls and the options dialog list the same bindings.</summary>
public class BindingsListTests
{
    private static string Readme()
    {
        // Climbs from the test output folder; asking for the solution file too keeps a README
        // lower down from being taken for the root's.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            string path = Path.Combine(d.FullName, "README.md");
            if (File.Exists(path) && File.Exists(Path.Combine(d.FullName, "Wallward.slnx"))) return File.ReadAllText(path);
        }
        return null;
    }

    [Fact]
    public void Every_binding_of_the_options_dialog_is_in_the_README_controls()
    {
        string readme = Readme();
        Assert.NotNull(readme);
        int start = readme.IndexOf("## Controls", StringComparison.Ordinal);
        // Another second-level heading has to follow Controls, or the slice below throws.
        int end = readme.IndexOf("\n## ", start + 5, StringComparison.Ordinal);
        string controls = readme[start..end];
        foreach (var b in Bindings.Keyboard.Concat(Bindings.Controller))
            Assert.Contains($"- {b.Input}: {b.Action}.", controls);
        // And nothing in the README's lists that the dialog lacks.
        int listed = controls.Split('\n').Count(l => l.StartsWith("- "));
        Assert.Equal(Bindings.Keyboard.Length + Bindings.Controller.Length, listed);
    }
}
