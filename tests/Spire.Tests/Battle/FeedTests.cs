/*
 * Feeds cards to the dialog panel of a running main screen and checks which stay, for how long and
 * under which ids. Cards enter through AddUpGrade and AddGetHero; the results are read from the
 * panel's ordered id list, its records by id, and the card nodes in the scroll view. Time moves
 * only when a test advances the host, so a card's age is the sum of the advances since it was
 * added.
 */
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

[Collection(LogCaptureCollection.Name)]
public class FeedTests
{
    /// <summary>
    /// Children stand in the order of dialog_item_key_list, oldest first, so child 2 is the newest
    /// of three cards.
    /// </summary>
    private static Node Content(MainRun run) => run.Shell.Panels.dialogPanel!.Find("Scroll View/Viewport/Content")!;

    [Fact]
    public void AFourthCardPushesOutTheOldestAndEachCardLivesHalfASecondLongerThanTheOneBefore()
    {
        using var run = MainRun.Enter();
        var feed = run.Shell.Panels.DialogPanel!;
        feed.AddUpGrade("1");
        feed.AddUpGrade("2");
        feed.AddUpGrade("3");
        Assert.Equal([2f, 2.5f, 3f], feed.dialog_item_key_list.Select(id => feed.dialog_item_list[id].dua_time));

        feed.AddGetHero(null, "见习剑士", "12", false);
        run.Host.Frame();

        Assert.Equal([2, 3, 4], feed.dialog_item_key_list);
        var texts = Content(run).Children.Select(c => c.FindChild("sec")!.GetComponent<Label>()!.Text).ToList();
        Assert.Equal(["攻击力 <color=\"#FFED78\">2</color>", "攻击力 <color=\"#FFED78\">3</color>", "攻击力：12"], texts);
        Assert.Equal("见习剑士", Content(run).GetChild(2).FindChild("hero_name")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void CardsFadeInAndLeaveWhenTheirTimeIsUp()
    {
        using var run = MainRun.Enter();
        var feed = run.Shell.Panels.DialogPanel!;
        feed.AddUpGrade("5");
        var graphics = new List<Graphic>();
        Content(run).GetChild(0).GetComponentsInChildren(graphics);
        Assert.All(graphics, g => Assert.Equal(0f, g.Color.A));

        run.Host.Advance(0.6);
        Assert.All(graphics, g => Assert.Equal(1f, g.Color.A));
        feed.AddUpGrade("6");
        // The first card is now 2.1 seconds old, past its 2, and the second only 1.5. The later
        // 1.1 brings the second to 2.6, past the 2.5 that a second card can get.
        run.Host.Advance(1.5);
        Assert.Equal([2], feed.dialog_item_key_list);
        run.Host.Advance(1.1);
        Assert.Empty(feed.dialog_item_key_list);
        Assert.Equal(0, Content(run).ChildCount);
    }

    [Fact]
    public void CardIdsRunFrom1To100AndWrap()
    {
        using var run = MainRun.Enter();
        var feed = run.Shell.Panels.DialogPanel!;
        // These adds use up ids 1 to 99 and leave the last three. The hundredth add still gets
        // 100, and the one after it starts again at 1, not at 0 or 101.
        for (int i = 0; i < 99; i++)
        {
            feed.AddUpGrade("1");
        }
        Assert.Equal([97, 98, 99], feed.dialog_item_key_list);
        feed.AddUpGrade("1");
        Assert.Equal(100, feed.dialog_item_key_list[^1]);
        feed.AddUpGrade("1");
        Assert.Equal([99, 100, 1], feed.dialog_item_key_list);
    }
}
