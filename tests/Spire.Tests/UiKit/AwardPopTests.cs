/*
 * Plays headless games up to a payout (offline reward, sign-in, shop video, rebirth) and checks
 * the "+N" pop that follows: its text, the counter it aims at, and its place relative to panels,
 * rows and toasts. The tests read the pops through the global AwardPops.Instance, so a game must
 * be entered first. A pop lives for a limited game time, so each check comes soon after the click
 * that paid.
 */
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

/// <summary>Each award says what it brought with a "+N" at the counter it went to.</summary>
[Collection(LogCaptureCollection.Name)]
public sealed class AwardPopTests
{
    /// <summary>
    /// Reads the last entry of the live list and fails the test when nothing is live, so call it
    /// before the pop's time has run out.
    /// </summary>
    private static (string Text, Node Target, Node Pop) Last()
    {
        var live = AwardPops.Instance!.Live;
        Assert.NotEmpty(live);
        var (pop, target) = live[^1];
        return (pop.FindChild("Text")!.GetComponent<Label>()!.Text, target, pop);
    }

    /// <summary>
    /// World Y grows upwards: the pop's top edge (Max.Y) must be less than the bottom edge of the
    /// gold per minute. Sideways its centre may lie up to 100 units past either end of the gold
    /// figure.
    /// </summary>
    private static void AssertAtGold(MainRun run, string text)
    {
        var (shown, target, pop) = Last();
        Assert.Equal(text, shown);
        Assert.Same(run.Panel.coin_num_text!.Node, target);
        // under the gold, where the eye goes when the figure changes, clear of the gold per minute
        var (gMin, gMax) = run.Panel.coin_num_text.Node.WorldBounds;
        Assert.InRange(pop.WorldCenter.X, gMin.X - 100, gMax.X + 100);
        Assert.True(pop.WorldBounds.Max.Y < run.Panel.coin_per_text!.Node.WorldBounds.Min.Y);
    }

    [Fact]
    public void TheOfflineRewardShowsItsGoldAtTheGoldCounter()
    {
        string since = DateTimeText.Format(ShellRun.Start.AddHours(-1));
        // The 150 coins already saved show that the reward is added, not put in their place: 60K
        // and 150 read as 60K150.
        using var run = MainRun.Enter($"\"offline_last_time\":\"{since}\",\"gold_auto\":\"2K\",\"current_coin\":\"150\"");
        Assert.Empty(AwardPops.Instance!.Live);

        run.Host.Click(ShellRun.Ui + "Offline/single_btn");

        // an hour of 2K a minute, halved
        Assert.Equal("60K150", Define.coin);
        AssertAtGold(run, "+60K");
        // it floats up and is gone
        float y = Last().Pop.WorldCenter.Y;
        // Half a lifetime leaves the pop live but higher; a whole further one takes it to one and
        // a half lifetimes, past its end.
        run.Host.Advance(AwardPops.Seconds / 2);
        Assert.True(Last().Pop.WorldCenter.Y > y);
        run.Host.Advance(AwardPops.Seconds);
        Assert.Empty(AwardPops.Instance.Live);
    }

    [Fact]
    public void TheSignInsGoldShowsOverItsPanelAtTheGoldCounter()
    {
        using var run = DailyRun.Enter("\"gold_auto\":\"2K\"");
        run.OpenSignIn();

        run.Host.Click(DailyRun.Single);

        // day 1: five minutes of the gold per minute
        var main = run.Panels.MainPanel!;
        var (text, target, _) = Last();
        Assert.Equal(("+10K", main.coin_num_text!.Node), (text, target));
        // the layer lies over the pop-up that paid
        var ui = run.Shell.Scene.Find("UI")!.Children.ToList();
        // Later children of UI lie over earlier ones, so the higher index is the layer on top.
        Assert.True(ui.FindIndex(n => n.Name == GameScene.AwardPopsName) > ui.FindIndex(n => n.Name == "PanelManager"));
    }

    [Fact]
    public void TheShopVideosDiamondsShowBesideTheShopsDiamondCounterClearOfTheRows()
    {
        using var run = MainRun.Enter("\"diamond_count\":7");
        run.Host.Click(MainRun.Main + "Bottom/shop/normal_btn");
        run.Host.Frame();
        run.Host.Click(MainRun.Rows + "shop_1/ad_btn");
        run.Host.AppHost.Answer(7, "1");
        run.Host.RunFrames(2);

        var (text, target, pop) = Last();
        Assert.Equal("+5", text);
        Assert.Equal("Detail/diamond_count", target.Parent!.Name + "/" + target.Name);
        var (vMin, vMax) = run.Panel.scroll_view!.GetComponent<ScrollView>()!.Viewport!.WorldBounds;
        // Wholly above or wholly below the viewport: any overlap in height fails, even if the pop
        // stands to one side.
        Assert.True(pop.WorldBounds.Min.Y > vMax.Y || pop.WorldBounds.Max.Y < vMin.Y, "the pop lies over the shop's rows");
        // the toast that says the same leaves the pop's way up in sight
        var (tMin, tMax) = run.Shell.Scene.Find("UI/" + ToastBuilder.NodeName)!.WorldBounds;
        var (pMin, pMax) = pop.WorldBounds;
        // The pop climbs by Rise, so a toast above it must start higher than the pop's top plus
        // that distance.
        Assert.True(tMin.Y > pMax.Y + AwardPops.Rise || tMax.Y < pMin.Y, $"the toast {tMin.Y}..{tMax.Y} covers the pop {pMin.Y}..{pMax.Y}");
    }

    [Fact]
    public void ARebirthsDiamondsShowAtTheShopTabAndManyAwardsStackNotPile()
    {
        using var s = RebirthStage.Enter("\"diamond_count\":3");
        s.OpenTab();
        s.RebirthBy("single_btn");

        var (text, target, _) = Last();
        Assert.Equal(("+100", "shop"), (text, target.Name));
        Assert.Equal(103, s.Data.diamond_count);

        // Awarded while the rebirth's pop is still live, so two are up at once; their centres must
        // be a stack step apart, less one unit of tolerance, whichever is higher.
        AwardPops.Diamonds(20);
        var live = AwardPops.Instance!.Live;
        Assert.Equal(2, live.Count);
        Assert.True(MathF.Abs(live[0].Pop.WorldCenter.Y - live[1].Pop.WorldCenter.Y) >= AwardPops.StackStep - 1);
    }
}
