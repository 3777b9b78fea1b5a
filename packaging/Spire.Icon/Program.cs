using System.IO.Compression;
using Spire.Engine.Assets;
using Spire.Game.Art;

// The game's icon at its own size and doubled pixel for pixel: spire-128.png and spire-256.png in the folder given.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Spire.Icon OUT_DIR");
    return 2;
}
var icon = GameIcon.Portrait();
var doubled = GameIcon.Doubled(icon);
Directory.CreateDirectory(args[0]);
foreach (var (image, name) in new[] { (icon, "spire-128.png"), (doubled, "spire-256.png") })
{
    File.WriteAllBytes(Path.Combine(args[0], name), PngEncoder.Encode(image, CompressionLevel.Optimal));
    Console.WriteLine(Path.Combine(args[0], name));
}
return 0;
