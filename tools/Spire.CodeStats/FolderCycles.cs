using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Spire.CodeStats;

/// <summary>
/// Which folders of a project use one another, read from what each file's names resolve to (not from
/// its using lines, which miss a member reached through a type of another folder): a file of folder A
/// that names a type, or a member declared in folder B, makes A depend on B. Prints the cycles: the strongly connected groups
/// of folders, and each pair of folders that use each other with a file on each side.
/// </summary>
internal static class FolderCycles
{
    public static void Print(SourceSet set, string project)
    {
        var compilation = set.Compilations[project];
        string dir = Path.Combine(set.Root, "src", project);
        // folder -> folder it uses -> a file that does, and the name it uses there
        var edges = new SortedDictionary<string, SortedDictionary<string, (string File, string Name, int Count)>>(StringComparer.Ordinal);
        foreach (var tree in compilation.SyntaxTrees)
        {
            string from = Folder(dir, tree.FilePath);
            if (from.StartsWith("obj", StringComparison.Ordinal)) continue;
            var model = compilation.GetSemanticModel(tree);
            var uses = edges.TryGetValue(from, out var u) ? u : edges[from] = new SortedDictionary<string, (string, string, int)>(StringComparer.Ordinal);
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                var symbol = model.GetSymbolInfo(name).Symbol;
                if (symbol is IMethodSymbol { ReducedFrom: { } extension }) symbol = extension;
                if (symbol is IMethodSymbol { MethodKind: MethodKind.Constructor } ctor) symbol = ctor.ContainingType;
                if (symbol is not (INamedTypeSymbol or IMethodSymbol or IPropertySymbol or IFieldSymbol or IEventSymbol)) continue;
                foreach (var location in symbol.Locations.Where(l => l.IsInSource && l.SourceTree!.FilePath.StartsWith(dir, StringComparison.Ordinal)))
                {
                    string to = Folder(dir, location.SourceTree!.FilePath);
                    if (to == from) continue;
                    var seen = uses.GetValueOrDefault(to);
                    uses[to] = seen.Count == 0 ? (set.Relative(tree.FilePath), symbol.ToDisplayString(), 1) : seen with { Count = seen.Count + 1 };
                }
            }
        }

        var groups = StronglyConnected(edges).Where(g => g.Count > 1).ToList();
        Console.WriteLine($"Folder dependency cycles in src/{project}: {groups.Count} group(s) of folders that reach one another");
        foreach (var g in groups) Console.WriteLine($"  {string.Join(", ", g)}");
        var pairs = (from a in edges
                     from b in a.Value
                     where string.CompareOrdinal(a.Key, b.Key) < 0 && edges.TryGetValue(b.Key, out var back) && back.ContainsKey(a.Key)
                     select (A: a.Key, B: b.Key, There: b.Value, Back: edges[b.Key][a.Key])).ToList();
        Console.WriteLine($"Pairs of folders that use each other: {pairs.Count}");
        foreach (var (a, b, there, back) in pairs)
        {
            Console.WriteLine($"  {a} <-> {b}: {there.Count} uses one way ({there.File}: {there.Name}), {back.Count} the other ({back.File}: {back.Name})");
        }
        Console.WriteLine();
    }

    // the first folder under the project, or "(top)" for a file at its top
    private static string Folder(string dir, string file)
    {
        var parts = Path.GetRelativePath(dir, file).Split(Path.DirectorySeparatorChar);
        return parts.Length > 1 ? parts[0] : "(top)";
    }

    // Tarjan's algorithm over the folder graph; each group sorted by name
    private static List<List<string>> StronglyConnected(SortedDictionary<string, SortedDictionary<string, (string, string, int)>> edges)
    {
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        var low = new Dictionary<string, int>(StringComparer.Ordinal);
        var stack = new Stack<string>();
        var onStack = new HashSet<string>(StringComparer.Ordinal);
        var groups = new List<List<string>>();
        int next = 0;

        void Visit(string v)
        {
            index[v] = low[v] = next++;
            stack.Push(v);
            onStack.Add(v);
            foreach (string w in edges.TryGetValue(v, out var out_) ? out_.Keys : Enumerable.Empty<string>())
            {
                if (!index.TryGetValue(w, out int wIndex))
                {
                    Visit(w);
                    low[v] = Math.Min(low[v], low[w]);
                }
                else if (onStack.Contains(w)) low[v] = Math.Min(low[v], wIndex);
            }
            if (low[v] != index[v]) return;
            var group = new List<string>();
            string x;
            do
            {
                x = stack.Pop();
                onStack.Remove(x);
                group.Add(x);
            } while (x != v);
            group.Sort(StringComparer.Ordinal);
            groups.Add(group);
        }

        foreach (string v in edges.Keys) if (!index.ContainsKey(v)) Visit(v);
        return groups.OrderByDescending(g => g.Count).ThenBy(g => g[0], StringComparer.Ordinal).ToList();
    }
}
