namespace Spire.Game.Data;

/// <summary>
/// The two box kinds. A kind is both the text stored with a box and the key of the setting that
/// lists what the box holds; any kind other than the normal one shows as the advanced box.
/// </summary>
public static class BoxKind
{
    public const string Normal = "10001";
    public const string Advanced = "20001";

    /// <summary>Whether a box of this kind shows as the normal box; unknown kinds show as advanced.</summary>
    public static bool IsNormal(string? kind) => kind?.Trim() == Normal;
}
