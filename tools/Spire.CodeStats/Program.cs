using Spire.CodeStats;

// Measures the code of src/ (run from anywhere in the repository):
//   dotnet run -c Release --project tools/Spire.CodeStats [-- --top N]
int top = args is ["--top", var n] && int.TryParse(n, out int t) && t > 0 ? t : 15;
string root = Directory.GetCurrentDirectory();
while (!File.Exists(Path.Combine(root, "Spire.slnx")))
{
    root = Path.GetDirectoryName(root) ?? throw new InvalidOperationException("run this inside the repository: no Spire.slnx above the current folder");
}
var set = SourceSet.Load(root);
// figures are only as good as the names resolve: say how many did not (the window's bindings are not loaded)
Console.WriteLine("Compile errors in memory: " + string.Join(", ", set.Compilations.Select(c =>
    $"{c.Key} {c.Value.GetDiagnostics().Count(d => d.Severity == Microsoft.CodeAnalysis.DiagnosticSeverity.Error)}")));
Console.WriteLine();
TypeSizes.Print(set, top);
StaticWrites.Print(set, top);
FolderCycles.Print(set, "Spire.Game");
return 0;
