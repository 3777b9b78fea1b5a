/*
 * Draws the generated icons by set and name and judges the pixels. The theory takes its cases from
 * the generator's own name lists, so each icon of the four listed sets is checked for size,
 * coverage and clipping. Further tests compare icons with each other and the two equipment frames
 * by the colour of their rims.
 */
using Spire.Game;

namespace Spire.Tests;

public class IconArtTests
{
    public static TheoryData<IconSet, string> Names()
    {
        var d = new TheoryData<IconSet, string>();
        foreach (var set in new[] { IconSet.Common, IconSet.Equip, IconSet.Skill, IconSet.Award })
            foreach (string n in IconGenerator.NamesOf(set)) d.Add(set, n);
        return d;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void IconIsDrawnWhole(IconSet set, string name)
    {
        var icon = IconGenerator.Draw(set, name)!;
        Assert.Equal(IconGenerator.DesignSize, icon.Width);
        Assert.Equal(IconGenerator.DesignSize, icon.Height);
        Assert.InRange(PixelChecks.Coverage(icon), 0.2, 0.95);
        // Only a soft shadow may reach the edge; an outline or fill there means the drawing was cut.
        Assert.InRange(PixelChecks.MaxBorderAlpha(icon), 0, 100);
        // The optional last argument sets the drawn size in place of the design size.
        var small = IconGenerator.Draw(set, name, 48)!;
        Assert.Equal(48, small.Width);
    }

    [Fact]
    public void IconsAreDistinctAndUnknownNamesGiveNothing()
    {
        // Distinct compares arrays by reference, so the pixels are hashed to text, which compares
        // by value.
        var hashes = IconGenerator.Names.Select(n => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(IconGenerator.Draw(n)!.Pixels)));
        Assert.Equal(IconGenerator.Names.Count, hashes.Distinct().Count());
        Assert.Null(IconGenerator.Draw("no_such_icon"));
    }

    [Theory]
    [InlineData(IconSet.Equip)]
    [InlineData(IconSet.Skill)]
    [InlineData(IconSet.Award)]
    public void IconsOfASetAreAllTellApart(IconSet set)
    {
        // Not just different bytes: every pair must differ visibly, as a recoloured copy still would.
        var names = IconGenerator.NamesOf(set);
        // Drawn at 48 pixels, where small details count for little and the shapes have to differ.
        var icons = names.Select(n => IconGenerator.Draw(set, n, 48)!).ToList();
        for (int i = 0; i < icons.Count; i++)
            for (int j = i + 1; j < icons.Count; j++)
            {
                long sum = 0;
                // Subtracting two bytes gives an int, so the difference may go below zero before
                // Abs. The sum covers all four channels, alpha included: at 48 by 48 that is 9216
                // values, so a mean above 6 needs a sum above 55296.
                for (int k = 0; k < icons[i].Pixels.Length; k++) sum += Math.Abs(icons[i].Pixels[k] - icons[j].Pixels[k]);
                double mean = sum / (double)icons[i].Pixels.Length;
                Assert.True(mean > 6, $"{names[i]} and {names[j]} look alike ({mean:F1})");
            }
    }

    [Fact]
    public void EquipmentFramesTellNormalFromAdvanced()
    {
        var normal = IconGenerator.Draw(IconSet.EquipFrame, "icon_bg_normal")!;
        var advanced = IconGenerator.Draw(IconSet.EquipFrame, "icon_bg_advance")!;
        // The advanced frame's rim is gold (red above blue), the normal one's is cool.
        var n = normal.GetPixel(48, 8);
        // The same point near the top edge is read in both frames, so only the rim colour decides.
        var a = advanced.GetPixel(48, 8);
        Assert.True(a.R > a.B + 60, $"advanced rim {a}");
        Assert.True(n.B >= n.R, $"normal rim {n}");
    }
}
