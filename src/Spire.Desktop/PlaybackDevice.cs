namespace Spire.Desktop;

/// <summary>
/// Whether this machine has somewhere to play sound. Opening raylib's device without one still
/// works, but ALSA prints a screen of errors first; a machine with no sound card (a server, a
/// container, a CI runner) is asked here instead, and sound stays off quietly.
/// </summary>
internal static class PlaybackDevice
{
    /// <summary>For this machine.</summary>
    public static bool Present() =>
        Present(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD(), Environment.GetEnvironmentVariable, File.Exists, ListFolder);

    /// <summary>
    /// On Linux and the BSDs: an ALSA playback device (/dev/snd/pcmC*D*p), or a sound server a
    /// program reaches without one (PulseAudio or PipeWire, by environment or socket). Elsewhere the
    /// system's own sound layer answers quietly, so it is always tried.
    /// </summary>
    public static bool Present(bool alsaSystem, Func<string, string?> environment, Func<string, bool> fileExists, Func<string, IEnumerable<string>> listFolder)
    {
        if (!alsaSystem)
        {
            return true;
        }
        foreach (string entry in listFolder("/dev/snd"))
        {
            string name = Path.GetFileName(entry);
            if (name.StartsWith("pcmC", StringComparison.Ordinal) && name.EndsWith('p')) return true;
        }
        if (!string.IsNullOrEmpty(environment("PULSE_SERVER"))) return true;
        string? runtime = environment("XDG_RUNTIME_DIR");
        if (string.IsNullOrEmpty(runtime)) return false;
        return fileExists(Path.Combine(runtime, "pulse", "native")) || fileExists(Path.Combine(runtime, "pipewire-0"));
    }

    private static IEnumerable<string> ListFolder(string path)
    {
        try
        {
            return Directory.Exists(path) ? Directory.GetFileSystemEntries(path) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
