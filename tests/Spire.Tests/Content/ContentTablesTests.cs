/*
 * Loads the shipped tables once into a static LoadDataManager and tests the data in them. The
 * helpers Records, Setting, EquipmentExists and IsSettingKey read that one loader, as do the award
 * cases. The first tests compare record counts and id orders. Later ones take packed texts apart,
 * where '|' separates entries and ';' separates fields, and follow the ids in them to the
 * equipment and setting tables.
 */
using System.Globalization;
using System.Text.Json;
using Spire.Game;
using static Spire.Game.Data.LoadDataManager;

namespace Spire.Tests;

/// <summary>
/// The shipped tables, read through the real loader, hold what the game takes for granted:
/// record orders, every setting key, drop lists that name real equipment, well-formed
/// big-number texts and four-field awards.
/// </summary>
public class ContentTablesTests
{
    /// <summary>
    /// Static because xUnit creates a new instance for each test case, and an instance field would
    /// load the tables again each time.
    /// </summary>
    private static readonly LoadDataManager Tables = LoadOnce();

    // its own loader: the game's one belongs to whichever run is going, and is reset under it
    private static LoadDataManager LoadOnce()
    {
        var tables = new LoadDataManager();
        tables.LoadTables(GameContent.ReadText);
        return tables;
    }

    /// <summary>
    /// ToList keeps the loader's order, which the Skip and index calls in the tests rely on.
    /// </summary>
    private static List<DataBase> Records(JsonNames table) => Tables.GetDataBase(table).ToList();

    /// <summary>
    /// Cast throws on a row of another type, so a wrong table and type pair fails loudly, where
    /// OfType would silently drop the rows.
    /// </summary>
    private static List<T> Records<T>(JsonNames table) where T : DataBase => Records(table).Cast<T>().ToList();

    /// <summary>
    /// A missing or malformed number throws here and so fails the calling test. The invariant
    /// culture keeps the result the same on each machine.
    /// </summary>
    private static int Int(string? text) => int.Parse(text ?? "", NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static bool IsDecimal(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    private static string Setting(string key)
    {
        // A missing key silently yields the first row, so the row itself must carry the key.
        SettingData? row = Tables.GetSettingData(key);
        Assert.True(row is not null && row.key == key, $"setting \"{key}\" is missing");
        // A row without a value passes this point; callers reject it through Assert.NotEmpty or
        // Int.
        return row!.value ?? "";
    }

    /// <summary>
    /// Comparing the ids means that a row returned for some other id does not count as found.
    /// </summary>
    private static bool EquipmentExists(int id) => Tables.GetDataBase(JsonNames.equip, id)?.id == id;

    private static bool IsSettingKey(string key) => Tables.GetSettingData(key)?.key == key;

    /// <summary>
    /// Takes the tables from the enum itself, so a new JsonNames value is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<JsonNames> AllTables()
    {
        var data = new TheoryData<JsonNames>();
        foreach (JsonNames table in Enum.GetValues<JsonNames>())
            data.Add(table);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllTables))]
    public void EveryRecordOfTheShippedJsonIsLoaded(JsonNames table)
    {
        // The enum value's name is also the resource name under Json, so renaming just one of them
        // leaves no text to read.
        string? json = GameContent.ReadText("Json/" + table);
        Assert.NotNull(json);
        using JsonDocument doc = JsonDocument.Parse(json!);
        // Counts the raw array without the loader, so a record lost while loading shows up as a
        // difference. A root that is not an array throws.
        int shipped = doc.RootElement.GetArrayLength();

        Assert.True(shipped > 0);
        Assert.Equal(shipped, Records(table).Count);
        Assert.Equal(shipped, Tables.GetDataBaseLenght(table));
    }

    // Panels skip a table's first record and then walk ids in this order.
    public static TheoryData<JsonNames, int, int[]> IdOrders() => new()
    {
        { JsonNames.skill, 0, Enumerable.Range(0, 13).ToArray() },
        { JsonNames.equip, 0, Enumerable.Range(1001, 35).ToArray() },
        { JsonNames.shop, 1, [1, 2, 3, 4, 5] },
        { JsonNames.sign, 1, [1, 2, 3, 4, 5, 6, 7] },
        { JsonNames.turntable, 0, [1, 2, 3, 4, 5, 6, 7, 8] },
        { JsonNames.npc, 0, [1] },
    };

