/*
 * Generates monsters from fixed seeds and checks what their idle animation relies on: two frames
 * of equal size that differ. It also checks that a seed repeats its picture exactly, and that
 * seeds alone reach each body plan when the caller names none.
 */
using Spire.Game;

namespace Spire.Tests;

public class CreatureArtTests
{
    public static TheoryData<CreatureKind, CreatureTier> AllKindsAndTiers()
    {
        var data = new TheoryData<CreatureKind, CreatureTier>();
        foreach (var k in Enum.GetValues<CreatureKind>())
            foreach (var t in Enum.GetValues<CreatureTier>())
                data.Add(k, t);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllKindsAndTiers))]
    public void BothFramesAreOutlinedSameSizedAndDifferent(CreatureKind kind, CreatureTier tier)
    {
        for (ulong seed = 1; seed <= 3; seed++)
        {
            // Passing the kind forces the body plan, so each kind is tested in each tier whatever
            // the seed would have picked.
            var f = CreatureGenerator.Generate(seed * 977, tier, kind);
            int size = CreatureGenerator.LogicalSize(tier) * CreatureGenerator.PixelScale;
            Assert.Equal(size, f.First.Width);
            Assert.Equal(size, f.First.Height);
            Assert.Equal(size, f.Second.Width);
            Assert.Equal(size, f.Second.Height);
            Assert.NotEqual(f.First.Pixels, f.Second.Pixels);
            foreach (var frame in new[] { f.First, f.Second })
            {
                // Both frames are checked, since an outline could break in just one of them.
                Assert.Empty(PixelChecks.UnoutlinedEdgePixels(frame));
                Assert.InRange(PixelChecks.Coverage(frame), 0.2, 0.85);
            }
        }
    }

    [Fact]
    public void SameSeedGivesTheSameBytesAndOtherSeedsOtherMonsters()
    {
        var a = CreatureGenerator.Generate(12345, CreatureTier.Normal);
        var b = CreatureGenerator.Generate(12345, CreatureTier.Normal);
        Assert.Equal(a.First.Pixels, b.First.Pixels);
        Assert.Equal(a.Second.Pixels, b.Second.Pixels);
        // Hashes are kept as text because a set of byte arrays compares references: two equal
        // pictures would count as distinct and the test could not fail.
        var distinct = new HashSet<string>();
        for (ulong seed = 1; seed <= 12; seed++)
            distinct.Add(Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(CreatureGenerator.Generate(seed, CreatureTier.Normal).First.Pixels)));
        Assert.Equal(12, distinct.Count);
    }

    [Fact]
    public void TheSeedPicksTheBodyPlanWhenNoneIsGiven()
    {
        var kinds = new HashSet<CreatureKind>();
        for (ulong seed = 1; seed <= 60; seed++) kinds.Add(CreatureGenerator.ChooseLook(seed, CreatureTier.Normal).Kind);
        // The set holds each kind once, so equal counts mean that the 60 seeds reached all of
        // them.
        Assert.Equal(Enum.GetValues<CreatureKind>().Length, kinds.Count);
    }
}
