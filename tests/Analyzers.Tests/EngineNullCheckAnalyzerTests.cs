/*
 * Checks which null shortcuts EngineNullCheckAnalyzer reports. Each test hands one member to
 * Analyze, which wraps it in a sample class, compiles it in memory against the engine's assembly
 * and returns the analyzer's findings. One theory holds the shortcuts that must be reported,
 * another the code that must pass, and a fact covers several shortcuts in one chain.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Wallward.Analyzers.Tests;

/// <summary>The analyzer run on sample sources compiled against the real engine.</summary>
public class EngineNullCheckAnalyzerTests
{
    /// <summary>
    /// Leaves Sample open for Analyze to close. Mover and Record have matching fields, so the
    /// Component base is what separates a reported case from a passing one.
    /// </summary>
    private const string Header = """
        using Wallward.Engine;
        public sealed class Mover : Component { public Mover next; public int steps; }
        public sealed class Record { public Record next; public int steps; }
        public static class Sample
        {
        """;

    private static ImmutableArray<Diagnostic> Analyze(string body)
    {
        var source = Header + body + "\n}";
        // The assemblies the test process itself runs on, so the sample needs no separate
        // reference set.
        var trusted = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")).Split(Path.PathSeparator);
        var references = trusted.Select(static p => MetadataReference.CreateFromFile(p))
            .Append(MetadataReference.CreateFromFile(typeof(Wallward.Engine.SceneObject).Assembly.Location));
        var compilation = CSharpCompilation.Create("Sample", new[] { CSharpSyntaxTree.ParseText(source) }, references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        // Checked first, because a sample that does not compile could yield no findings and let a
        // must-pass case succeed for the wrong reason.
        var errors = compilation.GetDiagnostics().Where(static d => d.Severity == DiagnosticSeverity.Error).ToArray();
        Assert.True(errors.Length == 0, "the sample does not compile: " + string.Join("; ", errors.Select(static e => e.ToString())));
        // Returns analyzer diagnostics only, so compiler warnings about a sample do not upset the
        // counts.
        return compilation.WithAnalyzers(ImmutableArray.Create<DiagnosticAnalyzer>(new EngineNullCheckAnalyzer()))
            .GetAnalyzerDiagnosticsAsync().Result;
    }

    [Theory]
    [InlineData("static int A(Mover m) => m?.steps ?? 0;", "?.")]
    [InlineData("static Transform A(Mover m) => m?.transform;", "?.")]
    [InlineData("static Mover A(Mover m, Mover n) => m ?? n;", "??")]
    [InlineData("static void A(Mover m, Mover n) { m ??= n; }", "??=")]
    [InlineData("static bool A(Mover m) => m is null;", "is null")]
    [InlineData("static bool A(Mover m) => m is not null;", "is not null")]
    [InlineData("static bool A(SceneObject o) => o is null;", "is null")]
    [InlineData("static string A(SceneObject o) => o?.name;", "?.")]
    [InlineData("static int A(Transform t) => t?.childCount ?? 0;", "?.")]
    [InlineData("static SpriteRenderer A(SpriteRenderer r, SpriteRenderer s) => r ?? s;", "??")]
    [InlineData("static Component A(Component c) => c?.GetComponent<Mover>();", "?.")]
    public void Each_null_shortcut_on_an_engine_object_is_an_error(string member, string shortcut)
    {
        var found = Analyze(member);
        // Exactly one, even for m?.steps ?? 0: there the ?? tests an int?, not an engine object.
        var d = Assert.Single(found);
        Assert.Equal(EngineNullCheckAnalyzer.Id, d.Id);
        Assert.Equal(DiagnosticSeverity.Error, d.Severity);
        // The closing quote matters: without it, an expected ?? would also match a report of ??=.
        Assert.StartsWith($"'{shortcut}' on ", d.GetMessage());
    }

    [Fact]
    public void A_chain_reports_each_shortcut_that_tests_an_engine_object()
    {
        // m?.next tests a Mover, ?.steps tests the next Mover, ?? then tests an int?: two findings.
        var found = Analyze("static int A(Mover m) => m?.next?.steps ?? 0;");
        Assert.Equal(2, found.Length);
        Assert.All(found, static d => Assert.StartsWith("'?.' on Mover", d.GetMessage()));
    }

    /// <summary>
    /// The World case shows that a type from the engine's namespace is not reported for that alone,
    /// and the last case that a property pattern passes even on a Mover.
    /// </summary>
    [Theory]
    [InlineData("static int A(Record r) => r?.next?.steps ?? 0;")]
    [InlineData("static Record A(Record r, Record s) { r ??= s; return r is null ? s : r; }")]
    [InlineData("static string A(string s) => s ?? \"\";")]
    [InlineData("static bool A(object o) => o is null;")]
    [InlineData("static int A(Mover m) => m != null ? m.steps : 0;")]
    [InlineData("static bool A(Mover m, Mover n) => m == null || n != null || ReferenceEquals(m, null);")]
    [InlineData("static int A(World w) => w?.ObjectCount ?? 0;")]
    [InlineData("static bool A(Mover m) => m is { steps: 3 };")]
    public void Null_tests_through_the_engine_s_equality_and_shortcuts_on_other_types_pass(string member)
    {
        Assert.Empty(Analyze(member));
    }
}