    [Theory]
    [MemberData(nameof(IdOrders))]
    public void RecordIdsComeInTheOrderThePanelsWalk(JsonNames table, int skipped, int[] expected)
    {
        // The comparison covers order and count alike: equip must give exactly 1001 to 1035, so an
        // added record fails until its expected range grows too.
        int[] ids = Records(table).Skip(skipped).Select(r => r.id).ToArray();
        Assert.Equal(expected, ids);
    }

    [Fact]
    public void HeroTableIsAHiddenRecordThenThePlayerThenCompanionsInUnlockOrder()
    {
        int[] ids = Records(JsonNames.hero).Select(r => r.id).ToArray();
        // The hidden record and the player are not companions, so a table of 25 heroes has 23 of
        // them, with ids 1 to 23.
        int companions = ids.Length - 2;

        Assert.True(companions >= 20, $"only {companions} companion heroes");
        Assert.Equal(101, ids[1]);
        // The next hero to unlock has the id of the number of owned heroes.
        Assert.Equal(Enumerable.Range(1, companions), ids.Skip(2));
        // If another hero shared the hidden record's id, a lookup by id could not tell the two
        // apart.
        Assert.DoesNotContain(ids[0], ids.Skip(1));
    }

    /// <summary>
    /// A key is checked only if it is listed here, so a newly read setting has to be added. The
    /// last two are box kinds, whose values list equipment.
    /// </summary>
    public static TheoryData<string> SettingKeys() => new()
    {
        "initial_gold", "npc_pt_icon", "npc_jy_icon", "npc_boss_icon", "npc_pt_drop", "npc_jy_drop",
        "npc_boss_drop", "npc_reply_hp", "ad_speed", "ad_speed_time", "ad_speed_limit", "ad_gold",
        "ad_gold_time", "ad_gold_limit", "ad_auto", "ad_auto_time", "ad_auto_limit", "rebirth_condition",
        "rebirth_drop", "rebirth_buff_atc", "rebirth_consume", "age", "summon_initial", "shop_ad_cd",
        "shop_ad_diamond", "turntable_ad", "10001", "20001",
    };

    /// <summary>
    /// Setting proves that the row exists under its own key, and NotEmpty adds that it holds a
    /// value.
    /// </summary>
    [Theory]
    [MemberData(nameof(SettingKeys))]
    public void EverySettingTheGameReadsIsPresent(string key) => Assert.NotEmpty(Setting(key));

    /// <summary>
    /// Keys whose value is one whole number. Int rejects a fraction, so 1.5 fails just as 0 does.
    /// </summary>
    [Theory]
    [InlineData("npc_pt_icon")]
    [InlineData("npc_boss_icon")]
    [InlineData("ad_speed")]
    [InlineData("ad_speed_time")]
    [InlineData("ad_speed_limit")]
    [InlineData("ad_gold")]
    [InlineData("ad_gold_time")]
    [InlineData("ad_gold_limit")]
    [InlineData("ad_auto")]
    [InlineData("ad_auto_time")]
    [InlineData("ad_auto_limit")]
    [InlineData("rebirth_condition")]
    [InlineData("rebirth_buff_atc")]
    [InlineData("summon_initial")]
    [InlineData("shop_ad_cd")]
    [InlineData("shop_ad_diamond")]
    [InlineData("turntable_ad")]
    public void IntegerSettingsParseAndArePositive(string key) => Assert.True(Int(Setting(key)) > 0, key);

    /// <summary>
    /// Kept apart from the integer settings because this value may have a fraction. Its sign is not
    /// checked.
    /// </summary>
    [Fact]
    public void MonsterRegenerationIsADecimalNumber() => Assert.True(IsDecimal(Setting("npc_reply_hp")));

