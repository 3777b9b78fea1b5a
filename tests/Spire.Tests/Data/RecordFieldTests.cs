/*
 * Checks that each JSON key listed for a table fills the public field of that name in the table's
 * record. Keys pairs a table with its key list; the test writes one record from the list, loads it
 * through TableFixture and reads the fields back by reflection. The lists are typed by hand, so
 * renaming a field breaks the test until its key is changed too.
 */
using System.Globalization;
using System.Reflection;
using Spire.Game;
using static Spire.Game.Data.LoadDataManager;

namespace Spire.Tests;

[Collection(LogCaptureCollection.Name)]
public sealed class RecordFieldTests : IDisposable
{
    private readonly LogCapture log = new();

    public void Dispose() => log.Dispose();

    private static readonly string[] Bands = ["2to99", "101to499", "501to999", "1001to1999", "2001to4999", "5001to9999", "10000tomax"];
    private static readonly string[] Anchors = ["100", "500", "1000", "2000", "5000", "10000"];

    /// <summary>
    /// Gives 14 keys for each quantity. For atc these are atc_1, atc_100 to atc_10000, then
    /// atcup_2to99 to atcup_10000tomax.
    /// </summary>
    private static IEnumerable<string> Banded(params string[] quantities) =>
        quantities.SelectMany(q => new[] { q + "_1" }.Concat(Anchors.Select(a => $"{q}_{a}")))
            .Concat(quantities.SelectMany(q => Bands.Select(b => $"{q}up_{b}")));

    /// <summary>
    /// The gold_aoto keys of npc are spelt out because they do not fit Banded: the first has no
    /// "_1" and the bands follow "_" instead of "up_".
    /// </summary>
    public static TheoryData<JsonNames, string[]> Keys => new()
    {
        { JsonNames.equip, ["icon", "quality", "maxLv", "target", "attribute1", "value1", "addInterval1", "attribute2", "value2", "addInterval2"] },
        { JsonNames.hero, ["icon", "speed", "birth", .. Banded("atc", "hp", "gold")] },
        { JsonNames.npc, ["speed", .. Banded("atc", "hp", "gold"), "gold_aoto", .. Anchors.Select(a => "gold_aoto_" + a), .. Bands.Select(b => "gold_aoto_" + b)] },
        { JsonNames.random_name, ["name_front", "name_center", "name_later"] },
        { JsonNames.setting, ["key", "value"] },
        { JsonNames.shop, ["day_max", "type", "cost", "cost_up", "cost_per", "value"] },
        { JsonNames.skill, ["icon", "type", "demand", "maxLevel", "cost", "cost_add", "cd", "duration", "attribute", "value_init", "value_add"] },
        { JsonNames.sign, ["drop"] },
        { JsonNames.turntable, ["probability", "award", "icon"] },
    };

    // Every key gets its own number, so a missing, misspelt or swapped field shows.
    [Theory]
    [MemberData(nameof(Keys))]
    public void EveryKeyOfTheTableFillsTheFieldOfThatName(JsonNames table, string[] keys)
    {
        string[] all = ["id", "name", "sec", .. keys];
        // The value is the position plus one: id 1, name 2, sec 3, the table's first own key 4.
        // That makes the record's id the 1 that is looked up below.
        var json = "[{" + string.Join(", ", all.Select((k, i) => $"\"{k}\": {i + 1}")) + "}]";

        var record = TableFixture.Load((table.ToString(), json)).GetDataBase(table, 1)!;

        for (var i = 0; i < all.Length; i++)
        {
            var field = record.GetType().GetField(all[i], BindingFlags.Public | BindingFlags.Instance);
            Assert.True(field != null, $"{record.GetType().Name} has no field {all[i]}");
            // Some fields are numbers and some are text, so both sides are compared as
            // culture-free text.
            Assert.Equal((i + 1).ToString(CultureInfo.InvariantCulture), Convert.ToString(field.GetValue(record), CultureInfo.InvariantCulture));
        }
    }
}
