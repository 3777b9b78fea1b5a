using Spire.Engine.Assets;
using Spire.Engine.Services;

namespace Spire.Game.Art;

/// <summary>
/// Clean vector-style icons: gradient fills, a dark outline, a soft shadow and a gloss.
/// Each icon is designed on a 96-unit square and drawn at any pixel size.
/// </summary>
public static partial class IconGenerator
{
    public const int DesignSize = 96;

    private static readonly Color32 White = new(255, 255, 255);
    private static readonly Color32 Shine = new(255, 255, 255, 200);

    // In atlas order; the names are what the game asks the atlas for.
    private static readonly (string Name, Action<Canvas> Draw)[] Drawings =
    [
        ("coin", Coin),
        ("diamond", Diamond),
        ("box_normal", c => Chest(c, false)),
        ("box_advance", c => Chest(c, true)),
        ("sword", Sword),
        ("shield", ShieldIcon),
        ("heart", Heart),
        ("lightning", Lightning),
        ("clock", Clock),
        ("gear", Gear),
        ("trophy", Trophy),
        ("lock", Lock),
        ("star", StarIcon),
        ("fire", Fire),
        ("ice", Ice),
        ("potion", Potion),
        ("arrow_up", ArrowUp),
        ("swords", Swords),
        ("wing", Wing),
        ("video", Video),
        ("gift", Gift),
        ("check", Check),
        ("eye", Eye),
        ("flag", Flag),
        ("wheel", Wheel),
        ("cycle", Cycle),
        ("book", SkillBook),
        ("tap", Tap),
        ("music", MusicNote),
        ("sound", Speaker),
    ];

    // A method, not a field: the tables live in other files of this class, and static
    // fields of partial classes initialise in no guaranteed order.
    private static (string Name, Action<Canvas> Draw)[] Table(IconSet set) => set switch
    {
        IconSet.Equip => EquipDrawings,
        IconSet.Skill => SkillDrawings,
        IconSet.Award => AwardDrawings,
        IconSet.EquipFrame => FrameDrawings,
        _ => Drawings,
    };

    private static readonly Lazy<Dictionary<IconSet, Dictionary<string, Action<Canvas>>>> ByName = new(() =>
        Enum.GetValues<IconSet>().ToDictionary(s => s, s => Table(s).ToDictionary(d => d.Name, d => d.Draw, StringComparer.Ordinal)));

    /// <summary>Every icon name of the common set, in a fixed order.</summary>
    public static IReadOnlyList<string> Names { get; } = NamesOf(IconSet.Common);

    /// <summary>Every icon name of a set, in a fixed order.</summary>
    public static IReadOnlyList<string> NamesOf(IconSet set) => [.. Table(set).Select(d => d.Name)];

    /// <summary>The named icon of the common set at size x size pixels; null for an unknown name.</summary>
    public static ImageData? Draw(string name, int size = DesignSize) => Draw(IconSet.Common, name, size);

    /// <summary>The named icon of a set at size x size pixels; null for an unknown name.</summary>
    public static ImageData? Draw(IconSet set, string name, int size = DesignSize)
    {
        if (!ByName.Value[set].TryGetValue(name, out var draw))
        {
            Log.Warn($"no {set} icon named '{name}'");
            return null;
        }
        var canvas = new Canvas(size, size) { Scale = size / (double)DesignSize };
        draw(canvas);
        return canvas.Image;
    }

    /// <summary>A four-pointed sparkle.</summary>
    private static void Sparkle(Canvas c, double x, double y, double r)
    {
        c.Fill(Shape.Star(x, y, r, r * 0.22, 4), White);
        c.Fill(Shape.Circle(x, y, r * 0.22), White);
    }

    private static Shape Rotated(Shape s, double degrees) => s.Rotate(degrees * DetMath.Pi / 180, 48, 48);
}
