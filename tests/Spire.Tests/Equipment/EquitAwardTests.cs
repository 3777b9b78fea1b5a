/*
 * Plays the equipment rules through the running game: pieces are awarded, then checked in the
 * saved data, in the tab's rows and in the effects on attack, heroes, monsters and gold.
 * MainRun.Enter starts a run, optionally from a fragment of save JSON that Piece helps to write,
 * and Award sends a win through the panels' listener. ListedIds reads the rows on show and Effects
 * condenses the bonuses into one string. The managers are reached through static instances and
 * Define holds static counters, so amounts are measured as differences where earlier values could
 * count.
 */
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

/// <summary>Winning pieces, the equipment tab's rows, and the effects after a restart.</summary>
[Collection(LogCaptureCollection.Name)]
public class EquitAwardTests
{
    private const string EquipTab = MainRun.Main + "Bottom/equip/";

    /// <summary>
    /// Writes one entry of the save's equipment dictionary, keyed by the id. Quality 1 gets type
    /// 10001 and any other quality 10002; value1 is written as a string and value2 as a number.
    /// </summary>
    private static string Piece(int id, int level, string value, int quality) =>
        $$"""
        "{{id}}":{"id":{{id}},"equit_type":"{{(quality == 1 ? "10001" : "10002")}}","name":"n{{id}}","icon":"equip_{{id}}","sec":"s","quality":{{quality}},"level":{{level}},"target":"","attribute1":"","value1":"{{value}}","attribute2":"","value2":0}
        """;

    /// <summary>
    /// A first win and a duplicate take this same path; what the player already owns decides
    /// between a new piece and a level.
    /// </summary>
    private static void Award(MainRun run, int id) => run.Shell.Panels.OnEquitAddListener(id);

    private static string RowText(MainRun run, int id, string child) =>
        run.Shell.Get<Label>(MainRun.Rows + "equit_" + id + "/" + child).Text;

    [Fact]
    public void AFirstAwardIsLevelOneAndADuplicateAddsALevelAndAStepToTheRowAndTheEffect()
    {
        using var run = MainRun.Enter();
        run.Host.Click(EquipTab + "normal_btn");

        // 红缨枪: 50 at level 1, 10 a level
        Award(run, 1013);
        // The object is fetched once and checked again after the second award, so a level-up has
        // to change it in place and not put a new one in the dictionary.
        var piece = run.Data.equitLocalDates[1013];
        Assert.Equal((1, "50", 1), (piece.level, piece.value1, run.Data.total_equit_all_level));
        Assert.Equal("10001", piece.equit_type);
        Assert.Equal("等级：1", RowText(run, 1013, "level"));
        Assert.EndsWith("\n攻击增加<color=white>5%</color>", RowText(run, 1013, "sec"));
        // The panel gives the bonus as a fraction, 50 / 1000 = 0.05, which the row shows as 5%.
        // The hero manager further down gives the raw 60.
        Assert.Equal(0.05f, run.Panel.GetEquitAddAttack(1), 4);

        Award(run, 1013);
        Assert.Equal((2, "60", 2), (piece.level, piece.value1, run.Data.total_equit_all_level));
        Assert.Equal("等级：2", RowText(run, 1013, "level"));
        Assert.EndsWith("\n攻击增加<color=white>6%</color>", RowText(run, 1013, "sec"));
        Assert.Equal(0.06f, run.Panel.GetEquitAddAttack(1), 4);
        Assert.Equal(60f, HeroManager.Instance!.GetEquitAddAttack(1));
        // Two awards of the same id must share a single row.
        Assert.Single(run.Panel.equit_item_list);
    }

    [Fact]
    public void APieceAtItsCapChangesNothingButStillActs()
    {
        // 王者项链 caps at level 3
        using var run = MainRun.Enter($$"""
            "player_max_count":20,"total_equit_all_level":3,"equitLocalDates":{{{Piece(1007, 3, "3", 2)}}}
            """);
        // The save already holds this piece at level 3, so the award finds nothing left to raise.
        Award(run, 1007);
        var piece = run.Data.equitLocalDates[1007];
        Assert.Equal((3, "3", 3), (piece.level, piece.value1, run.Data.total_equit_all_level));
        // The 3 points must reach the hero manager although level, value and total stayed as they
        // were.
        Assert.Equal(3, HeroManager.Instance!.equit_add_point_player);
    }

