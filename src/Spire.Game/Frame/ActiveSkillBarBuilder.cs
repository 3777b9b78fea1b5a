using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.UiKit;

namespace Spire.Game.Frame;

/// <summary>
/// The four timed-skill buttons under the middle strip's "skill" node: a gold-rimmed socket with
/// the skill's tile, a veil that sweeps away clockwise from the top as the cooldown runs, the
/// cooldown's "mm:ss" over it, the running duration's "mm:ss" in green along the bottom, and a
/// padlock while the skill is locked. The main panel assigns the skills in table order.
/// </summary>
public static class ActiveSkillBarBuilder
{
    public const int Buttons = 4;

    private static readonly Color32 Running = new(0x9C, 0xFF, 0x6A);

    /// <summary>The name of the bar's n-th button (from 1).</summary>
    public static string SlotName(int n) => "slot_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void Build(Node skill, float size)
    {
        for (int n = 1; n <= Buttons; n++)
        {
            var b = Ui.Under(skill, SlotName(n)).At(0, 0, size, size).Sliced("skill_slot", takesPresses: true);
            // the timed skills are 9 to 12 in table order; the main panel sets the icon again from the table
            var icon = b.Child("icon").At(0, 2, ActiveSkills.IconSize, ActiveSkills.IconSize).Sprite(GameArt.SkillPath, "skill_" + (8 + n).ToString(System.Globalization.CultureInfo.InvariantCulture)).Image;
            var mask = b.Child("mask").At(0, 2, size - 12, size - 12).Sliced("skill_mask").Image;
            mask.Type = ImageType.Filled;
            mask.FillMethod = FillMethod.Radial360;
            mask.FillOrigin = 2;
            mask.FillClockwise = true;
            mask.Node.SetActive(false);
            var down = b.Child("downtime").At(0, 4, size, 40).Text("", 28, Color32.White);
            down.Node.AddComponent<TextOutline>();
            down.Node.SetActive(false);
            var dua = b.Child("duation").At(0, -size / 2 + 22, size, 30).Text("", 24, Running);
            dua.Node.AddComponent<TextOutline>();
            dua.Node.SetActive(false);
            var locked = b.Child("lock").At(0, 2, size - 8, size - 8);
            locked.Sliced("skill_lock");
            locked.Child("padlock").At(0, -2, size * 0.5f, size * 0.5f).Sprite(GameArt.IconPath, "lock");
            var button = b.Button();
            button.DisabledColor = Color.White;
            var slot = b.Node.AddComponent<ActiveSkills>();
            (slot.icon, slot.cd_down_time, slot.dua_down_time, slot.mask_img, slot.lock_icon) = (icon, down, dua, mask, locked.Node);
        }
    }
}
