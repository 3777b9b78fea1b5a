using System.Text;

namespace Spire.Engine.Services;

/// <summary>
/// A data folder on disk. A write goes to a temporary file in the same folder, is flushed to the
/// disk and then renamed over the old file, so a crash or power cut mid-save leaves either the old
/// file or the new one, never half of one.
/// </summary>
public sealed class DiskDataFolder : IDataFolder
{
    private static readonly UTF8Encoding Utf8 = new(false);

    /// <summary>Uses (and creates) the folder.</summary>
    public DiskDataFolder(string path)
    {
        Path = path;
        Directory.CreateDirectory(path);
    }

    /// <summary>The folder.</summary>
    public string Path { get; }

    private string File(string name) => System.IO.Path.Combine(Path, System.IO.Path.GetFileName(name));

    /// <inheritdoc />
    public string? ReadAllText(string name)
    {
        try { return System.IO.File.Exists(File(name)) ? System.IO.File.ReadAllText(File(name), Encoding.UTF8) : null; }
        catch (Exception e) { Log.Warn($"could not read '{name}': {e.Message}"); return null; }
    }

    /// <inheritdoc />
    public bool WriteAllText(string name, string text)
    {
        string target = File(name), temp = target + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Utf8.GetBytes(text));
                // The rename below must not reach the disk before the bytes do.
                stream.Flush(flushToDisk: true);
            }
            System.IO.File.Move(temp, target, overwrite: true);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"could not write '{name}': {e.Message}");
            try { if (System.IO.File.Exists(temp)) System.IO.File.Delete(temp); }
            catch (Exception) { /* a stale temporary file is harmless; the next write replaces it */ }
            return false;
        }
    }

    /// <inheritdoc />
    public bool Exists(string name) => System.IO.File.Exists(File(name));

    /// <inheritdoc />
    public void Delete(string name)
    {
        try { System.IO.File.Delete(File(name)); }
        catch (Exception e) { Log.Warn($"could not delete '{name}': {e.Message}"); }
    }

    /// <inheritdoc />
    public bool Move(string from, string to)
    {
        try
        {
            if (!System.IO.File.Exists(File(from))) return false;
            System.IO.File.Move(File(from), File(to), overwrite: false);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"could not rename '{from}' to '{to}': {e.Message}");
            return false;
        }
    }
}
