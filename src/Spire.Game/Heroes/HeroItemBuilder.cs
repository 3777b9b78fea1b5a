using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.UiKit;

namespace Spire.Game.Heroes;

/// <summary>
/// The hero row template "Prefabs/hero_item", 1040 x 150: portrait, name and level, summon
/// interval, hit points, attack and speed, then the purchase buttons on the right with the price.
/// Everything the code shows or hides by state starts hidden. The card is dark so that the
/// preview's bright green and the red "stopped" mark read on it.
/// </summary>
public static class HeroItemBuilder
{
    public const float Width = 1040, Height = 150;

    /// <summary>Where the x10 button sits; the x100, x1000 and x10000 buttons share the slot beside it.</summary>
    public const float SlotAX = 364, SlotBX = 466, SlotY = 48;

    /// <summary>A disabled button keeps its colour but darkens, so the row reads "not yet".</summary>
    public static readonly Color Disabled = new(0.42f, 0.42f, 0.48f, 1f);

    private static readonly Color32 Name = new(0xFF, 0xF4, 0xDC), Soft = new(0xC8, 0xD0, 0xF4), Figure = new(0xFF, 0xFF, 0xFF);

    private const float StatY = -44;

    public static Node Build(Resources resources)
    {
        var row = Ui.Template("hero_item", resources, Width, Height);
        var item = row.Node.AddComponent<HeroItem>();

        item.item_hero_bg = row.Child("item_hero_bg").At(0, 0, Width, Height).Sliced("row_hero").Image;
        item.item_hero_bg.Node.SetActive(false);
        item.item_player_bg = row.Child("item_player_bg").At(0, 0, Width, Height).Sliced("row_player").Image;
        item.item_player_bg.Node.SetActive(false);

        // the code fits the portrait to 55 units; the frame doubles it
        var frame = row.Child("icon_frame").At(-448, 2, 60, 60).Scale(2);
        item.icon = frame.Child("icon").At(0, 0, 55, 55).Sprite(GameArt.HeroPath, null).Image;

        item.hero_name = row.Child("hero_name").At(-255, 42, 240, 48).Text("", 36, Name, TextAnchor.MiddleLeft);
        row.Child("level_caption").At(-100, 40, 56, 40).Text("Lv.", 28, SceneArt.Gold, TextAnchor.MiddleRight);
        item.level_num = row.Child("level_num").At(0, 42, 140, 44).Text("1", 32, Figure, TextAnchor.MiddleLeft);

        item.auto_btn = SmallButton(row, "auto_btn", "自动", "btn_green", -318, 0, 112, 46, 26);
        item.not_auto_btn = SmallButton(row, "not_auto_btn", "自动", "btn_grey", -318, 0, 112, 46, 26);
        item.duation = row.Child("duation").At(-90, 0, 300, 40).Text("出现间隔:1", 28, Soft, TextAnchor.MiddleLeft);

        Stat(row, "hp_icon", "heart", -362);
        item.hp_num = StatText(row, "hp_num", -268, 150);
        Stat(row, "atc_icon", "sword", -176);
        item.atc_num = StatText(row, "atc_num", -82, 150);
        Stat(row, "speed_icon", "wing", 10);
        item.speed_num = StatText(row, "speed_num", 78, 96);

        item.one_open_btn = SmallButton(row, "one_open_btn", "全部自动", "btn_green", 204, 44, 150, 46, 26);
        item.one_close_btn = SmallButton(row, "one_close_btn", "全部停止", "btn_red", 204, 44, 150, 46, 26);

        var preview = row.Child("next_level_btn").At(255, -30, 84, 84);
        preview.Sliced("btn_round_blue", takesPresses: true);
        preview.Child("icon").At(0, 4, 54, 54).Sprite(GameArt.IconPath, "eye");
        item.next_level_btn = Styled(preview.Button());

        item.ten_grade_btn = SmallButton(row, "ten_grade_btn", "x10", "btn_orange", SlotAX, SlotY, 98, 44, 26);
        item.handred_grade_btn = SmallButton(row, "handred_grade_btn", "x100", "btn_orange", SlotBX, SlotY, 98, 44, 26);
        item.thousand_grade_btn = SmallButton(row, "thousand_grade_btn", "x1000", "btn_orange", SlotBX, SlotY, 98, 44, 24);
        item.tenthousand_grade_btn = SmallButton(row, "tenthousand_grade_btn", "x10000", "btn_orange", SlotBX, SlotY, 98, 44, 22);

        item.get_btn = PriceButton(row, "get_btn", "解锁", "btn_orange");
        item.grade_btn = PriceButton(row, "grade_btn", "升级", "btn_green");
        // the price sits over whichever of the two buttons shows
        row.Child("price_coin").At(336, -42, 32, 32).Sprite(GameArt.IconPath, "coin");
        item.gold_num = row.Child("gold_num").At(432, -42, 156, 34).Text("0", 26, Figure, TextAnchor.MiddleLeft);
        item.gold_num.Node.AddComponent<TextShadow>();
        return row.Node;
    }

    private static void Stat(Ui row, string name, string icon, float x) =>
        row.Child(name).At(x, StatY, 34, 34).Sprite(GameArt.IconPath, icon);

    private static Label StatText(Ui row, string name, float x, float w) =>
        row.Child(name).At(x, StatY, w, 36).Text("0", 26, Figure, TextAnchor.MiddleLeft);

    private static Button SmallButton(Ui row, string name, string caption, string sprite, float x, float y, float w, float h, float size)
    {
        var b = row.Child(name).At(x, y, w, h);
        b.Sliced(sprite, takesPresses: true);
        b.Child("Text").At(0, 2, w - 8, h - 8).Text(caption, size, Color32.White);
        b.Hidden();
        return Styled(b.Button());
    }

    private static Button PriceButton(Ui row, string name, string caption, string sprite)
    {
        var b = row.Child(name).At(415, -24, 200, 92);
        b.Sliced(sprite, takesPresses: true);
        b.Child("Text").At(0, 18, 180, 40).Text(caption, 32, Color32.White).Node.AddComponent<TextShadow>();
        b.Hidden();
        return Styled(b.Button());
    }

    private static Button Styled(Button b)
    {
        b.DisabledColor = Disabled;
        return b;
    }
}