    [Fact]
    public void PiecesSharingAnEffectAddUpAndALevelUpReplacesOnlyItsOwnShare()
    {
        using var run = MainRun.Enter("\"player_max_count\":20");
        var tower = run.Shell.Panels.towerPanel!.GetComponent<TowerPanel>()!;
        foreach (int id in new[] { 1001, 1013, 1007, 1017, 1023, 1027 })
        {
            Award(run, id);
        }
        // The second award turns this piece's 50 into 60, for 100 + 60 = 160. Adding the new value
        // on top of the old share would give 210.
        Award(run, 1013);
        // 王者之剑 100 and 红缨枪 60 in the one attack map
        Assert.Equal(0.16f, run.Panel.GetEquitAddAttack(1), 4);
        Assert.Equal(160f, HeroManager.Instance!.GetEquitAddAttack(1));

        // the base hero and one each from 王者项链 and 藏宝图
        int before = Define.current_player_count;
        run.Host.ClickAt(tower.GetItem(1)!.WorldCenter);
        Assert.Equal(3, Define.current_player_count - before);

        // 神秘宝石 and 八倍镜: +10% each on the kill
        run.Data.npcLocalDates[1].gold = "99K999";
        string coin = Define.coin;
        NpcManager.Instance!.OnReceiveDeath(1);
        // The two bonuses add up to 20%: 99,999 * 1.2 = 119,998.8, rounded up to 119,999.
        // Compounding them would pass 120,000.
        Assert.Equal("119K999", NumberUtil.Sub(Define.coin, coin));
    }

    [Fact]
    public void TheTabListsEveryOwnedPieceOnceAdvancedPiecesFirst()
    {
        using var run = MainRun.Enter($$"""
            "equitLocalDates":{{{Piece(1013, 2, "60", 1)}}, {{Piece(1003, 1, "300", 2)}}}
            """);
        // won before the tab was ever opened
        Award(run, 1028);
        Award(run, 1001);
        // Awarded twice, so the list below also shows that a duplicate brings no second row.
        Award(run, 1001);
        run.Host.Click(EquipTab + "normal_btn");
        run.Host.Frame();
        // Sorting the ids checks only which pieces are listed. Their order is checked by the next
        // two lines, where the first two rows must not be of quality 1 and the rest must be.
        Assert.Equal([1001, 1003, 1013, 1028], ListedIds(run).Order());
        Assert.All(ListedIds(run).Take(2), id => Assert.NotEqual(1, run.Data.equitLocalDates[id].quality));
        Assert.All(ListedIds(run).Skip(2), id => Assert.Equal(1, run.Data.equitLocalDates[id].quality));
        Assert.True(run.Active("Detail/Scroll View/Viewport/Content/equit_1003/item_bg_advance"));
        Assert.True(run.Active("Detail/Scroll View/Viewport/Content/equit_1013/item_bg_normal"));
        Assert.True(run.Panel.is_open_equit && run.Panel.is_detail_open);

        // closed and opened again: the same rows; a piece won meanwhile shows at once
        run.Host.Click(MainRun.Main + "Detail/close_btn");
        Assert.Empty(ListedIds(run));
        run.Host.Click(EquipTab + "normal_btn");
        Award(run, 1024);
        Assert.Equal([1001, 1003, 1013, 1024, 1028], ListedIds(run).Order());
        // Counts the row objects themselves, so rows built a second time on reopening would show
        // here even if they were hidden.
        Assert.Equal(5, run.Panel.equit_item_list.Count);

        // the hero tab hides them
        run.Host.Click(MainRun.HeroTab + "normal_btn");
        Assert.Empty(ListedIds(run));
    }

