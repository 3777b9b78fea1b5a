using System.Text.Json;
using Spire.Engine.Services;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// The save's JSON is made in a buffer kept from one write to the next; each file on disk must be
/// byte for byte what the serializer writes from the game as it is at that write, a shorter save
/// after a longer one included, with the file's own escaping.
/// </summary>
[Collection(LogCaptureCollection.Name)]
public sealed class SaveBytesTests : IDisposable
{
    private readonly LogCapture log = new();
    private readonly GameRun run = new();

    public void Dispose()
    {
        run.Dispose();
        log.Dispose();
    }

    private byte[] FileBytes() =>
        File.ReadAllBytes(Path.Combine(((DiskDataFolder)run.Host.DataFolder).Path, GameDataManager.game_data_name));

    // the serializer as it is, without the records kept between saves
    private static readonly JsonSerializerOptions Plain = new()
    {
        IncludeFields = true,
        Converters = { new NumberTextConverter(nullAsEmpty: false) },
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private byte[] Expected() => JsonSerializer.SerializeToUtf8Bytes(run.Data, Plain);

    private void SaveInANewFrame()
    {
        run.Host.Frame();
        run.Saved.Save();
    }

    [Fact]
    public void EveryWriteIsTheGameAsItIsNowLongerOrShorterThanTheLast()
    {
        run.Start();
        var data = run.Data;
        data.player_name = "塔中勇者 \"<&>\" \\ \u0001";
        for (int f = 1; f <= 3000; f++)
        {
            data.npcLocalDates[f] = new NpcLocalDate { id = 1, level = f, name = "魔物", hp = f + "K5", atc = "12", gold = "7a" };
        }
        SaveInANewFrame();
        byte[] tall = FileBytes();
        Assert.Equal(Expected(), tall);

        // the tower cut down and the name shortened: no bytes of the longer file may be left at the end
        for (int f = 11; f <= 3000; f++)
        {
            data.npcLocalDates.Remove(f);
        }
        data.player_name = "勇";
        SaveInANewFrame();
        byte[] small = FileBytes();
        Assert.True(small.Length < tall.Length / 10, $"{small.Length} bytes after {tall.Length}");
        Assert.Equal(Expected(), small);
        Assert.Equal("勇", GameDataManager.Read(System.Text.Encoding.UTF8.GetString(small), out _)!.player_name);

        // and growing again, with a record changed in the middle of those kept
        data.npcLocalDates[5].hp = "9M";
        data.npcLocalDates[11] = new NpcLocalDate { id = 1, level = 11, hp = "1" };
        SaveInANewFrame();
        Assert.Equal(Expected(), FileBytes());
    }
}
