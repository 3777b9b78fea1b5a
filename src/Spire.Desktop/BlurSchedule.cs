namespace Spire.Desktop;

/// <summary>
/// When the side bars' blurred picture is made again: a few times a second, and at once when it is out of date
/// (its textures are new, or the bars were away and come back). Between two the bars show the last one, which
/// is so soft that a quarter of a second of the game's movement under it cannot be seen.
/// </summary>
internal sealed class BlurSchedule
{
    /// <summary>The longest the picture is kept: four new ones a second.</summary>
    public const double RefreshSeconds = 0.25;

    private double last;
    private bool stale = true;

    /// <summary>The picture no longer matches the game: the next <see cref="Due"/> says so.</summary>
    public void Invalidate() => stale = true;

    /// <summary>Whether to make the picture at <paramref name="now"/> (seconds of a clock that only runs forward); true counts as made.</summary>
    public bool Due(double now)
    {
        // a clock that went back (another window's timer) cannot hold the picture forever
        if (!stale && now >= last && now - last < RefreshSeconds)
        {
            return false;
        }
        stale = false;
        last = now;
        return true;
    }
}