    [Theory]
    [InlineData("10001")]
    [InlineData("20001")]
    public void BoxContentsAreWeightedEquipmentIds(string boxKind)
    {
        string[] entries = Setting(boxKind).Split('|');
        Assert.NotEmpty(entries);
        foreach (string entry in entries)
        {
            // The second field is an equipment id and the third its weight: an entry such as
            // "1;1001;50" gives item 1001 a weight of 50. The first field is not checked.
            string[] fields = entry.Split(';');
            Assert.Equal(3, fields.Length);
            Assert.True(EquipmentExists(Int(fields[1])), $"box {boxKind} names unknown equipment in \"{entry}\"");
            Assert.True(Int(fields[2]) > 0, $"box {boxKind} has a weightless entry \"{entry}\"");
        }
    }

    [Theory]
    [InlineData("npc_pt_drop", 1)]
    [InlineData("npc_jy_drop", 2)]
    [InlineData("npc_boss_drop", 2)]
    public void MonsterDropsNameBoxKindsWithChancesOutOf10000(string key, int entryCount)
    {
        // A text such as "1;10001;300|1;20001;20" becomes two entries of three fields, with the
        // box kind in the middle and the chance last.
        string[][] entries = Setting(key).Split('|').Select(e => e.Split(';')).ToArray();

        Assert.Equal(entryCount, entries.Length);
        Assert.All(entries, fields => Assert.Equal(3, fields.Length));
        Assert.All(entries, fields => Assert.True(IsSettingKey(fields[1]), $"{key}: box kind {fields[1]} has no contents"));
        // The sum is bounded, not each chance alone: two entries of 6000 would fail although each
        // is below 10000.
        Assert.InRange(entries.Sum(fields => Int(fields[2])), 1, 10000);
    }

    /// <summary>
    /// Pairs each text with the record it came from, so that a failure can name it. A hero gives 21
    /// texts, an npc 28 and a skill one.
    /// </summary>
    private static IEnumerable<(string Where, string? Text)> BigNumberTexts()
    {
        foreach (HeroData h in Records<HeroData>(JsonNames.hero))
        {
            string?[] values =
            [
                h.atc_1, h.atc_100, h.atc_500, h.atc_1000, h.atc_2000, h.atc_5000, h.atc_10000,
                h.hp_1, h.hp_100, h.hp_500, h.hp_1000, h.hp_2000, h.hp_5000, h.hp_10000,
                h.gold_1, h.gold_100, h.gold_500, h.gold_1000, h.gold_2000, h.gold_5000, h.gold_10000,
            ];
            foreach (string? v in values)
                yield return ("hero " + h.id, v);
        }
        foreach (NpcData n in Records<NpcData>(JsonNames.npc))
        {
            string?[] values =
            [
                n.atc_1, n.atc_100, n.atc_500, n.atc_1000, n.atc_2000, n.atc_5000, n.atc_10000,
                n.hp_1, n.hp_100, n.hp_500, n.hp_1000, n.hp_2000, n.hp_5000, n.hp_10000,
                n.gold_1, n.gold_100, n.gold_500, n.gold_1000, n.gold_2000, n.gold_5000, n.gold_10000,
                n.gold_aoto, n.gold_aoto_100, n.gold_aoto_500, n.gold_aoto_1000, n.gold_aoto_2000,
                n.gold_aoto_5000, n.gold_aoto_10000,
            ];
            foreach (string? v in values)
                yield return ("npc " + n.id, v);
        }
        foreach (SkillData s in Records<SkillData>(JsonNames.skill))
            yield return ("skill " + s.id, s.cost);
        yield return ("initial_gold", Tables.GetSettingValue("initial_gold"));
        yield return ("rebirth_consume", Tables.GetSettingValue("rebirth_consume"));
    }

    /// <summary>
    /// A text is well-formed when NumberUtil.Trim returns it unchanged; one that Trim would alter
    /// is reported, and so is an empty one.
    /// </summary>
    [Fact]
    public void BigNumberTextsAreWellFormed()
    {
        // One list of every offender reads better than hundreds of near-identical cases.
        string[] malformed = BigNumberTexts()
            .Where(t => string.IsNullOrEmpty(t.Text) || NumberUtil.Trim(t.Text) != t.Text)
            .Select(t => $"{t.Where}: \"{t.Text}\"")
            .ToArray();
        // Guards the check below, which would also pass if no texts were read. Ten heroes alone
        // give 210.
        Assert.True(BigNumberTexts().Count() > 200);
        Assert.Empty(malformed);
    }

