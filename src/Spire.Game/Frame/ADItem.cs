using System.Globalization;
using System.Text;
using Spire.Engine;
using Spire.Engine.UI;

namespace Spire.Game.Frame;

/// <summary>An advert boost's pop-up: its duration, its time, the uses left today and the advert button.</summary>
public class ADItem : Component
{
    public const string DuaFormat = "持续{0}分", TimeFormat = "剩余时间：{0}分{1}秒", CountFormat = "剩余次数：{0}/{1}";
    private static readonly CompositeFormat DuaText = CompositeFormat.Parse(DuaFormat);
    private static readonly CompositeFormat TimeText = CompositeFormat.Parse(TimeFormat);
    private static readonly CompositeFormat CountText = CompositeFormat.Parse(CountFormat);

    // the pop-up's parts, handed over by its builder
    public Label? left_time_text, left_count_text, dua_time_text;
    public Button? ad_btn;
    /// <summary>The dimmed screen around the frame and the frame's close button: either closes the pop-up.</summary>
    public Button? dim_btn, close_btn;
    public Node? bg_panel;

    public int left_time;
    public bool isCheck;

    /// <summary>Fills the three lines: the duration in whole minutes, a time as minutes and seconds, uses left of the limit.</summary>
    public void SetText(int left_time, int dua_time, int limit, int left_count)
    {
        this.left_time = left_time;
        if (dua_time_text != null)
        {
            dua_time_text.Text = string.Format(CultureInfo.InvariantCulture, DuaText, dua_time / 60);
        }
        if (left_time_text != null)
        {
            left_time_text.Text = string.Format(CultureInfo.InvariantCulture, TimeText,
                (left_time / 60).ToString("00", CultureInfo.InvariantCulture), (left_time % 60).ToString("00", CultureInfo.InvariantCulture));
        }
        if (left_count_text != null)
        {
            left_count_text.Text = string.Format(CultureInfo.InvariantCulture, CountText, left_count, limit);
        }
        isCheck = true;
    }
}
