using Spire.Engine;
using Spire.Game.Data;
using Spire.Game.Numbers;

namespace Spire.Game.Frame;

/// <summary>
/// Counts the time the game is actually played, frame by frame while the game screen runs, into
/// the saved total the records show. Wall time since the first start would count the days the
/// game was closed as play.
/// </summary>
public class PlayTimeCounter : Component
{
    /// <summary>More than this many seconds (a century) is no count of play: the save was damaged.</summary>
    public const long MaxSeconds = 100L * 366 * 24 * 3600;

    // the part of a second not yet counted: the save holds whole seconds, so it changes once a second
    private double pending;

    protected override void Update()
    {
        if (GameDataManager.Instance?.datas is not { } data || Scene == null)
        {
            return;
        }
        pending += Time.DeltaTime;
        long whole = (long)pending;
        long counted = TotalSeconds(data, Scene.Clock.Now);
        if (whole > 0 || data.total_play_seconds != (double)counted)
        {
            pending -= whole;
            data.total_play_seconds = counted + whole;
        }
    }

    /// <summary>
    /// The saved count, or for a save written before the count existed (or holding no usable count)
    /// the time since the first start, as the records read before: the count goes on from there.
    /// </summary>
    public static long TotalSeconds(GameData data, DateTime now)
    {
        // read as any number, so a damaged count costs only itself, never the save
        if (data.total_play_seconds is double s && double.IsFinite(s) && s >= 0 && s <= MaxSeconds)
        {
            return (long)s;
        }
        var first = DateTimeText.Parse(data.first_login) ?? DateTimeText.Parse(Define.login_time);
        int minutes = first == null ? 0 : Math.Max(0, TimeUtil.GetSubMinutes(first.Value, now));
        return minutes * 60L;
    }

    /// <summary>Whole minutes played over all sessions.</summary>
    public static int TotalMinutes(GameData data, DateTime now) => (int)Math.Min(int.MaxValue, TotalSeconds(data, now) / 60);
}
