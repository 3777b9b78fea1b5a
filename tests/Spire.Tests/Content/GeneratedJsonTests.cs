using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Spire.Game;
using static Spire.Game.Data.LoadDataManager;

namespace Spire.Tests;

/// <summary>
/// The tables and the save go through JSON metadata made at compile time, the only kind the native build
/// has. They must read and write exactly what the reflection serializer did (and still does in any JIT
/// run that asks it): the same records from the shipped tables, the same bytes for the same game.
/// </summary>
public class GeneratedJsonTests
{
    // the serializer as the game had it before its metadata was generated: reflection, the same converters
    private static JsonSerializerOptions Reflected(bool save)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
            Converters = { new NumberTextConverter(nullAsEmpty: !save) },
        };
        if (save)
        {
            options.Converters.Add(new SavedIntConverter());
            options.Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;
        }
        return options;
    }

    private static readonly JsonSerializerOptions ReflectedSave = Reflected(save: true), ReflectedTables = Reflected(save: false);

    private static GameData Game(string which)
    {
        switch (which)
        {
            case "new":
                return new GameData();
            case "every field set":
                return SaveFixture.Populated();
            default:
                // control characters, a line separator, a character outside the basic plane, markup; a tall tower
                // with a hole in the hero roster and a timed skill never used
                var data = SaveFixture.Populated();
                data.player_name = "塔\u0001\t\u2028😀</script>\"\\";
                for (int f = 1; f <= 400; f++)
                {
                    data.npcLocalDates[f] = new NpcLocalDate { id = 1 + f % 3, level = f, name = "魔物", hp = f + "K5", atc = "1a", gold = "7T", gold_auto = f % 2 == 0 ? null : "3" };
                }
                data.heroLocalDates[7] = null!;
                data.skillCDTime[4] = null;
                return data;
        }
    }

    private static byte[] Written(GameData data)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        GameJson.WriteSave(data, buffer);
        return buffer.WrittenSpan.ToArray();
    }

    [Theory]
    [InlineData("new")]
    [InlineData("every field set")]
    [InlineData("odd texts and a tall tower")]
    public void TheSaveIsByteForByteWhatTheReflectionSerializerWritesAndReadsBackTheSame(string which)
    {
        var data = Game(which);
        byte[] generated = Written(data);
        Assert.Equal(System.Text.Encoding.UTF8.GetString(JsonSerializer.SerializeToUtf8Bytes(data, ReflectedSave)),
            System.Text.Encoding.UTF8.GetString(generated));

        var readGenerated = JsonSerializer.Deserialize(generated, GameJson.SaveInfo);
        var readReflected = JsonSerializer.Deserialize<GameData>(generated, ReflectedSave);
        SaveFixture.AssertSame(readReflected, readGenerated);
        SaveFixture.AssertSame(data, readGenerated);
        // and written again, not a byte moves
        Assert.Equal(generated, Written(readGenerated!));
    }

    [Fact]
    public void TheSaveStartsWithItsFieldsInDeclarationOrder()
    {
        string text = System.Text.Encoding.UTF8.GetString(Written(new GameData()));
        Assert.StartsWith("""{"player_name":null,"player_max_count":0,"offline_last_time":null,"last_day_time":null,"current_level":1,"less_level":0,"gold_auto":null,"heroLocalDates":{},""", text);
        // later fields go at the end, after these
        Assert.Contains(""","turntable_ad_count":0,"is_guide_over":false,"guide_index":0""", text);
    }

    public static TheoryData<JsonNames> Tables() => [.. Enum.GetValues<JsonNames>()];

    [Theory]
    [MemberData(nameof(Tables))]
    public void EachShippedTableReadsIntoTheSameRecordsAsByReflection(JsonNames table)
    {
        var loader = new LoadDataManager();
        loader.LoadTables(GameContent.ReadText);
        DataBase[] generated = loader.GetDataBase(table);
        Assert.NotEmpty(generated);
        Type arrayType = generated.GetType();
        var reflected = (DataBase[])JsonSerializer.Deserialize(GameContent.ReadText("Json/" + table)!, arrayType, ReflectedTables)!;
        Assert.Equal(JsonSerializer.Serialize(reflected, arrayType, ReflectedTables), JsonSerializer.Serialize(generated, arrayType, ReflectedTables));
    }

    [Fact]
    public void ATableFieldOfTextTakesANumberOrANullAsItDidByReflection()
    {
        var loader = new LoadDataManager();
        loader.LoadTables(path => path == "Json/hero" ? """[{"id":4,"name":null,"birth":1.5,"atc_1":12,"speed":4000}]""" : null);
        var hero = Assert.IsType<HeroData>(Assert.Single(loader.GetDataBase(JsonNames.hero)));
        Assert.Equal((4, "", "1.5", "12", 4000, ""), (hero.id, hero.name, hero.birth, hero.atc_1, hero.speed, hero.hp_1));
        Assert.IsType<SkillData[]>(loader.GetDataBase(JsonNames.skill));
    }
}
