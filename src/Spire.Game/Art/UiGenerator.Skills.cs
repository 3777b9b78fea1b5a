using Spire.Engine.Assets;

namespace Spire.Game.Art;

// The skill tab's advanced row and the pieces of a timed-skill button on the bar.
public static partial class UiGenerator
{
    private static void AddSkills(List<(string, SliceBorder, Func<ImageData>)> list)
    {
        // an advanced skill's row: the hero card in violet with a gold rim
        list.Add(("row_skill_advance", SliceBorder.All(26), () => Row("#1e0830", "#7a3aa8", "#4a1c74", "#2a0e44", "#ffd54a")));
        list.Add(("skill_slot", SliceBorder.None, SkillSlot));
        list.Add(("skill_mask", SliceBorder.None, SkillMask));
        list.Add(("skill_lock", SliceBorder.None, SkillLockPlate));
    }

    /// <summary>The socket a timed skill's icon sits in: a dark rounded square with a gold rim and a lip.</summary>
    private static ImageData SkillSlot()
    {
        var c = new Canvas(96, 96);
        var box = Shape.RoundRect(4, 4, 92, 88, 20);
        c.Fill(box.Translate(0, 4), Shadow(90), 3);
        c.Fill(box.Grow(1), H("#3a1a08"));
        c.Fill(box.Grow(-2), Paint.Vertical(4, H("#ffe27a"), 88, H("#c8861a")));
        c.Fill(box.Grow(-6), Paint.Vertical(10, H("#2c2064"), 84, H("#120e30")));
        c.Fill(box.Grow(-8).Shell(1.2).Intersect(Shape.Rect(0, 0, 96, 30)), new Color32(255, 255, 255, 60));
        return c.Image;
    }

    /// <summary>The cooldown veil: the icon's shape in translucent night; the bar sweeps it away as the cooldown runs.</summary>
    private static ImageData SkillMask()
    {
        var c = new Canvas(96, 96);
        c.Fill(Shape.RoundRect(8, 8, 88, 88, 18), new Color32(8, 6, 24, 185));
        return c.Image;
    }

    /// <summary>Behind the padlock of a locked skill: a darker veil with a dim rim.</summary>
    private static ImageData SkillLockPlate()
    {
        var c = new Canvas(96, 96);
        var box = Shape.RoundRect(6, 6, 90, 90, 19);
        c.Fill(box, new Color32(10, 8, 22, 200));
        c.Fill(box.Grow(-1).Shell(1.5), new Color32(150, 160, 230, 120));
        return c.Image;
    }
}
