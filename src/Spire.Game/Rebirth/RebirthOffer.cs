namespace Spire.Game.Rebirth;

/// <summary>
/// What one rebirth grants, rolled when the rebirth tab is built: the permanent attack bonus
/// (ten-thousandths), diamonds and a number of boxes of one kind. An award whose roll failed is
/// not offered and counts as 0. A doubled rebirth grants every part twice.
/// </summary>
public sealed record RebirthOffer(int Atc, int Diamonds, string BoxKind, int Boxes)
{
    public static readonly RebirthOffer None = new(0, 0, "", 0);

    /// <summary>The box kind once per box of a rebirth granted <paramref name="times"/> times.</summary>
    public IReadOnlyList<string> BoxKinds(int times) =>
        Boxes <= 0 || BoxKind.Length == 0 ? [] : Enumerable.Repeat(BoxKind, Boxes * Math.Max(1, times)).ToArray();
}
