using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Spire.CodeStats;

/// <summary>
/// The projects of src/ compiled in memory from their sources, each against the ones its .csproj
/// references, so that every name in them resolves to what it means.
/// </summary>
internal sealed class SourceSet
{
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
        foreach (var (name, references, packages, friends) in Projects(Path.Combine(root, "src")))
        {
            string dir = Path.Combine(root, "src", name);
            var trees = SourceFiles(dir).Select(f => CSharpSyntaxTree.ParseText(File.ReadAllText(f), parse, f)).ToList();
            // what the build generates into obj/: the global usings and the friends that see the internals
            string generated = GlobalUsings + "\n" + string.Concat(friends.Select(f => $"[assembly: System.Runtime.CompilerServices.InternalsVisibleTo(\"{f}\")]\n"));
            trees.Add(CSharpSyntaxTree.ParseText(generated, parse, Path.Combine(dir, "obj", "Generated.cs")));
            // the packages this tool carries beside it (the window's); others would leave their names unresolved
            var packageFiles = packages.Select(p => Path.Combine(AppContext.BaseDirectory, p + ".dll")).Where(File.Exists);
            var refs = platform.Concat(references.Select(r => built[r].ToMetadataReference()))
                .Concat(packageFiles.Select(f => MetadataReference.CreateFromFile(f))).ToList();
            built[name] = CSharpCompilation.Create(name, trees, refs,
                new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true, nullableContextOptions: NullableContextOptions.Enable));
        }
        return new SourceSet(root, built);
    }

    // The projects of src/ as their .csproj files say: each after the ones it references.
    private static List<(string Name, List<string> References, List<string> Packages, List<string> Friends)> Projects(string src)
    {
        var all = new Dictionary<string, (List<string> References, List<string> Packages, List<string> Friends)>(StringComparer.Ordinal);
        foreach (string csproj in Directory.EnumerateFiles(src, "*.csproj", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var xml = System.Xml.Linq.XDocument.Load(csproj);
            List<string> Included(string item) => xml.Descendants(item).Select(e => (string?)e.Attribute("Include")).OfType<string>().ToList();
            all[Path.GetFileNameWithoutExtension(csproj)] = (
                Included("ProjectReference").Select(r => Path.GetFileNameWithoutExtension(r.Replace('\\', '/'))).ToList(),
                Included("PackageReference"),
                Included("InternalsVisibleTo"));
        }
        var ordered = new List<(string, List<string>, List<string>, List<string>)>();
        var placed = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        // a project compiles against what its references reference too, and their packages, as the build gives it
        List<string> Place(string name)
        {
            if (placed.TryGetValue(name, out var known)) return known;
            var references = all[name].References.SelectMany(r => Place(r).Append(r)).Distinct(StringComparer.Ordinal).ToList();
            placed[name] = references;
            var packages = references.SelectMany(r => all[r].Packages).Concat(all[name].Packages).Distinct(StringComparer.Ordinal).ToList();
            ordered.Add((name, references, packages, all[name].Friends));
            return references;
        }
        foreach (string name in all.Keys) _ = Place(name);
        return ordered;
    }

    /// <summary>The project's own .cs files, without what the build leaves in bin/ and obj/.</summary>
    public static IEnumerable<string> SourceFiles(string projectDir) =>
        Directory.EnumerateFiles(projectDir, "*.cs", SearchOption.AllDirectories)
            .Where(f => !Path.GetRelativePath(projectDir, f).Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"))
            .Order(StringComparer.Ordinal);

    /// <summary>A path from the repository's folder, with forward slashes.</summary>
    public string Relative(string path) => Path.GetRelativePath(Root, path).Replace('\\', '/');
}
