using Spire.Engine.Assets;

namespace Spire.Game.Art;

// The rewarded-video screen's countdown ring and play screen, and the offline panel's moon.
public static partial class UiGenerator
{
    private static void AddHost(List<(string, SliceBorder, Func<ImageData>)> list)
    {
        list.Add(("ring_track", SliceBorder.None, RingTrack));
        list.Add(("ring_fill", SliceBorder.None, RingFill));
        list.Add(("video_screen", SliceBorder.All(40), VideoScreen));
        list.Add(("moon", SliceBorder.None, Moon));
    }

    /// <summary>The countdown ring's groove: a dark ring with an outline and an inner shadow.</summary>
    private static ImageData RingTrack()
    {
        var c = new Canvas(160, 160);
        var ring = Shape.Circle(80, 80, 74).Subtract(Shape.Circle(80, 80, 52));
        c.Fill(ring.Grow(3).Translate(0, 3), Shadow(80), 3);
        c.Fill(ring.Grow(3), H("#10264f"));
        c.Fill(ring, Paint.Vertical(6, H("#1c1640"), 154, H("#30286a")));
        c.Fill(Shape.Circle(80, 80, 52).Shell(2), Shadow(90));
        return c.Image;
    }

    /// <summary>The ring's filling band: gold, lighter towards its outer edge; filled radially as the seconds pass.</summary>
    private static ImageData RingFill()
    {
        var c = new Canvas(160, 160);
        var ring = Shape.Circle(80, 80, 70).Subtract(Shape.Circle(80, 80, 56));
        c.Fill(ring, Paint.Vertical(10, H("#fff29a"), 150, H("#e89a1e")));
        c.Fill(Shape.Circle(80, 80, 70).Shell(1.4).Intersect(Shape.Rect(0, 0, 160, 80)), new Color32(255, 255, 255, 140));
        return c.Image;
    }

    /// <summary>The video's screen: a night-blue glass framed in gold.</summary>
    private static ImageData VideoScreen()
    {
        var c = new Canvas(128, 128);
        var frame = Shape.RoundRect(4, 4, 124, 124, 26);
        c.Fill(frame.Grow(2).Translate(0, 3), Shadow(90), 4);
        c.Fill(frame.Grow(2), H("#3a1a08"));
        c.Fill(frame, Paint.Vertical(4, H("#ffe27a"), 124, H("#c8861a")));
        var glass = frame.Grow(-8);
        c.Fill(glass, Paint.Vertical(12, H("#2c2064"), 116, H("#0e0a2a")));
        c.Fill(glass.Grow(-3).Shell(1.2).Intersect(Shape.Rect(0, 0, 128, 40)), new Color32(255, 255, 255, 60));
        return c.Image;
    }

    /// <summary>A crescent moon with two stars: time spent away.</summary>
    private static ImageData Moon()
    {
        var c = new Canvas(128, 128);
        var moon = Shape.Circle(60, 66, 46).Subtract(Shape.Circle(84, 50, 40));
        c.Fill(moon.Grow(4).Translate(0, 3), Shadow(80), 3);
        c.Fill(moon.Grow(4), H("#5a3a00"));
        c.Fill(moon, Paint.Vertical(20, H("#fff29a"), 112, H("#ffc62e")));
        c.Fill(Shape.Star(100, 86, 14, 6, 4), H("#fff4dc"));
        c.Fill(Shape.Star(88, 112, 8, 3.5, 4), H("#fff4dc"));
        return c.Image;
    }
}
