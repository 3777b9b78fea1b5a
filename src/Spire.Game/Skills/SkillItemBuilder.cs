using System.Numerics;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.Heroes;
using Spire.Game.UiKit;

namespace Spire.Game.Skills;

/// <summary>
/// The skill row template "Prefabs/skill_item", 1040 x 150, in the hero row's style: the skill's
/// tile on the left (a padlock over it while locked), name and level, the description, the
/// current effect in gold, then the preview eye and the unlock or level-up button with the price.
/// Everything the code shows or hides by state starts hidden.
/// </summary>
public static class SkillItemBuilder
{
    public const float Width = 1040, Height = 150;

    /// <summary>The code fits the skill's tile to this square; the frame doubles it.</summary>
    public const float IconFit = 45;

    public const float NameSize = 30, NameY = 44;

    /// <summary>The effect's size, and the one of an effect of two lines, a little smaller and set
    /// close, so both lines stay readable between the description and the row's inner border.</summary>
    public const float EffectSize = 26, TwoLineEffectSize = 24, TwoLineEffectSpacing = 0.82f;

    /// <summary>Where the description and the effect sit; a two-line effect lifts both.</summary>
    public static readonly Vector3 SecAt = new(-82, -2, 0), EffectAt = new(-82, -46, 0),
        TwoLineSecAt = new(-82, 11, 0), TwoLineEffectAt = new(-82, -30, 0);

    private static readonly Color32 Name = new(0xFF, 0xF4, 0xDC), Soft = new(0xC8, 0xD0, 0xF4), Figure = new(0xFF, 0xFF, 0xFF),
        Effect = new(0xFF, 0xD5, 0x4A);

    public static Node Build(Resources resources)
    {
        var row = Ui.Template("skill_item", resources, Width, Height);
        var item = row.Node.AddComponent<SkillItem>();

        item.item_bg_normal = row.Child("item_bg_normal").At(0, 0, Width, Height).Sliced("row_hero").Node;
        item.item_bg_normal.SetActive(false);
        item.item_bg_advance = row.Child("item_bg_advance").At(0, 0, Width, Height).Sliced("row_skill_advance").Node;
        item.item_bg_advance.SetActive(false);

        var frame = row.Child("icon_frame").At(-448, 2, 56, 56).Scale(2);
        frame.Child("slot").At(0, 0, 56, 56).Sliced("skill_slot");
        item.icon = frame.Child("icon").At(0, 0, IconFit, IconFit).Sprite(GameArt.SkillPath, null).Image;
        // a locked skill: its tile under a veil and a padlock
        var locked = frame.Child("skill_lock").At(0, 0, 52, 52);
        locked.Sliced("skill_lock");
        locked.Child("lock").At(0, -2, 30, 30).Sprite(GameArt.IconPath, "lock");
        item.skill_lock = locked.Hidden().Node;

        item.skill_name = row.Child("skill_name").At(-232, NameY, 280, 56).Text("", NameSize, Name, TextAnchor.MiddleLeft);
        var level = row.Child("level_sec").At(-50, 46, 56, 40);
        level.Text("Lv.", 28, SceneArt.Gold, TextAnchor.MiddleRight);
        item.level_sec = level.Node;
        item.level_num = row.Child("level_num").At(46, 47, 120, 44).Text("1", 32, Figure, TextAnchor.MiddleLeft);

        item.sec = row.Child("sec").At(SecAt.X, SecAt.Y, 580, 34).Text("", 22, Soft, TextAnchor.MiddleLeft);
        item.sec.WrapLines = true;
        item.sec.SupportRichText = false;
        item.value_init_num = row.Child("value_init_num").At(EffectAt.X, EffectAt.Y, 580, 56).Text("", EffectSize, Effect, TextAnchor.MiddleLeft);
        item.value_init_num.Node.AddComponent<TextShadow>();

        var preview = row.Child("next_level_btn").At(255, -30, 84, 84);
        preview.Sliced("btn_round_blue", takesPresses: true);
        preview.Child("icon").At(0, 4, 54, 54).Sprite(GameArt.IconPath, "eye");
        preview.Hidden();
        item.next_level_btn = Styled(preview.Button());

        item.unlock_btn = PriceButton(row, "unlock_btn", "解锁", "btn_orange", out _);
        item.grade_btn = PriceButton(row, "grade_btn", "升级", "btn_green", out var caption);
        item.grade_btn_text = caption;
        // an unlock that cannot be paid yet wears a padlock on its corner
        item.get_btn_lock = row.Child("get_btn_lock").At(330, 12, 48, 48).Sprite(GameArt.IconPath, "lock").Hidden().Node;

        // the price sits over whichever of the two buttons shows
        row.Child("price_coin").At(336, -42, 32, 32).Sprite(GameArt.IconPath, "coin");
        item.coin_num = row.Child("coin_num").At(432, -42, 156, 34).Text("0", 26, Figure, TextAnchor.MiddleLeft);
        item.coin_num.Node.AddComponent<TextShadow>();
        return row.Node;
    }

    private static Button PriceButton(Ui row, string name, string text, string sprite, out Label caption)
    {
        var b = row.Child(name).At(415, -24, 200, 92);
        b.Sliced(sprite, takesPresses: true);
        caption = b.Child("Text").At(0, 18, 180, 40).Text(text, 32, Color32.White);
        caption.Node.AddComponent<TextShadow>();
        b.Hidden();
        return Styled(b.Button());
    }

    private static Button Styled(Button b)
    {
        b.DisabledColor = HeroItemBuilder.Disabled;
        return b;
    }
}
