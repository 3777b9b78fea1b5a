using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Spire.CodeStats;

/// <summary>
/// The static fields (and static auto-properties) of src/ that more than one member writes: an assignment,
/// a compound assignment, ++ or --, or a ref or out argument. Initialisers are not counted as writes.
/// </summary>
internal static class StaticWrites
{
    public static void Print(SourceSet set, int top)
    {
        // each static field by its name, and the members that write it
        var writers = new Dictionary<ISymbol, HashSet<string>>(SymbolEqualityComparer.Default);
        foreach (var (_, compilation) in set.Compilations)
        {
            foreach (var tree in compilation.SyntaxTrees)
            {
                var model = compilation.GetSemanticModel(tree);
                foreach (var target in WriteTargets(tree.GetRoot()))
                {
                    if (model.GetSymbolInfo(target).Symbol is not { IsStatic: true } symbol || !IsStoredStatic(symbol)) continue;
                    if (!symbol.Locations.Any(l => l.IsInSource)) continue;
                    if (!writers.TryGetValue(symbol, out var members)) writers[symbol] = members = new HashSet<string>(StringComparer.Ordinal);
                    members.Add(WritingMember(model, target));
                }
            }
        }
        var shared = writers.Where(w => w.Value.Count > 1).OrderByDescending(w => w.Value.Count).ThenBy(w => Name(w.Key), StringComparer.Ordinal).ToList();
        Console.WriteLine($"Static fields written from more than one member: {shared.Count} (of {writers.Count} static fields written at all)");
        foreach (var (symbol, members) in shared.Take(top))
            Console.WriteLine($"  {members.Count,4}  {Name(symbol)}");
        if (shared.Count > top) Console.WriteLine($"  ... and {shared.Count - top} more");
        Console.WriteLine();
    }

    // a static field, or a static property that keeps its own value (an auto-property)
    private static bool IsStoredStatic(ISymbol symbol) => symbol switch
    {
        IFieldSymbol f => !f.IsConst,
        IPropertySymbol p => p.DeclaringSyntaxReferences.Select(r => r.GetSyntax()).OfType<PropertyDeclarationSyntax>()
            .Any(d => d.AccessorList?.Accessors.All(a => a.Body == null && a.ExpressionBody == null) == true),
        _ => false,
    };

    private static IEnumerable<ExpressionSyntax> WriteTargets(SyntaxNode root)
    {
        foreach (var node in root.DescendantNodes())
        {
            switch (node)
            {
                case AssignmentExpressionSyntax a:
                    yield return a.Left;
                    break;
                case PrefixUnaryExpressionSyntax { RawKind: (int)SyntaxKind.PreIncrementExpression or (int)SyntaxKind.PreDecrementExpression } u:
                    yield return u.Operand;
                    break;
                case PostfixUnaryExpressionSyntax { RawKind: (int)SyntaxKind.PostIncrementExpression or (int)SyntaxKind.PostDecrementExpression } u:
                    yield return u.Operand;
                    break;
                case ArgumentSyntax { RefKindKeyword.RawKind: (int)SyntaxKind.RefKeyword or (int)SyntaxKind.OutKeyword } arg:
                    yield return arg.Expression;
                    break;
            }
        }
    }

    // the method, accessor or constructor the write sits in (a lambda counts as the member around it)
    private static string WritingMember(SemanticModel model, SyntaxNode node)
    {
        for (var n = node.Parent; n != null; n = n.Parent)
        {
            if (n is MemberDeclarationSyntax or AccessorDeclarationSyntax && model.GetDeclaredSymbol(n) is { } member)
                return member.ToDisplayString();
        }
        return node.SyntaxTree.FilePath;
    }

    private static string Name(ISymbol symbol) => $"{symbol.ContainingType.ToDisplayString()}.{symbol.Name}";
}
