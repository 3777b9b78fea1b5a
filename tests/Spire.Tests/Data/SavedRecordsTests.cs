using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// The saved game's floor and hero records are written from JSON kept between saves; the file must
/// be exactly what the serializer would write from the records as they are now.
/// </summary>
[Collection(LogCaptureCollection.Name)]
public sealed class SavedRecordsTests : IDisposable
{
    private readonly LogCapture log = new();

    public void Dispose() => log.Dispose();

    // the serializer as it is, without the kept records
    private static readonly JsonSerializerOptions Plain = new()
    {
        IncludeFields = true,
        Converters = { new NumberTextConverter(nullAsEmpty: false) },
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static string Save(GameData data) => JsonSerializer.Serialize(data, GameJson.SaveOptions);

    private static GameData Game()
    {
        var data = SaveFixture.Populated();
        for (int f = 1; f <= 30; f++)
        {
            data.npcLocalDates[f] = new NpcLocalDate { id = 1, level = f, name = "塔中魔物\"<x>", hp = f + "K5", atc = "12", gold = "7a", gold_auto = null };
        }
        data.heroLocalDates[7] = null!;
        return data;
    }

    [Fact]
    public void AnEmptyMapIsWrittenAsAnEmptyObjectEvenAsTheFirstThingAConverterWrites()
    {
        // a new player who closes the window on the login screen saves a game with no floor built yet
        var options = new JsonSerializerOptions(Plain);
        options.Converters.Add(new SavedRecordsConverter<NpcLocalDate, (int, string?)>(r => (r.level, r.hp)));
        var floors = new Dictionary<int, NpcLocalDate>();
        Assert.Equal("{}", JsonSerializer.Serialize(floors, options));
        Assert.Equal("{}", JsonSerializer.Serialize(floors, options));

        floors[1] = new NpcLocalDate { id = 1, level = 1, hp = "300" };
        Assert.Equal(JsonSerializer.Serialize(floors, Plain), JsonSerializer.Serialize(floors, options));
        floors.Clear();
        Assert.Equal("{}", JsonSerializer.Serialize(floors, options));
    }

    [Fact]
    public void TheFileIsWhatTheSerializerWritesOnTheFirstSaveAndEveryLaterOne()
    {
        var data = Game();
        Assert.Equal(JsonSerializer.Serialize(data, Plain), Save(data));
        Assert.Equal(JsonSerializer.Serialize(data, Plain), Save(data));

        // records added, replaced and removed between saves
        data.npcLocalDates[31] = new NpcLocalDate { id = 1, level = 31, hp = "1" };
        data.npcLocalDates[3] = new NpcLocalDate { id = 1, level = 3, hp = "2" };
        data.npcLocalDates.Remove(4);
        Assert.Equal(JsonSerializer.Serialize(data, Plain), Save(data));
        // the last floors gone; another game saved in between
        data.npcLocalDates.Remove(31);
        data.npcLocalDates.Remove(30);
        var other = Game();
        Assert.Equal(JsonSerializer.Serialize(other, Plain), Save(other));
        Assert.Equal(JsonSerializer.Serialize(data, Plain), Save(data));
        data.npcLocalDates.Clear();
        Assert.Equal(JsonSerializer.Serialize(data, Plain), Save(data));
    }

    [Fact]
    public void TheBytesWrittenStraightFromTheSerializerAreTheTextsUtf8FromSaveToSave()
    {
        // one buffer for every save, as the game keeps it: grown past its first size, then a smaller
        // save written over a larger one must not carry the larger one's tail
        using var buffer = new SaveBuffer();
        byte[] Bytes(GameData data)
        {
            buffer.Clear();
            GameJson.WriteSave(data, buffer);
            return buffer.WrittenMemory.ToArray();
        }
        static byte[] Expected(GameData data) => Encoding.UTF8.GetBytes(JsonSerializer.Serialize(data, Plain));

        var data = Game();
        for (int f = 31; f <= 2_000; f++)
        {
            data.npcLocalDates[f] = new NpcLocalDate { id = 2, level = f, name = "第" + f + "层\\魔王", hp = f + "aa", atc = "1", gold = "2", gold_auto = "3" };
        }
        Assert.Equal(Expected(data), Bytes(data));
        Assert.True(buffer.WrittenCount > 128 * 1024, $"{buffer.WrittenCount} bytes: the fixture no longer grows the buffer");
        data.npcLocalDates[1_000].hp = "改了";
        data.npcLocalDates.Remove(2_000);
        Assert.Equal(Expected(data), Bytes(data));

        var small = Game();
        Assert.Equal(Expected(small), Bytes(small));
        Assert.Equal(Expected(data), Bytes(data));
    }

    // What happens to the floors between the warm-up's copy of them and the first real save.
    public static TheoryData<string> ChangesAfterTheWarmUp() => new() { "none", "a floor added", "a floor replaced", "a floor removed", "all gone" };

    [Theory]
    [MemberData(nameof(ChangesAfterTheWarmUp))]
    public async Task TheFirstSaveAfterTheWarmUpIsWhatTheSerializerWrites(string change)
    {
        var data = Game();
        await SaveWarmUp.Begin(data);
        switch (change)
        {
            case "a floor added": data.npcLocalDates[31] = new NpcLocalDate { id = 1, level = 31, hp = "9" }; break;
            case "a floor replaced": data.npcLocalDates[12] = new NpcLocalDate { id = 1, level = 12, hp = "换了" }; break;
            case "a floor removed": data.npcLocalDates.Remove(1); break;
            case "all gone": data.npcLocalDates.Clear(); break;
        }
        using var buffer = new SaveBuffer();
        GameJson.WriteSave(data, buffer);
        Assert.Equal(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(data, Plain)), buffer.WrittenMemory.ToArray());
    }

