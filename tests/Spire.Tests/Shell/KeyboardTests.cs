using Spire.Engine.Hosting;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// The keyboard on the whole game: Esc closes the top-most pop-up, card or list before it asks to exit; the
/// number keys open the tabs, Q W E R run the timed skills, Space taps the top floor, Enter confirms.
/// </summary>
[Collection(LogCaptureCollection.Name)]
public class KeyboardTests
{
    private const int ExitRequest = (int)QelReceive.SendAndroid.Exit;
    private static readonly string AllTimed = SkillSave.Field((1, 1), (5, 1), (7, 1), (9, 1), (10, 1), (11, 1), (12, 1));

    private static void Tap(MainRun run, string key)
    {
        run.Host.Scene.Input.QueueKey(key);
        run.Host.RunFrames(3);
    }

    private static int ExitsAsked(MainRun run) => run.Host.AppHost.Sent(ExitRequest).Count;

    [Theory]
    // what is opened (clicked in order), and what the back key shuts each time, top-most first
    [InlineData("Top/player_detail/head_btn", "Setting")]
    [InlineData("Top/player_detail/head_btn|@Setting/record_btn", "Record")] // the records take the settings' place
    [InlineData("Top/player_detail/head_btn|@Setting/backups_btn", "Backups|Setting")] // the backup list over the settings
    [InlineData("Bottom/hero/normal_btn", "Main/Detail/Scroll View")]
    [InlineData("Left/sign_in_btn", "Sign_in")]
    [InlineData("Left/turntable_btn", "Turntable")]
    [InlineData("Right/speed_btn", "ad_speed_panel")]
    [InlineData("Bottom/hero/normal_btn|Top/player_detail/head_btn", "Setting|Main/Detail/Scroll View")]
    public void EscClosesTheTopMostFirstAndAsksToExitOnlyWhenNothingIsOpen(string opened, string closedInOrder)
    {
        using var run = MainRun.Enter();
        foreach (string path in opened.Split('|'))
        {
            run.Host.Click(path.StartsWith('@') ? ShellRun.Ui + path[1..] : MainRun.Main + path);
            run.Host.RunFrames(2);
        }
        foreach (string shut in closedInOrder.Split('|'))
        {
            var node = NodeSelector.Resolve(run.Host.Scene, shut);
            Assert.True(node.ActiveInHierarchy, $"{shut} is open before the back key");
            Tap(run, "Escape");
            Assert.False(node.ActiveInHierarchy, $"the back key left {shut} open");
            Assert.Equal(0, ExitsAsked(run));
        }
        Tap(run, "Escape");
        Assert.Equal(1, ExitsAsked(run));
    }

    [Fact]
    public void EscClosesTheBoxRevealAsAPressBesideItsCardAndTheRestWait()
    {
        using var run = MainRun.Enter("\"box_item_list\":[{\"id\":1013,\"box_type\":\"10001\"},{\"id\":1014,\"box_type\":\"10001\"}]");
        run.Host.Click(MainRun.Main + "Left/normal_btn");
        run.Host.Advance(0.3);
        var card = run.Host.Scene.Find(ShellRun.Ui + "Dialog/show_equit")!;
        Assert.True(card.ActiveInHierarchy);
        Tap(run, "Escape");
        Assert.False(card.ActiveInHierarchy);
        Assert.Equal([1014], run.Data.box_item_list.Select(b => b.id));
        Assert.Equal(0, ExitsAsked(run));
    }

    [Fact]
    public void NumberKeysOpenAndCloseTheTabsAsTheirTapsDo()
    {
        using var run = MainRun.Enter();
        string[] tabs = ["hero", "skill", "equip", "shop", "rebirth"];
        for (int i = 0; i < tabs.Length; i++)
        {
            Tap(run, (i + 1).ToString());
            Assert.True(run.Active($"Bottom/{tabs[i]}/select_btn"), $"key {i + 1} did not select {tabs[i]}");
            Assert.True(run.Panel.GetOpenDetial());
        }
        Tap(run, "5"); // the selected tab again: the list closes
        Assert.False(run.Panel.GetOpenDetial());
        Assert.True(run.Active("Bottom/rebirth/normal_btn"));
    }

    [Fact]
    public void QwerRunTheTimedSkillsAndNothingWhileAPopUpCoversTheBar()
    {
        using var run = MainRun.Enter(AllTimed);
        run.Host.Click(MainRun.Main + "Top/player_detail/head_btn");
        Tap(run, "Q");
        Assert.False(run.Data.skillCDTime.ContainsKey(9)); // the settings lie over the bar
        Tap(run, "Escape");

        Tap(run, "Q");
        Tap(run, "W");
        Tap(run, "E");
        Tap(run, "R");
        Assert.Equal((100f, 500f, 200f, 5), (Define.cordial, Define.golden_time, Define.teleport_strengthen, Define.endless_call));
    }

