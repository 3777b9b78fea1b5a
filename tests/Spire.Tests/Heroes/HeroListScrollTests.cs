using Spire.Engine;
using Spire.Game;

namespace Spire.Tests;

/// <summary>After an unlock the hero list stays put, or scrolls once and rests: a tap half a second later meets the row it aims at.</summary>
[Collection(LogCaptureCollection.Name)]
public class HeroListScrollTests
{
    [Theory]
    [InlineData(2, 0f)] // four rows then five: the list still fits, nothing moves
    [InlineData(5, 155f)] // seven rows: one row further up, and it stays there
    public void AfterAnUnlockTheRowsRestWhereTheyEndUp(int owned, float scrolled)
    {
        using var run = MainRun.Enter(heroes: Enumerable.Range(1, owned).Select(id => (id, 1)).ToArray());
        Define.coin = "999zz";
        run.OpenHeroTab();
        run.Host.RunUntil(() => run.Row(owned + 1).get_btn!.Interactable, 3, "the next hero can be unlocked");
        var content = run.Host.Scene.Find(MainRun.Rows.TrimEnd('/'))!;
        // scrolled to the end, where the next hero's row is
        run.Host.DragFor(new(0, -500), new(0, 100), 0.3);
        run.Host.Advance(2);
        float before = content.LocalPosition.Y;
        // the player unlocks a hero and, half a second later, taps its level button where it showed
        var aimed = run.Row(owned + 1);
        var aimAt = aimed.grade_btn!.Node.WorldCenter;
        run.Host.Click(aimed.get_btn!.Node.GetPath());
        Assert.Equal(owned + 3, run.Panel.hero_item_list.Count);
        var seen = new List<float>();
        void Watch(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                run.Host.Frame();
                seen.Add(content.LocalPosition.Y - before);
            }
        }
        Watch(30);

        // half a second on, the tap lands on the level button where it now stands, and levels that hero
        var target = aimAt with { Y = aimAt.Y + scrolled };
        Assert.Same(aimed.grade_btn.Node, run.Host.Scene.PressTargetAt(target)?.Node);
        int level = run.Hero(owned + 1).level;
        run.Host.ClickAt(target);
        Assert.Equal(level + 1, run.Hero(owned + 1).level);

        // never further than where it ends, and there it stays
        Watch(60);
        Assert.All(seen, y => Assert.InRange(y, -0.01f, scrolled + 0.01f));
        Assert.Equal(scrolled, seen[^1], 0.01f);
    }
}
