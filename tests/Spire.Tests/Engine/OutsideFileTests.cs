using Spire.Engine.Services;

namespace Spire.Tests;

/// <summary>
/// A file dropped onto the window is read only when it is a plain file within the limit: a link is
/// not followed, a folder or a file over the limit is not read.
/// </summary>
public sealed class OutsideFileTests : IDisposable
{
    private const long Limit = 64L * 1024 * 1024;
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("spire-outside-");

    public void Dispose() => dir.Delete(recursive: true);

    private string At(string name) => Path.Combine(dir.FullName, name);

    [Theory]
    [InlineData("a plain file", OutsideFileKind.Read, 5)]
    [InlineData("an empty file", OutsideFileKind.Read, 0)]
    [InlineData("nothing", OutsideFileKind.Missing, 0)]
    [InlineData("a folder", OutsideFileKind.Folder, 0)]
    [InlineData("a link to a file", OutsideFileKind.Link, 0)]
    [InlineData("a link to a folder", OutsideFileKind.Link, 0)]
    [InlineData("a dangling link", OutsideFileKind.Link, 0)]
    [InlineData("65 MB", OutsideFileKind.TooLarge, 0)]
    [InlineData("a pipe", OutsideFileKind.Special, 0)]
    public void OnlyAPlainFileWithinTheLimitIsRead(string what, OutsideFileKind kind, int length)
    {
        File.WriteAllText(At("save.json"), "{\"a\"}");
        Directory.CreateDirectory(At("folder"));
        string path = At("dropped");
        switch (what)
        {
            case "a plain file": File.WriteAllText(path, "{\"a\"}"); break;
            case "an empty file": File.WriteAllBytes(path, []); break;
            case "a folder": Directory.CreateDirectory(path); break;
            case "a link to a file": File.CreateSymbolicLink(path, At("save.json")); break;
            case "a link to a folder": Directory.CreateSymbolicLink(path, At("folder")); break;
            case "a dangling link": File.CreateSymbolicLink(path, At("gone")); break;
            case "a pipe":
                if (OperatingSystem.IsWindows()) return;
                Assert.Equal(0, Fifo.Make(path));
                break;
            case "65 MB":
                using (var big = File.Create(path)) big.SetLength(65L * 1024 * 1024);
                break;
        }
        // a pipe opened to read waits for a writer: let a waiting read go after a while, so a fault fails instead of hanging
        using var release = Fifo.ReleaseAfter(path, TimeSpan.FromSeconds(5));
        var read = OutsideFile.Read(path, Limit);
        Assert.Equal(kind, read.Kind);
        Assert.Equal(length, read.Bytes.Length);
        Assert.Equal(kind == OutsideFileKind.Read, read.LastWritten != null);
    }
}
