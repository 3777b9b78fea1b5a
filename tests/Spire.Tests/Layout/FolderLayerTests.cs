using System.Text.RegularExpressions;

namespace Spire.Tests;

/// <summary>
/// The game's folders stay layers: each file's namespace is its folder's, and no folder's namespace
/// imports or names a folder that imports or names it back, however long the way round. Read from the
/// sources beside the tests; tools/Spire.CodeStats measures the same from what the names resolve to.
/// </summary>
public sealed partial class FolderLayerTests
{
    private static readonly string GameDir = Path.Combine(RepositoryRoot(), "src", "Spire.Game");

    [Fact]
    public void EveryFileSitsInTheNamespaceOfItsFolder()
    {
        var misplaced = GameFiles()
            .Where(f => Namespace(File.ReadAllText(f)) != ExpectedNamespace(f))
            .Select(f => $"{Path.GetRelativePath(GameDir, f)}: {Namespace(File.ReadAllText(f)) ?? "no namespace"}")
            .ToList();
        Assert.Equal("", string.Join('\n', misplaced));
    }

    [Fact]
    public void NoFolderReachesBackToItself()
    {
        var uses = new SortedDictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        foreach (var file in GameFiles())
        {
            string from = ExpectedNamespace(file);
            var used = uses.TryGetValue(from, out var u) ? u : uses[from] = new SortedSet<string>(StringComparer.Ordinal);
            foreach (Match m in GameNamespaceUse().Matches(File.ReadAllText(file)))
            {
                string to = "Spire.Game." + m.Groups[1].Value;
                if (to != from)
                {
                    used.Add(to);
                }
            }
        }
        Assert.Equal("", string.Join('\n', Cycles(uses)));
    }

    [Fact]
    public void TheCycleCheckFindsAWayRound()
    {
        // three folders in a ring and one beside it: the ring is found, in the order it is walked
        var uses = new SortedDictionary<string, SortedSet<string>>(StringComparer.Ordinal)
        {
            ["A"] = new(StringComparer.Ordinal) { "B" },
            ["B"] = new(StringComparer.Ordinal) { "C", "D" },
            ["C"] = new(StringComparer.Ordinal) { "A" },
            ["D"] = new(StringComparer.Ordinal),
        };
        Assert.Equal(["A -> B -> C -> A"], Cycles(uses));
    }

    // each way back found by a walk from every folder in name order, written from where it starts
    private static List<string> Cycles(SortedDictionary<string, SortedSet<string>> uses)
    {
        var found = new List<string>();
        var done = new HashSet<string>(StringComparer.Ordinal);
        var path = new List<string>();
        void Walk(string at)
        {
            int seen = path.IndexOf(at);
            if (seen >= 0)
            {
                found.Add(string.Join(" -> ", path.Skip(seen).Append(at)));
                return;
            }
            if (!done.Add(at))
            {
                return;
            }
            path.Add(at);
            foreach (string next in uses.GetValueOrDefault(at) ?? [])
            {
                Walk(next);
            }
            path.RemoveAt(path.Count - 1);
        }
        foreach (string start in uses.Keys)
        {
            Walk(start);
        }
        return found;
    }

    private static IEnumerable<string> GameFiles() =>
        Directory.EnumerateFiles(GameDir, "*.cs", SearchOption.AllDirectories)
            .Where(f => !Path.GetRelativePath(GameDir, f).Split(Path.DirectorySeparatorChar).Any(p => p is "bin" or "obj"))
            .Order(StringComparer.Ordinal);

    private static string ExpectedNamespace(string file)
    {
        var parts = Path.GetRelativePath(GameDir, file).Split(Path.DirectorySeparatorChar);
        return parts.Length > 1 ? "Spire.Game." + parts[0] : "Spire.Game";
    }

    private static string? Namespace(string source) => FileNamespace().Match(source) is { Success: true } m ? m.Groups[1].Value : null;

    private static string RepositoryRoot()
    {
        string? dir = AppContext.BaseDirectory;
        while (dir != null && !File.Exists(Path.Combine(dir, "Spire.slnx")))
        {
            dir = Path.GetDirectoryName(dir);
        }
        return dir ?? throw new InvalidOperationException("the tests run outside the repository: no Spire.slnx above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"^namespace ([A-Za-z.]+);", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();

    // a using line or a qualified name that reaches into a folder's namespace
    [GeneratedRegex(@"\bSpire\.Game\.([A-Z][A-Za-z]*)\b")]
    private static partial Regex GameNamespaceUse();
}
