/*
 * Copies a colour's four channels, alpha included, into raylib's type.
 */
using Raylib_cs;
using Spire.Engine.Assets;

namespace Spire.Desktop;

internal static class ColorConvert
{
    public static Color ToRaylib(this Color32 c) => new(c.R, c.G, c.B, c.A);
}
