using Spire.Game;

namespace Spire.Tests;

/// <summary>A save edited by hand or broken: bad equipment entries are dropped or clamped at start, with a log line each.</summary>
[Collection(LogCaptureCollection.Name)]
public class EquitSaveCheckTests
{
    private static string Piece(string key, int id, int level, string value) =>
        $$"""
        "{{key}}":{"id":{{id}},"equit_type":"10002","name":"n","icon":"equip_{{id}}","sec":"s","quality":2,"level":{{level}},"target":"","attribute1":"","value1":"{{value}}","attribute2":"","value2":0}
        """;

    [Fact]
    public void BadPiecesAndBoxesAreDroppedOrClampedAndTheRestOfTheSaveIsKept()
    {
        string pieces = string.Join(",",
            Piece("999", 999, 1, "100"),       // no such piece
            Piece("1036", 1036, 1, "100"),     // no such piece
            Piece("1007", 1007, 9, "9"),       // 王者项链 caps at level 3 (value 3)
            Piece("1001", 1001, 2, "-500"),    // 王者之剑 level 2 gives 120
            Piece("1023", 1023, 2, "abc"),     // 神秘宝石 level 2 gives 120
            Piece("1012", 1012, 1, "1e9"),     // 骑士之盾 no level gives that much; level 1 gives 100
            Piece("1013", 1001, 2, "60"),      // filed under 红缨枪 but says 王者之剑
            Piece("1015", 1015, 4, "80"));     // sound: 精英皮甲 level 4
        string boxes = """[{"id":0,"box_type":"10001"},{"id":5000,"box_type":"20001"},{"id":1016,"box_type":"10001"}]""";
        using var log = new LogCapture();
        using var run = MainRun.Enter($"\"player_max_count\":20,\"diamond_count\":77,\"equitLocalDates\":{{{pieces}}},\"box_item_list\":{boxes}",
            heroes: [(1, 5)]);

        var owned = run.Data.equitLocalDates;
        Assert.Equal([1001, 1007, 1012, 1013, 1015, 1023], owned.Keys.Order());
        Assert.Equal((3, "3"), (owned[1007].level, owned[1007].value1));
        Assert.Equal((2, "120"), (owned[1001].level, owned[1001].value1));
        Assert.Equal("120", owned[1023].value1);
        Assert.Equal("100", owned[1012].value1);
        Assert.Equal((1013, "60"), (owned[1013].id, owned[1013].value1));
        Assert.Equal((4, "80"), (owned[1015].level, owned[1015].value1));
        Assert.Equal([1016], run.Data.box_item_list.Select(b => b.id));

        // the effects follow the repaired values
        Assert.Equal(3, HeroManager.Instance!.equit_add_point_player);
        Assert.Equal(0.18f, run.Panel.GetEquitAddAttack(1), 4);
        Assert.Equal(120f, NpcManager.Instance!.equit_add_gold_up);

        // one line for each repair, naming the piece
        var warnings = log.Warnings;
        foreach (string id in new[] { "999", "1036", "1007", "1001", "1023", "1012", "1013" })
        {
            Assert.Contains(warnings, w => w.Contains("equipment " + id, StringComparison.Ordinal));
        }
        Assert.Contains(warnings, w => w.Contains("2 pending box", StringComparison.Ordinal));
        Assert.DoesNotContain(warnings, w => w.Contains("equipment 1015", StringComparison.Ordinal));

        // nothing else was touched
        Assert.Equal(("测试者", 77, 20), (run.Data.player_name, run.Data.diamond_count, run.Data.player_max_count));
        Assert.Equal(5, run.Hero(1).level);
    }
}
