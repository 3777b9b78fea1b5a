using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Spire.CodeStats;

/// <summary>
/// The projects of src/ compiled in memory from their sources, each against the ones it references,
/// so that every name in them resolves to what it means (the window's native bindings aside).
/// </summary>
internal sealed class SourceSet
{
    // a project, the ones it references, in build order
    private static readonly (string Name, string[] References, string[] Packages)[] Projects =
    [
        ("Spire.Engine", [], []),
        ("Spire.Game", ["Spire.Engine"], []),
        ("Spire.Measuring", ["Spire.Engine", "Spire.Game"], []),
        ("Spire.Desktop", ["Spire.Engine", "Spire.Game", "Spire.Measuring"], ["Raylib-cs", "StbTrueTypeSharp"]),
    ];

    // what ImplicitUsings gives every project
    private const string GlobalUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Threading;
        global using System.Threading.Tasks;
        """;

    private SourceSet(string root, IReadOnlyDictionary<string, CSharpCompilation> compilations)
    {
        Root = root;
        Compilations = compilations;
    }

    /// <summary>The repository's folder.</summary>
    public string Root { get; }

    /// <summary>Each project of src/ by its name.</summary>
    public IReadOnlyDictionary<string, CSharpCompilation> Compilations { get; }

    public static SourceSet Load(string root)
    {
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Select(p => (MetadataReference)MetadataReference.CreateFromFile(p)).ToList();
        var parse = new CSharpParseOptions(LanguageVersion.Preview);
        var built = new Dictionary<string, CSharpCompilation>(StringComparer.Ordinal);
        foreach (var (name, references, packages) in Projects)
        {
            string dir = Path.Combine(root, "src", name);
            var trees = SourceFiles(dir).Select(f => CSharpSyntaxTree.ParseText(File.ReadAllText(f), parse, f)).ToList();
            trees.Add(CSharpSyntaxTree.ParseText(GlobalUsings, parse, Path.Combine(dir, "obj", "GlobalUsings.cs")));
            var refs = platform.Concat(references.Select(r => built[r].ToMetadataReference()))
                .Concat(packages.Select(p => MetadataReference.CreateFromFile(Path.Combine(AppContext.BaseDirectory, p + ".dll")))).ToList();
            built[name] = CSharpCompilation.Create(name, trees, refs,
                new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true, nullableContextOptions: NullableContextOptions.Enable));
        }
        return new SourceSet(root, built);
    }

    /// <summary>The project's own .cs files, without what the build leaves in bin/ and obj/.</summary>
    public static IEnumerable<string> SourceFiles(string projectDir) =>
        Directory.EnumerateFiles(projectDir, "*.cs", SearchOption.AllDirectories)
            .Where(f => !Path.GetRelativePath(projectDir, f).Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"))
            .Order(StringComparer.Ordinal);

    /// <summary>A path from the repository's folder, with forward slashes.</summary>
    public string Relative(string path) => Path.GetRelativePath(Root, path).Replace('\\', '/');
}