    [Fact]
    public void AnEmptyEquipmentTabSaysHowToGetAPieceInTheList()
    {
        using var run = MainRun.Enter();
        // The path runs through the scroll view, so the hint has to sit inside the list area.
        const string hint = "Detail/Scroll View/" + MainPanelBuilder.EmptyHint;
        run.Host.Click(EquipTab + "normal_btn");
        Assert.True(run.Shell.Active(MainRun.Main + "Detail/Scroll View"));
        Assert.True(run.Active(hint));
        Assert.Equal("还没有装备，击败怪物获得宝箱吧！", run.Text(hint));
        // said in the tab, not by a toast that spills onto the next tab
        Assert.False(ShowBox.Instance!.is_show);

        // another tab lists its own rows without the line; a piece won empties the tab of it
        run.Host.Click(MainRun.HeroTab + "normal_btn");
        Assert.False(run.Active(hint));
        run.Host.Click(EquipTab + "normal_btn");
        Assert.True(run.Active(hint));
        Award(run, 1001);
        Assert.False(run.Active(hint));
        Assert.Equal([1001], ListedIds(run));
    }

    [Fact]
    public void AfterARestartEveryEffectIsWhatItWas()
    {
        using var first = MainRun.Enter("\"player_max_count\":20");
        // 1001 comes twice so that a piece above level 1 is carried over the restart too.
        foreach (int id in new[] { 1001, 1001, 1003, 1007, 1016, 1020, 1023, 1025, 1029 })
        {
            Award(first, id);
        }
        // Must be read while the first run is live, because Effects asks the managers' static
        // instances, which the next run uses as well.
        string before = Effects(first);
        // The quit notice goes out before the run is disposed, and the second run opens on the
        // same folder, so whatever it knows has to come from what was stored there.
        first.Host.Scene.NotifyQuit();
        var folder = first.Shell.Folder;
        first.Dispose();

        using var again = new ShellRun(folder).Open();
        again.Host.Click(ShellRun.Login + "play_btn");
        again.Host.RunFrames(2);
        Assert.Equal(before, Effects(again.Panels.MainPanel!));
    }

    [Fact]
    public void PiecesOwnedAtStartActOnTheFirstMonstersAndHeroesToo()
    {
        // 诅咒 -2% monster hit points, 坚韧之壳 -2% attack, 精英战靴 +5% walking speed
        using var run = MainRun.Enter($$"""
            "player_max_count":20,"equitLocalDates":{{{Piece(1025, 1, "20", 2)}}, {{Piece(1026, 1, "20", 1)}}, {{Piece(1016, 1, "50", 1)}}}
            """);
        // No award is made in this test: the effects have to be in force from the save alone by
        // the time the first monster exists.
        var monster = NpcManager.Instance!.npcList[1];
        // floor 1's 800 hit points and attack of 1, each 2% less rounded up
        Assert.Equal("784", monster.npc.hp);
        Assert.Equal("1", monster.npc.act);
        var hero = HeroManager.Instance!.CreatePlayer(1)!;
        Assert.Equal(hero.walk_speed * 1.05f, hero.walkPos.X);
    }

    private static string Effects(MainRun run) => Effects(run.Panel);

    /// <summary>
    /// Takes the panel and not a MainRun, because the restarted game is a plain ShellRun. Joining
    /// the values lets one comparison cover them all and shows each of them when it fails.
    /// </summary>
    private static string Effects(MainPanel panel)
    {
        var heroes = HeroManager.Instance!;
        var npcs = NpcManager.Instance!;
        return string.Join("|",
            panel.GetEquitAddAttack(1), panel.GetEquitAddAttack(1000), heroes.GetEquitAddAttack(1000), panel.equit_add_hero_spain_time,
            heroes.equit_add_point_player, heroes.equit_add_speed, heroes.equit_add_hero_spain_time,
            npcs.equit_add_gold_up, npcs.equit_add_reduce_hp, panel.GetEquitSkillCd((int)Define.SkillId.cordial, 300));
    }

    /// <summary>
    /// Gives the ids in child order, which the quality checks rely on. Inactive rows and children
    /// without an EquitItem, such as the hero tab's, are left out, so a closed or different tab
    /// yields an empty list.
    /// </summary>
    private static List<int> ListedIds(MainRun run) =>
        run.Panel.detail_parent!.Children
            .Where(n => n.ActiveSelf && n.GetComponent<EquitItem>() != null)
            .Select(n => n.GetComponent<EquitItem>()!.id)
            .ToList();
}
