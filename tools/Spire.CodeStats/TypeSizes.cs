/*
 * Walks the syntax trees of each compilation, adds up line spans per type and prints the largest
 * to the console. Matching is by text alone: Print keys its totals on the project plus the string
 * FullName builds, so the parts of a partial type meet under one key without symbol lookup.
 */
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Spire.CodeStats;

/// <summary>The largest types by lines, the lines of a partial type's declarations summed over its files.</summary>
internal static class TypeSizes
{
    public static void Print(SourceSet set, int top)
    {
        var types = new Dictionary<string, (int Lines, HashSet<string> Files)>(StringComparer.Ordinal);
        foreach (var (project, compilation) in set.Compilations)
        {
            foreach (var tree in compilation.SyntaxTrees)
            {
                foreach (var type in tree.GetRoot().DescendantNodes().OfType<BaseTypeDeclarationSyntax>())
                {
                    var span = type.GetLocation().GetLineSpan();
                    // Both positions are zero-based and inclusive, hence the + 1: rows 9 to 13
                    // give 5 lines. A nested type's lines count for itself and again for its
                    // container.
                    int lines = span.EndLinePosition.Line - span.StartLinePosition.Line + 1;
                    string name = $"{project}: {FullName(type)}";
                    var entry = types.GetValueOrDefault(name, (Lines: 0, Files: new HashSet<string>(StringComparer.Ordinal)));
                    entry.Files.Add(tree.FilePath);
                    // The tuple is a copy, so the new total must be stored back, while the set is
                    // shared by reference.
                    types[name] = (entry.Lines + lines, entry.Files);
                }
            }
        }
        Console.WriteLine($"Largest types by lines (partial declarations summed; {types.Count} types in src/):");
        foreach (var (name, (lines, files)) in types.OrderByDescending(t => t.Value.Lines).ThenBy(t => t.Key, StringComparer.Ordinal).Take(top))
            Console.WriteLine($"  {lines,6}  {name}{(files.Count > 1 ? $"  ({files.Count} files)" : "")}");
        Console.WriteLine();
    }

    // namespace, the types it sits in, its own name and the count of its type parameters
    private static string FullName(BaseTypeDeclarationSyntax type)
    {
        var parts = new List<string>();
        for (Microsoft.CodeAnalysis.SyntaxNode? n = type; n != null; n = n.Parent)
        {
            switch (n)
            {
                case BaseTypeDeclarationSyntax t:
                    // Arity keeps Foo and Foo<T> under separate keys; enums have no type
                    // parameters and get 0.
                    int arity = t is TypeDeclarationSyntax { TypeParameterList: { } list } ? list.Parameters.Count : 0;
                    parts.Add(arity > 0 ? $"{t.Identifier.Text}`{arity}" : t.Identifier.Text);
                    break;
                case BaseNamespaceDeclarationSyntax ns:
                    parts.Add(ns.Name.ToString());
                    break;
            }
        }
        // The walk runs from the inside out: Inner, Outer`1, A.B becomes A.B.Outer`1.Inner.
        parts.Reverse();
        return string.Join('.', parts);
    }
}