    public static TheoryData<string> RecordFields()
    {
        var fields = new TheoryData<string>();
        foreach (var f in typeof(NpcLocalDate).GetFields()) fields.Add("npc." + f.Name);
        foreach (var f in typeof(HeroLocalDate).GetFields()) fields.Add("hero." + f.Name);
        return fields;
    }

    // Every field, found by reflection: a field added to a record and forgotten by the kept JSON fails here.
    [Theory]
    [MemberData(nameof(RecordFields))]
    public void AChangeOfAnyFieldInPlaceIsWrittenAtTheNextSave(string field)
    {
        var data = Game();
        Save(data);
        string[] parts = field.Split('.');
        object record = parts[0] == "npc" ? data.npcLocalDates[5] : data.heroLocalDates.Values.First(h => h != null);
        var info = record.GetType().GetField(parts[1])!;
        object changed = info.FieldType == typeof(int) ? (int)info.GetValue(record)! + 1
            : info.FieldType == typeof(bool) ? !(bool)info.GetValue(record)!
            : "changed" + info.GetValue(record);
        info.SetValue(record, changed);

        Assert.Equal(JsonSerializer.Serialize(data, Plain), Save(data));
    }

    [Fact]
    public void ASaveReadsBackToTheSameRecordsAndAKeyThatIsNoNumberIsDropped()
    {
        var data = Game();
        var back = GameDataManager.Read(Save(data), out _)!;
        // reading drops the null hero entry, as it always has
        data.heroLocalDates.Remove(7);
        Assert.Equal(JsonSerializer.Serialize(data, Plain), JsonSerializer.Serialize(back, Plain));
        Assert.Equal(data.npcLocalDates.Keys, back.npcLocalDates.Keys);

        var kept = GameDataManager.Read("""{"npcLocalDates":{"x1":{"id":1},"2":{"id":2}}}""", out var fault);
        Assert.True(kept != null, fault);
        Assert.Equal([2], kept.npcLocalDates.Keys);
    }
}
