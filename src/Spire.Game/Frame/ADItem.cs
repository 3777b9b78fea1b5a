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

    public Label? left_time_text, left_count_text, dua_time_text;
    public Button? ad_btn;
    public int left_time;
    public bool isCheck;
    public Node? bg_panel;

    // found on first use: the pop-up is built hidden
    public void FindParts()
    {
        if (bg_panel != null)
        {
            return;
        }
        bg_panel = Node.FindChild("bg");
        left_time_text = bg_panel?.Find("left_time")?.GetComponent<Label>();
        left_count_text = bg_panel?.Find("left_count")?.GetComponent<Label>();
        dua_time_text = bg_panel?.Find("dua_time")?.GetComponent<Label>();
        ad_btn = bg_panel?.Find("ad_btn")?.GetComponent<Button>();
    }

    /// <summary>Fills the three lines: the duration in whole minutes, a time as minutes and seconds, uses left of the limit.</summary>
    public void SetText(int left_time, int dua_time, int limit, int left_count)
    {
        FindParts();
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
