/*
 * Reports null tests that bypass the overloaded == of engine objects. Initialize registers one
 * callback per syntax form; each picks out the tested expression, the place to underline and the
 * operator's text, and passes them to Check. Check asks the semantic model for the expression's
 * type and reports only if EngineTypeOf finds an engine type in its base chain. The callbacks
 * share nothing but read-only data, which concurrent execution relies on.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Wallward.Analyzers;

/// <summary>
/// A destroyed engine object (scene object, component, transform) equals null only through its == operator.
/// `?.`, `??`, `??=`, `is null` and `is not null` test the bare reference and so treat a destroyed object as
/// alive; this flags them wherever the tested value's type is an engine object type.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class EngineNullCheckAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "WW0001";

    private static readonly DiagnosticDescriptor Rule = new(
        Id,
        "Null test that misses destroyed engine objects",
        "'{0}' on {1} misses destroyed engine objects, which equal null only through ==: test with == null or != null instead",
        "Correctness",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    /// <summary>
    /// Types are matched by full name, so renaming or moving one of them in the engine silently
    /// ends its checking until this list follows.
    /// </summary>
    private static readonly string[] EngineTypes =
    {
        "Wallward.Engine.SceneObject",
        "Wallward.Engine.Component",
        "Wallward.Engine.Transform",
    };

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterSyntaxNodeAction(OnConditionalAccess, SyntaxKind.ConditionalAccessExpression);
        context.RegisterSyntaxNodeAction(OnCoalesce, SyntaxKind.CoalesceExpression, SyntaxKind.CoalesceAssignmentExpression);
        context.RegisterSyntaxNodeAction(OnIsPattern, SyntaxKind.IsPatternExpression);
    }

    private static void OnConditionalAccess(SyntaxNodeAnalysisContext context)
    {
        // In a chain such as a?.b?.c the second ?. is a conditional access node of its own, so
        // each link gets a separate callback.
        var node = (ConditionalAccessExpressionSyntax)context.Node;
        Check(context, node.Expression, node.OperatorToken.GetLocation(), "?.");
    }

    private static void OnCoalesce(SyntaxNodeAnalysisContext context)
    {
        // The two registered kinds arrive as different node classes: ?? is a binary expression,
        // ??= an assignment. Only the left side is tested for null.
        switch (context.Node)
        {
            case BinaryExpressionSyntax binary:
                Check(context, binary.Left, binary.OperatorToken.GetLocation(), "??");
                break;
            case AssignmentExpressionSyntax assignment:
                Check(context, assignment.Left, assignment.OperatorToken.GetLocation(), "??=");
                break;
        }
    }

    private static void OnIsPattern(SyntaxNodeAnalysisContext context)
    {
        var node = (IsPatternExpressionSyntax)context.Node;
        // Other patterns, such as a type test or a constant that isn't null, give no text and are
        // not reported.
        string text = node.Pattern switch
        {
            ConstantPatternSyntax c when IsNull(c) => "is null",
            UnaryPatternSyntax { Pattern: ConstantPatternSyntax c } u when u.OperatorToken.IsKind(SyntaxKind.NotKeyword) && IsNull(c) => "is not null",
            _ => null,
        };
        if (text != null) Check(context, node.Expression, node.Pattern.GetLocation(), text);
    }

    private static bool IsNull(ConstantPatternSyntax c) => c.Expression.IsKind(SyntaxKind.NullLiteralExpression);

    private static void Check(SyntaxNodeAnalysisContext context, ExpressionSyntax tested, Location at, string what)
    {
        // This is the static type at the point of the test, and it is null for an expression that
        // has no type; EngineTypeOf accepts that.
        var type = context.SemanticModel.GetTypeInfo(tested, context.CancellationToken).Type;
        var engine = EngineTypeOf(type);
        if (engine != null)
            context.ReportDiagnostic(Diagnostic.Create(Rule, at, what, type.Name));
    }

    private static string EngineTypeOf(ITypeSymbol type)
    {
        // Walking up the base types catches subclasses: a class derived from Component fails to
        // match on its own name, then matches one step up. An array or other type that isn't a
        // named one skips the loop and gives null.
        for (var t = type as INamedTypeSymbol; t != null; t = t.BaseType)
        {
            var name = t.ToDisplayString();
            foreach (var e in EngineTypes)
                if (name == e) return e;
        }
        return null;
    }
}
