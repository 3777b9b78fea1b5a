using Spire.Engine;

namespace Spire.Game.Battle;

/// <summary>The lifetime of one card of the notification feed.</summary>
public class DialogItem : Component
{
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