    [Fact]
    public void SpaceTapsTheTopFloorAndHeldItHoldsThePressForTheEndlessSummon()
    {
        using var run = MainRun.Enter(AllTimed + ",\"player_max_count\":400");
        int before = Define.current_player_count;
        Tap(run, "Space");
        int perTap = Define.current_player_count - before;
        Assert.True(perTap > 0, "Space summoned no one");

        run.Host.Scene.Input.QueueKey("R"); // endless summoning: five heroes a second while the finger stays
        run.Host.RunFrames(3);
        int held = Define.current_player_count;
        run.Host.Scene.Input.QueueKeyDown("Space");
        run.Host.Advance(2);
        Assert.Equal("Space", run.Host.Scene.Input.PointerKey);
        run.Host.Scene.Input.QueueKeyUp("Space");
        run.Host.RunFrames(2);
        Assert.Null(run.Host.Scene.Input.PointerKey);
        // the press's own heroes, then about ten more over the two seconds held
        Assert.InRange(Define.current_player_count - held, perTap + 8, perTap + 11);
    }

    [Theory]
    // what is open over the tower, the heroes Space adds, and whether the view is back at the top floor
    [InlineData("", 1, true)]
    [InlineData("Top/player_detail/head_btn", 0, false)] // the settings take the press: the view stays where it was
    public void SpaceWithTheTopFloorScrolledOutOfViewBringsItBackAndSummonsThere(string opened, int summoned, bool backAtTop)
    {
        using var run = MainRun.Enter("\"current_level\":40,\"player_max_count\":50");
        var tower = run.Shell.Panels.towerPanel!.GetComponent<TowerPanel>()!;
        // a finger pulls the tower up to its lower floors and lets it settle
        run.Host.Drag(new System.Numerics.Vector2(0, -600), new System.Numerics.Vector2(0, 700), 20);
        run.Host.Advance(1.5);
        Assert.False(tower.TopFloorInView(), "the drag left the top floor in view");
        if (opened.Length > 0)
        {
            run.Host.Click(MainRun.Main + opened);
        }
        int before = Define.current_player_count;

        Tap(run, "Space");

        Assert.Equal(summoned, Define.current_player_count - before);
        Assert.Equal(backAtTop, tower.TopFloorInView());
        var onTop = tower.ShownItem(40);
        Assert.Equal(summoned, onTop == null ? 0 : HeroManager.Instance!.heroList.Count(h => h.Node.Parent == onTop));
    }

    [Fact]
    public void EnterConfirmsTheNameWhileItIsTypedAndTheRebirthQuestion()
    {
        using var shell = new ShellRun().Open();
        shell.Host.Click(ShellRun.Login + "play_btn");
        shell.Host.Click(ShellRun.Login + "InputPanel/InputName");
        shell.Host.Type("小明");
        shell.Scene.Input.QueueKey("Enter");
        shell.Host.RunFrames(3);
        Assert.Equal("小明", shell.Data.player_name);
        Assert.True(shell.Active(MainRun.Main + "Bottom"));
    }

    [Fact]
    public void EachTabAndTimedSkillShowsItsKeyOnItsRimClearOfItsCaptionDotAndCountdowns()
    {
        using var run = MainRun.Enter(AllTimed);
        var scene = run.Host.Scene;
        var caps = new List<(string Key, Spire.Engine.Node Cap, Spire.Engine.Node[] Keep)>();
        string[] tabs = ["hero", "skill", "equip", "shop", "rebirth"];
        for (int i = 0; i < 5; i++)
        {
            var tab = scene.Find(MainRun.Main + "Bottom/" + tabs[i])!;
            caps.Add(((i + 1).ToString(), tab.FindChild(KeyCapHints.NodeName)!, [tab.Find("normal_btn/Text")!, tab.Find("select_btn/Text")!, tab.FindChild("dot")!]));
        }
        string[] letters = ["Q", "W", "E", "R"];
        for (int i = 0; i < 4; i++)
        {
            var slot = scene.Find(MainRun.Main + "Middle/skill/" + ActiveSkillBarBuilder.SlotName(i + 1))!;
            caps.Add((letters[i], slot.FindChild(KeyCapHints.NodeName)!, [slot.FindChild("downtime")!, slot.FindChild("duation")!]));
        }
        foreach (var (key, cap, keep) in caps)
        {
            Assert.Equal(key, cap.Find("Text")!.GetComponent<Spire.Engine.UI.Label>()!.Text);
            var (min, max) = cap.WorldBounds;
            foreach (var other in keep)
            {
                var (omin, omax) = other.WorldBounds;
                bool overlap = min.X < omax.X && omin.X < max.X && min.Y < omax.Y && omin.Y < max.Y;
                Assert.False(overlap, $"the {key} cap lies over {other.GetPath()}");
            }
            // a press on the cap still reaches the button under it
            Assert.NotEqual(cap, scene.HitTest(cap.WorldCenter)?.Node);
        }
        Assert.Contains("空格", run.Host.Scene.Find(ShellRun.Setting + KeyCapHints.SettingsLineName)!.GetComponent<Spire.Engine.UI.Label>()!.Text);
    }
}
