using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace ClearToBoard.Dev;

/// <summary>Finds the text tags that C# source names: its strings in capitals with underscores.</summary>
public sealed partial class SourceTags
{
    /// <summary>Animator states, advert zones, product ids and the prefix of respelt names, which only look like tags.</summary>
    private static readonly string[] NotTags =
    [
        "LOSE_SHIELD", "RESULTS_DONE", "THROWN_LEFT", "MAIN_INTERSTITIAL", "SECOND_CHANCE", "BUCKS_FOR_COINS_*_*",
        Str.NamePrefix,
    ];

    private readonly HashSet<string> _formatters;
    private readonly ILookup<string, string> _variables;

    private SourceTags(List<SyntaxNode> nodes)
    {
        _formatters =
            ["Format", .. nodes.OfType<MethodDeclarationSyntax>().Where(IsFormatter).Select(method => method.Identifier.Text)];
        _variables = nodes.SelectMany(Assignments).ToLookup(assigned => assigned.Variable, assigned => assigned.Tag);
    }

    public static List<TagUse> Find(IEnumerable<(string Path, string Code)> files)
    {
        List<SyntaxNode> nodes =
            [.. files.SelectMany(file => CSharpSyntaxTree.ParseText(file.Code, path: file.Path).GetRoot().DescendantNodes())];
        var source = new SourceTags(nodes);
        return
        [
            .. from node in nodes let tag = TagOf(node) where tag != null select new TagUse(tag, PlaceOf(node)),
            .. nodes.OfType<InvocationExpressionSyntax>().Where(source.IsFormatCall).SelectMany(source.Formatted),
        ];
    }

    /// <summary>Any helper shaped like string.Format, with a tag or a format followed by its arguments.</summary>
    private static bool IsFormatter(MethodDeclarationSyntax method) =>
        method.ParameterList.Parameters is [{ Type: PredefinedTypeSyntax { Keyword.Text: "string" } }, var rest]
        && rest.Modifiers.Any(SyntaxKind.ParamsKeyword) && rest.ToString().Contains("object");

    private static string? TagOf(SyntaxNode node)
    {
        var text = node switch
        {
            LiteralExpressionSyntax { Token.Value: string value } => Placeholder().Replace(value, "*"),
            InterpolatedStringExpressionSyntax parts =>
                string.Concat(parts.Contents.Select(part => (part as InterpolatedStringTextSyntax)?.TextToken.ValueText ?? "*")),
            _ => "",
        };
        if (!TagShape().IsMatch(text) || NotTags.Contains(text))
            return null;
        if (node.Parent is BinaryExpressionSyntax sum && sum.IsKind(SyntaxKind.AddExpression))
            return sum.Left == node ? text + "*" : "*" + text;
        return text;
    }

    /// <summary>The fields and locals that are given a text, so that it can be followed to where it is formatted.</summary>
    private IEnumerable<(string Variable, string Tag)> Assignments(SyntaxNode node)
    {
        var (name, value) = node switch
        {
            AssignmentExpressionSyntax { Left: IdentifierNameSyntax left } set => (left.Identifier.Text, set.Right),
            VariableDeclaratorSyntax { Initializer: { } start } variable => (variable.Identifier.Text, start.Value),
            _ => ("", null),
        };
        return value == null ? [] : Sources(value).Select(TagOf).OfType<string>().Select(tag => (Scoped(node, name), tag));
    }

    private IEnumerable<TagUse> Formatted(InvocationExpressionSyntax call)
    {
        var arguments = call.ArgumentList.Arguments;
        return Sources(arguments[0].Expression).SelectMany(TagsIn)
            .Select(tag => new TagUse(tag, PlaceOf(call), arguments.Count - 1));
    }

    private IEnumerable<string> TagsIn(ExpressionSyntax source) => source switch
    {
        IdentifierNameSyntax name => _variables[Scoped(name, name.Identifier.Text)],
        _ => TagOf(source) is { } tag ? [tag] : [],
    };

    /// <summary>
    /// Looks through lookups, changes of case and conditions, to the strings and variables that a text comes from.
    /// </summary>
    private IEnumerable<ExpressionSyntax> Sources(ExpressionSyntax value) => value switch
    {
        ConditionalExpressionSyntax choice => [.. Sources(choice.WhenTrue), .. Sources(choice.WhenFalse)],
        ParenthesizedExpressionSyntax inner => Sources(inner.Expression),
        InvocationExpressionSyntax call when IsFormatCall(call) => [],
        InvocationExpressionSyntax { ArgumentList.Arguments: [var only] } => Sources(only.Expression),
        InvocationExpressionSyntax { ArgumentList.Arguments: [], Expression: MemberAccessExpressionSyntax member } =>
            Sources(member.Expression),
        _ => [value],
    };

    /// <summary>
    /// True for a call that fills in a text; false for one that only fetches it, or builds a tag from "ITEM_{0}".
    /// </summary>
    private bool IsFormatCall(InvocationExpressionSyntax call) =>
        _formatters.Contains(call.Expression.GetLastToken().Text) && call.ArgumentList.Arguments is [var first, _, ..]
        && !(first.Expression is LiteralExpressionSyntax literal && literal.Token.Text.Contains('{'));

    /// <summary>Fields are shared by all files of a partial class; other names belong to their method.</summary>
    private static string Scoped(SyntaxNode node, string name)
    {
        var isField = name.Contains('_') || char.IsUpper(name[0]);
        var method = isField ? null : node.FirstAncestorOrSelf<MethodDeclarationSyntax>()?.Identifier.Text;
        return $"{node.FirstAncestorOrSelf<TypeDeclarationSyntax>()?.Identifier.Text}.{method}.{name}";
    }

    private static string PlaceOf(SyntaxNode node) =>
        $"{node.SyntaxTree.FilePath}:{node.GetLocation().GetLineSpan().StartLinePosition.Line + 1}";

    [GeneratedRegex(@"\{\d[^}]*\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex("^(?=.*[A-Z]{2})(?=.*_)[A-Z0-9_*]+$")]
    private static partial Regex TagShape();
}
