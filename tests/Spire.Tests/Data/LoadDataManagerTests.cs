/*
 * Loads small JSON tables written in each test into LoadDataManager and checks its lookups by id,
 * by setting key and by random draw. Most tests get a loader from TableFixture.Load; the others
 * call LoadTables with a reader of their own, a function from a resource path to its text. Errors
 * and warnings are checked through a LogCapture that is open for the length of each test. The last
 * two tests work on the static Instance, which outlives a test, so they call ResetInstance before
 * they end.
 */
using Spire.Engine.Services;
using Spire.Game;
using static Spire.Game.Data.LoadDataManager;

namespace Spire.Tests;

[Collection(LogCaptureCollection.Name)]
public sealed class LoadDataManagerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new object of this class for each test, so a capture starts empty and
    /// log.Lines[0] is the first line of that test alone.
    /// </summary>
    private readonly LogCapture log = new();

    public void Dispose() => log.Dispose();

    [Fact]
    public void ReadsTheNineResourcesInOrderIntoTheirRecordTypes()
    {
        var asked = new List<string>();
        var loader = new LoadDataManager();

        // The reader gives each path one record named after that path, so the name read back later
        // shows which resource ended up in which table.
        loader.LoadTables(path =>
        {
            asked.Add(path);
            return $$"""[{"id": 1, "name": "{{path}}"}]""";
        });

        // The two arrays run in parallel. The record type cannot be worked out from the name:
        // "equip" holds EquitData and "sign" holds SignInData.
        string[] names = ["equip", "hero", "npc", "random_name", "setting", "shop", "skill", "sign", "turntable"];
        Type[] types = [typeof(EquitData), typeof(HeroData), typeof(NpcData), typeof(Random_nameData), typeof(SettingData),
            typeof(ShopData), typeof(SkillData), typeof(SignInData), typeof(TurntableData)];
        Assert.Equal(names.Select(n => "Json/" + n), asked);
        Assert.Equal(names, loader.fileNameList);
        Assert.Equal("<-----load json----->", log.Lines[0].Message);
        Assert.Empty(log.At(LogLevel.Error));
        for (var i = 0; i < names.Length; i++)
        {
            var table = Enum.Parse<JsonNames>(names[i]);
            var record = loader.GetDataBase(table, 1);
            Assert.IsType(types[i], record);
            Assert.Equal("Json/" + names[i], record!.name);
            // The lookup without an id returns the whole table as an array, and its element type
            // must be the exact record type, such as HeroData for hero.
            Assert.Equal(types[i], loader.GetDataBase(table).GetType().GetElementType());
        }
    }

    [Theory]
    [InlineData(2, "late")]
    [InlineData(3, "other")]
    [InlineData(1, "first")]
    [InlineData(0, "first")]
    [InlineData(99, "first")]
    public void LastRecordWithTheIdWinsAndAnUnknownIdGivesTheFirst(int id, string name)
    {
        // Id 2 stands at indexes 1 and 3, and the later one answers. Ids 0 and 99 match nothing
        // and get the record at index 0, so in a filled table a miss is not told by null. The
        // hidden duplicate still counts, hence a length of 4.
        var loader = TableFixture.Load(("hero", """
            [{"id": 1, "name": "first"}, {"id": 2, "name": "early"}, {"id": 3, "name": "other"}, {"id": 2, "name": "late"}]
            """));

        Assert.Equal(name, loader.GetDataBase(JsonNames.hero, id)!.name);
        Assert.Equal(4, loader.GetDataBaseLenght(JsonNames.hero));
    }

    [Theory]
    [InlineData("gold", 4, "7")]
    [InlineData("Gold", 3, "6")]
    [InlineData("GOLD", 1, "1")]
    [InlineData("gold ", 1, "1")]
    [InlineData("", 1, "1")]
    public void SettingKeysMatchExactlyAndTheLastMatchWins(string key, int id, string value)
    {
        // "gold" matches ids 2 and 4 and gives 4. "GOLD", "gold " with its space and the empty key
        // match nothing, so they fall back to the first record and its value "1".
        var loader = TableFixture.Load(("setting", """
            [{"id": 1, "key": "first_key", "value": "1"}, {"id": 2, "key": "gold", "value": "5"},
             {"id": 3, "key": "Gold", "value": "6"}, {"id": 4, "key": "gold", "value": "7"}]
            """));

        Assert.Equal(id, loader.GetSettingData(key)!.id);
        Assert.Equal(value, loader.GetSettingValue(key));
    }

    [Theory]
    [InlineData("25", "25")]
    [InlineData("0", "0")]
    [InlineData("-3", "-3")]
    [InlineData("12345678901", "12345678901")]
    [InlineData("\"07\"", "07")]
    [InlineData("null", "")]
    public void NumbersFillTextFieldsAsTheirDecimalText(string json, string text)
    {
        // The json text goes in without quotes of its own, so 25 is a JSON number while "07" is a
        // JSON string that keeps its leading zero. 12345678901 is larger than an int can hold, so
        // the text must not be made by way of an int. A JSON null ends as empty text, not as null.
        var loader = TableFixture.Load(
            ("turntable", $$"""[{"id": 1, "probability": {{json}}, "award": {{json}}}]"""),
            ("setting", $$"""[{"id": 1, "key": "k", "value": {{json}}}]"""));

        var slot = (TurntableData)loader.GetDataBase(JsonNames.turntable, 1)!;
        Assert.Equal((text, text), (slot.probability, slot.award));
        Assert.Equal(text, loader.GetSettingValue("k"));
    }

    [Fact]
    public void TablesThatAreNotLoadedGiveDefaults()
    {
        var loader = new LoadDataManager(new ScriptedRandom());

        // A reader that returns null means the resource is missing: each table logs one error of
        // its own and loading goes on.
        loader.LoadTables(_ => null);

        foreach (var table in Enum.GetNames<JsonNames>())
        {
            Assert.Single(log.At(LogLevel.Error), line => line.Contains($"'{table}'") && line.Contains("missing"));
        }
        Assert.Null(loader.GetDataBase(JsonNames.hero, 1));
        Assert.Equal(0, loader.GetDataBaseLenght(JsonNames.hero));
        // The table that was not loaded must still come back as an empty HeroData array. Null
        // would pass the cast but fail this check.
        Assert.Empty((HeroData[])loader.GetDataBase(JsonNames.hero));
        Assert.Null(loader.GetSettingData("k"));
        Assert.Equal("", loader.GetSettingValue("k"));
        Assert.Equal("", loader.GetRandomName(JsonNames.random_name));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""[{"id": 1,""")]
    [InlineData("""{"id": 1}""")]
    [InlineData("""[{"id": "one"}]""")]
    [InlineData("""[{"id": 1, "name": [1]}]""")]
    [InlineData("null")]
    [InlineData("[null]")]
    public void MalformedTableIsLoggedAndLeftOutWhileTheOthersLoad(string broken)
    {
        // equip is read before hero, so finding hero's record 5 shows that loading went on after
        // the broken text.
        var loader = TableFixture.Load(("equip", broken), ("hero", """[{"id": 5}]"""));

        Assert.Contains(log.At(LogLevel.Error), line => line.Contains("'equip'"));
        Assert.Equal(0, loader.GetDataBaseLenght(JsonNames.equip));
        Assert.Null(loader.GetDataBase(JsonNames.equip, 1));
        Assert.Equal(5, loader.GetDataBase(JsonNames.hero, 5)!.id);
    }

    [Fact]
    public void ReaderThatFailsForOneTableCostsOnlyThatTable()
    {
        var loader = new LoadDataManager();

        // shop is read before skill, so the skill key checked below proves the exception did not
        // end the loop. The text "[]" is a valid table without records and still gets its entry in
        // jsonDataList.
        loader.LoadTables(path => path == "Json/shop" ? throw new IOException("disk gone") : "[]");

        Assert.Contains(log.At(LogLevel.Error), line => line.Contains("'shop'") && line.Contains("disk gone"));
        Assert.Null(loader.GetDataBase(JsonNames.shop, 1));
        Assert.Contains("skill", loader.jsonDataList.Keys);
    }

    [Fact]
    public void RandomNameDrawsThreeFragmentsAndNeverTheFirstRecord()
    {
        var random = new ScriptedRandom(3, 1, 2);
        var loader = TableFixture.Load(random, ("random_name", """
            [{"id": 0, "name_front": "F0", "name_center": "C0", "name_later": "L0"},
             {"id": 1, "name_front": "F1", "name_center": "C1", "name_later": "L1"},
             {"id": 2, "name_front": "F2", "name_center": "C2", "name_later": "L2"},
             {"id": 3, "name_front": "F3", "name_center": "C3", "name_later": "L3"}]
            """));

        // The draws 3, 1 and 2 are record indexes for the front, center and later fragment in that
        // order: F3, C1, L2.
        Assert.Equal("F3C1L2", loader.GetRandomName(JsonNames.random_name));
        // Each draw is asked for with the bounds 1 and 4. The 4 is the number of records, and the
        // lower bound of 1 keeps index 0 out.
        Assert.Equal([(1, 4), (1, 4), (1, 4)], random.Asked);
    }

    [Theory]
    [InlineData("[]")]
    [InlineData("""[{"id": 1, "name_front": "F", "name_center": "C", "name_later": "L"}]""")]
    public void RandomNameNeedsTwoRecords(string json)
    {
        var random = new ScriptedRandom();
        // With no record or only one, no index from 1 upwards exists, so the name is empty, one
        // warning is logged and no random number is drawn.
        var loader = TableFixture.Load(random, ("random_name", json));

        Assert.Equal("", loader.GetRandomName(JsonNames.random_name));
        Assert.Single(log.At(LogLevel.Warning));
        Assert.Empty(random.Asked);
    }

    [Fact]
    public void InstanceIsCreatedBareAndKeptUntilReset()
    {
        // Another test may have left an instance behind, so the test clears it before it looks at
        // how one is made.
        ResetInstance();
        var first = Instance;

        Assert.Same(first, Instance);
        Assert.Empty(first.jsonDataList);

        ResetInstance();
        Assert.NotSame(first, Instance);
        ResetInstance();
    }

    [Fact]
    public void OnASceneItLoadsAtOnceUsesTheScenesDrawsAndForgetsItsTablesWhenDestroyed()
    {
        using var host = new Spire.Engine.Hosting.HeadlessHost();
        var node = new Spire.Engine.Node("loader", host.Scene.Root);
        var loader = node.AddComponent(new LoadDataManager());

        Assert.Same(loader, Instance);
        Assert.Same(host.Scene.Random, loader.Random);
        // The tables are there as soon as AddComponent returns; no frame has run yet.
        Assert.Equal(9, loader.jsonDataList.Count);

        // Without a saved-game manager the hand-over at the end of the frame only logs.
        host.Frame();
        Assert.Contains(log.At(LogLevel.Error), line => line.Contains("GameDataManager"));

        node.Destroy();
        // The tables and the registration are checked after one more frame, so nothing is promised
        // here about the time between Destroy and that frame.
        host.Frame();
        Assert.Empty(loader.jsonDataList);
        Assert.NotSame(loader, Instance);
        // Reading Instance in the check above can create a new loader, which must not stay for the
        // next test.
        ResetInstance();
    }
}
