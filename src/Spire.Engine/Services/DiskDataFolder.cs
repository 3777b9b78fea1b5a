using System.Text;

namespace Spire.Engine.Services;

/// <summary>A data folder on disk. Writes go to a temporary file first, so a crash never leaves half a save.</summary>
public sealed class DiskDataFolder : IDataFolder
{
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
            System.IO.File.WriteAllText(temp, text, new UTF8Encoding(false));
            System.IO.File.Move(temp, target, overwrite: true);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"could not write '{name}': {e.Message}");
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
}
