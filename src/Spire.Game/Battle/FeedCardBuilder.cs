using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.UiKit;

namespace Spire.Game.Battle;

/// <summary>
/// The two cards of the notification feed: a hero obtained (portrait, name, attack) and a hero
/// upgraded (a single line). Every picture and text starts see-through; the feed fades each one
/// in to its own colour, so the colours set here are the final ones.
/// </summary>
public static class FeedCardBuilder
{
    private static readonly Color32 Tag = new(0xFF, 0xE0, 0x8A);

    public static Node BuildGetHero(Resources resources)
    {
        var card = Ui.Template("get_hero", resources, DialogPanelBuilder.FeedWidth, DialogPanelBuilder.FeedCardHeight);
        Clear(card.Child("bg").At(0, 0, 640, 116).Sliced("feed_card").Image);
        var icon = Clear(card.Child("icon").At(-250, 0, 92, 92).Sprite(GameArt.HeroPath, null).Image);
        Clear(card.Child("title").At(236, 30, 140, 34).Text("新英雄", 26, Tag, TextAnchor.MiddleRight));
        var name = Clear(card.Child("hero_name").At(-30, 22, 300, 46).Text("", 38, SceneArt.Gold, TextAnchor.MiddleLeft));
        name.SupportRichText = false;
        var sec = Clear(card.Child("sec").At(-10, -26, 340, 40).Text("", 30, Color32.White, TextAnchor.MiddleLeft));
        var item = card.Node.AddComponent<DialogItem>();
        (item.icon, item.hero_name, item.sec) = (icon, name, sec);
        return card.Node;
    }

    public static Node BuildUpGrade(Resources resources)
    {
        var card = Ui.Template("up_grade", resources, DialogPanelBuilder.FeedWidth, DialogPanelBuilder.FeedCardHeight);
        Clear(card.Child("bg").At(0, 0, 500, 84).Sliced("feed_card").Image);
        Clear(card.Child("arrow").At(-200, 0, 54, 54).Sprite(GameArt.IconPath, "arrow_up").Image);
        var sec = Clear(card.Child("sec").At(26, 0, 380, 50).Text("", 32, Color32.White, TextAnchor.MiddleLeft));
        card.Node.AddComponent<DialogItem>().sec = sec;
        return card.Node;
    }

    private static T Clear<T>(T g) where T : Graphic
    {
        g.Color = g.Color.WithAlpha(0);
        return g;
    }
}
