using System.Numerics;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

/// <summary>The box buttons open pending boxes on the reveal card; boxes come from floors and from old saves.</summary>
[Collection(LogCaptureCollection.Name)]
public class BoxRevealTests
{
    private const string Card = ShellRun.Ui + "Dialog/show_equit/";
    private const string GetBtn = Card + "body/get_btn";

    private static string Box(int id, string kind) => $$"""{"id":{{id}},"box_type":"{{kind}}"}""";

    private static string Shown(MainRun run, string child) => run.Shell.Get<Label>(Card + "body/" + child).Text;

    /// <summary>Presses get and lets the card shrink away and the next one pop in.</summary>
    private static void Next(MainRun run)
    {
        run.Host.Click(GetBtn);
        run.Host.Advance(0.3);
    }

    [Fact]
    public void GetOpensTheNextBoxOfTheSameKindThenOfTheOtherAndAPressOutsideCloses()
    {
        // a save from before boxes could be opened: pending boxes and no equipment at all
        using var run = MainRun.Enter($"\"player_max_count\":20,\"box_item_list\":[{Box(1001, "20001")},{Box(1002, "20001")},{Box(1013, "10001")}]");
        var boxes = run.Data.box_item_list;

        run.Host.Click(MainRun.Main + "Left/box_btn");
        run.Host.Advance(0.3);
        Assert.True(run.Shell.Active(Card + "body/bg_panel"));
        Assert.Equal("王者之剑", Shown(run, "equit_name"));
        Assert.EndsWith(" <color=white>10%</color>", Shown(run, "sec"));
        Assert.Equal(DialogPanel.NewPiece, Shown(run, "state"));
        Assert.Contains(run.Host.Audio.Played, p => p.Name == GameAssets.Reveal.Name);
        Assert.True(run.Shell.Active(Card + "body/equit_icon_bg_advance"));
        Assert.False(run.Shell.Active(Card + "body/equit_icon_bg_normal"));
        Assert.Equal([1002, 1013], boxes.Select(b => b.id));
        Assert.True(run.Data.equitLocalDates.ContainsKey(1001));
        Assert.Equal("1", run.Text("Left/box_btn/Text"));
        // the card covers the panel: its buttons take no presses now
        Assert.Throws<Spire.Engine.Hosting.NodePressException>(() => run.Host.Click(MainRun.Main + "Bottom/equip/normal_btn"));

        Next(run);
        Assert.Equal("王者铠甲", Shown(run, "equit_name"));
        Assert.True(run.Shell.Active(GetBtn));
        Assert.Equal([1013], boxes.Select(b => b.id));

        // no advanced box left: the normal one, and no get button for a box that is not there
        Next(run);
        Assert.Equal("红缨枪", Shown(run, "equit_name"));
        Assert.True(run.Shell.Active(Card + "body/equit_icon_bg_normal"));
        Assert.False(run.Shell.Active(GetBtn));
        Assert.Empty(boxes);
        Assert.False(run.Active("Left/box_btn"));
        Assert.False(run.Active("Left/normal_btn"));
        Assert.Equal([1001, 1002, 1013], run.Data.equitLocalDates.Keys.Order());

        // a press on the tower outside the card only closes it
        var floor = run.Shell.Panels.towerPanel!.GetComponent<TowerPanel>()!.GetItem(1)!.WorldCenter;
        int heroes = Define.current_player_count;
        run.Host.ClickAt(floor);
        Assert.False(run.Shell.Active(Card));
        Assert.Equal(heroes, Define.current_player_count);
        run.Host.ClickAt(floor);
        Assert.Equal(heroes + 1, Define.current_player_count);
    }

    [Fact]
    public void APressOutsideKeepsTheOtherBoxesPendingAndADuplicateShowsItsNewLevel()
    {
        string owned = """
            "1013":{"id":1013,"equit_type":"10001","name":"红缨枪","icon":"equip_1013","sec":"s","quality":1,"level":3,"target":"","attribute1":"","value1":"70","attribute2":"","value2":0}
            """;
        using var run = MainRun.Enter($"\"equitLocalDates\":{{{owned}}},\"box_item_list\":[{Box(1013, "10001")},{Box(1014, "10001")}]");
        // only normal boxes: their button, in the upper slot
        run.Host.Click(MainRun.Main + "Left/normal_btn");
        run.Host.Advance(0.3);
        Assert.Equal("红缨枪", Shown(run, "equit_name"));
        Assert.Equal(DialogPanel.LevelUpCaption + "4", Shown(run, "state"));
        Assert.EndsWith(" <color=white>8%</color>", Shown(run, "sec"));

        run.Host.ClickAt(new Vector2(0, -700));
        Assert.False(run.Shell.Active(Card));
        Assert.Equal([1014], run.Data.box_item_list.Select(b => b.id));
        Assert.Equal("1", run.Text("Left/normal_btn/Text"));
        Assert.Equal(4, run.Data.equitLocalDates[1013].level);
    }

    [Fact]
    public void AFloorDropsABoxThatFliesToItsButtonOpensAndItsPieceActs()
    {
        using var run = MainRun.Enter("\"player_max_count\":20", heroes: [(Define.player_id, 60)]);
        var npcs = NpcManager.Instance!;
        var tower = run.Shell.Panels.towerPanel!.GetComponent<TowerPanel>()!;
        // every normal floor drops, and the normal box's first piece is 红缨枪
        npcs.Random = new FixedRandom(1);

        bool lying = false;
        for (int i = 0; i < 600 && run.Data.box_item_list.Count == 0; i++)
        {
            if (Define.current_player_count < 3)
            {
                run.Host.ClickAt(tower.GetItem(Define.level)?.WorldCenter ?? tower.GetItem(1)!.WorldCenter);
            }
            run.Host.Advance(0.1);
            lying |= npcs.boxItemList.ContainsKey(2);
        }
        Assert.True(lying, "floor 2 showed no box");
        Assert.True(Define.level >= 3, $"floor 2 still standing at floor {Define.level}");
        Assert.Equal((1013, "10001"), (run.Data.box_item_list[0].id, run.Data.box_item_list[0].box_type));
        Assert.True(run.Active("Left/normal_btn"));

        run.Host.Click(MainRun.Main + "Left/normal_btn");
        run.Host.Advance(0.3);
        Assert.Equal("红缨枪", Shown(run, "equit_name"));
        run.Host.ClickAt(new Vector2(0, -700));

        run.Host.Click(MainRun.Main + "Bottom/equip/normal_btn");
        Assert.True(run.Shell.Active(MainRun.Rows + "equit_1013"));
        Assert.Equal(0.05f, run.Panel.GetEquitAddAttack(1), 4);
        var hero = HeroManager.Instance!.CreatePlayer(1)!;
        // level 60's attack of 762, 5% more rounded up
        Assert.Equal("801", hero.hero!.act);
    }
}
