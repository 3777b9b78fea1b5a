using Spire.Engine;
using Spire.Engine.UI;

namespace Spire.Game.Battle;

/// <summary>The lifetime of one card of the notification feed, and the parts its template hands over.</summary>
public class DialogItem : Component
{
    /// <summary>The hero's portrait and name (a new hero's card only) and the card's line.</summary>
    public Image? icon;
    public Label? hero_name, sec;

    public int id;
    public float dua_time;
    public float count_down;
    public Action<int>? time_out_event;

    protected override void Update()
    {
        count_down += Time.DeltaTime;
        if (count_down >= dua_time)
        {
            time_out_event?.Invoke(id);
        }
    }
}
