using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;

namespace Spire.Game;

/// <summary>
/// The two cards of the notification feed: a hero obtained (portrait, name, attack) and a hero
/// upgraded (a single line). Every picture and text starts see-through; the feed fades each one
/// in to its own colour, so the colours set here are the final ones.
/// </summary>
public static class FeedCardBuilder
{
    public static Node BuildGetHero(Resources resources)
    {
        var card = TemplateUi.Root("get_hero", resources, DialogPanelBuilder.FeedWidth, DialogPanelBuilder.FeedCardHeight);
        Clear(card.Child("bg").At(0, 0, 640, 116).Sliced("toast_bg"));
        Clear(card.Child("icon").At(-255, 0, 96, 96).Sprite(GameArt.HeroPath, null));
        Clear(card.Child("title").At(220, 30, 160, 36).Text("获得新英雄", 26, SceneArt.Cream, TextAnchor.MiddleRight));
        var name = Clear(card.Child("hero_name").At(-30, 22, 300, 44).Text("", 36, SceneArt.Gold, TextAnchor.MiddleLeft));
        name.SupportRichText = false;
        Clear(card.Child("sec").At(-10, -26, 340, 40).Text("", 30, Color32.White, TextAnchor.MiddleLeft));
        return card.Node;
    }

    public static Node BuildUpGrade(Resources resources)
    {
        var card = TemplateUi.Root("up_grade", resources, DialogPanelBuilder.FeedWidth, DialogPanelBuilder.FeedCardHeight);
        Clear(card.Child("bg").At(0, 0, 480, 84).Sliced("toast_bg"));
        Clear(card.Child("arrow").At(-190, 0, 56, 56).Sprite(GameArt.IconPath, "arrow_up"));
        Clear(card.Child("sec").At(30, 0, 360, 50).Text("", 32, Color32.White, TextAnchor.MiddleLeft));
        return card.Node;
    }

    private static T Clear<T>(T g) where T : Graphic
    {
        g.Color = g.Color.WithAlpha(0);
        return g;
    }
}
