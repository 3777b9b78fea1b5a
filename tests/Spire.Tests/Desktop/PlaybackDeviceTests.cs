using Spire.Desktop;

namespace Spire.Tests;

public class PlaybackDeviceTests
{
    [Theory]
    // what /dev/snd holds, PULSE_SERVER, XDG_RUNTIME_DIR's sockets, whether sound is tried
    [InlineData("", "", "", false)] // a server or container with no sound at all: stay quiet
    [InlineData("controlC0 timer seq", "", "", false)] // control devices only, nothing to play on
    [InlineData("pcmC0D0c", "", "", false)] // a capture device only
    [InlineData("controlC0 pcmC0D0p", "", "", true)]
    [InlineData("", "unix:/run/pulse", "", true)]
    [InlineData("", "", "pulse/native", true)]
    [InlineData("", "", "pipewire-0", true)]
    public void SoundIsTriedOnlyWhereThereIsSomewhereToPlay(string dev, string pulse, string socket, bool tried)
    {
        var files = socket.Length > 0 ? new HashSet<string> { Path.Combine("/run/user/1000", socket) } : [];
        var env = new Dictionary<string, string?> { ["PULSE_SERVER"] = pulse, ["XDG_RUNTIME_DIR"] = "/run/user/1000" };
        bool got = PlaybackDevice.Present(true, k => env.GetValueOrDefault(k), files.Contains,
            folder => folder == "/dev/snd" ? dev.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(n => "/dev/snd/" + n) : []);
        Assert.Equal(tried, got);
    }

    [Fact]
    public void OtherSystemsAlwaysTryTheirOwnSound()
    {
        Assert.True(PlaybackDevice.Present(false, _ => null, _ => false, _ => []));
    }
}
