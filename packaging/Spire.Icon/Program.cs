using System.IO.Compression;
using Spire.Engine.Assets;
using Spire.Game;

// The player hero's portrait as the hero list shows it (gold frame, gem), at its own size and doubled
// pixel for pixel: spire-128.png and spire-256.png in the folder given.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Spire.Icon OUT_DIR");
    return 2;
}
var heroes = GameArt.BuildTableHeroes();
var portrait = heroes.Get(HeroRoster.PlayerIcon) ?? throw new InvalidOperationException($"no sprite {HeroRoster.PlayerIcon} in {heroes.Path}");
var icon = new ImageData(portrait.Width, portrait.Height);
for (int y = 0; y < icon.Height; y++)
    for (int x = 0; x < icon.Width; x++)
        icon.SetPixel(x, y, heroes.Page.GetPixel(portrait.X + x, portrait.Y + y));
var doubled = new ImageData(icon.Width * 2, icon.Height * 2);
for (int y = 0; y < doubled.Height; y++)
    for (int x = 0; x < doubled.Width; x++)
        doubled.SetPixel(x, y, icon.GetPixel(x / 2, y / 2));
Directory.CreateDirectory(args[0]);
foreach (var (image, name) in new[] { (icon, "spire-128.png"), (doubled, "spire-256.png") })
{
    File.WriteAllBytes(Path.Combine(args[0], name), PngEncoder.Encode(image, CompressionLevel.Optimal));
    Console.WriteLine(Path.Combine(args[0], name));
}
return 0;