    /// <summary>
    /// Brings awards from three sources into one shape for the theory. A missing text still becomes
    /// a case, which then fails for lack of four fields instead of dropping out unnoticed.
    /// </summary>
    public static IEnumerable<object[]> Awards()
    {
        foreach (SignInData day in Records<SignInData>(JsonNames.sign).Skip(1))
            yield return ["sign " + day.id, day.drop ?? ""];
        foreach (TurntableData slot in Records<TurntableData>(JsonNames.turntable))
            yield return ["turntable " + slot.id, slot.award ?? ""];
        foreach (string award in (Tables.GetSettingValue("rebirth_drop") ?? "").Split('|'))
            yield return ["rebirth_drop", award];
    }

    [Fact]
    public void RebirthOffersTheTwoAwardsTheTabRolls() => Assert.Equal(2, Setting("rebirth_drop").Split('|').Length);

    [Theory]
    [MemberData(nameof(Awards))]
    public void AwardsHaveFourFieldsThatNameRealThings(string where, string award)
    {
        string[] fields = award.Split(';');
        Assert.True(fields.Length == 4, $"{where}: \"{award}\" is not four fields");
        int type = Int(fields[0]);
        Assert.InRange(type, 1, 4);
        Assert.True(Int(fields[3]) > 0, $"{where}: \"{award}\" grants nothing");
        // The type decides what the second field means: an equipment id for 3, a box kind's
        // setting key for 4. For 1 and 2 that field is not checked. The last field is the amount,
        // so "3;1001;0;5" grants five of item 1001.
        if (type == 3)
            Assert.True(EquipmentExists(Int(fields[1])), $"{where}: unknown equipment in \"{award}\"");
        if (type == 4)
            Assert.True(IsSettingKey(fields[1]), $"{where}: box kind in \"{award}\" has no contents");
    }

    [Fact]
    public void LuckyWheelWeightsAreWholePositiveNumbers() =>
        Assert.All(Records<TurntableData>(JsonNames.turntable), slot => Assert.True(Int(slot.probability) > 0, $"slot {slot.id}"));

    [Fact]
    public void NumberTextsParseWhereTheGameReadsThem()
    {
        // Reading the first record is enough, since the id order test holds the npc table to the
        // single id 1.
        Assert.True(Int(Records<NpcData>(JsonNames.npc)[0].speed) > 0);
        // The hidden record and the player are left out, so their birth values are not checked.
        Assert.All(Records<HeroData>(JsonNames.hero).Skip(2), h =>
            Assert.True(IsDecimal(h.birth) && float.Parse(h.birth!, CultureInfo.InvariantCulture) > 0, $"hero {h.id} birth"));
        Assert.All(Records<EquitData>(JsonNames.equip), e =>
        {
            Assert.True(IsDecimal(e.addInterval1), $"equip {e.id}");
            // The second interval is optional: a blank one passes, but anything else must be a
            // whole number. The first interval is required and may have a fraction.
            string step2 = (e.addInterval2 ?? "").Trim();
            Assert.True(step2.Length == 0 || int.TryParse(step2, out _), $"equip {e.id}");
            Assert.True(e.maxLv >= 1, $"equip {e.id}");
        });
        Assert.All(Records<SkillData>(JsonNames.skill).Skip(1), s =>
        {
            Assert.True(int.TryParse(s.value_add, NumberStyles.Integer, CultureInfo.InvariantCulture, out _), $"skill {s.id}");
            // Demands are numbers from 1 to 12, the same range as the skill ids after the first
            // record. A skill without demands passes because empty entries are removed.
            foreach (string demand in (s.demand ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries))
                Assert.InRange(Int(demand), 1, 12);
        });
    }

    [Fact]
    public void RandomNamesHaveFragmentsBeyondTheNeverDrawnFirstRecord()
    {
        List<Random_nameData> rows = Records<Random_nameData>(JsonNames.random_name);
        Assert.True(rows.Count > 10);
        // One blank fragment is enough to fail a row, even if the other two are filled.
        Assert.All(rows.Skip(1), r =>
            Assert.False(string.IsNullOrEmpty(r.name_front) || string.IsNullOrEmpty(r.name_center) || string.IsNullOrEmpty(r.name_later), $"name {r.id}"));
    }
}
