using System.Globalization;
using System.Text;
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game.Data;
using Spire.Game.Frame;
using Spire.Game.Numbers;
using Spire.Game.UiKit;

namespace Spire.Game.Shell;

/// <summary>
/// The records pop-up: play time and gold of this run and of all time, the highest floor,
/// rebirths and equipment levels, recomputed at every showing.
/// </summary>
public class RecordPanel : PanelBase
{
    public const string duration_format = "游戏时长：{0}小时{1}分钟";
    private static readonly CompositeFormat DurationText = CompositeFormat.Parse(duration_format);

    public Button? close_btn;
    public Label? cur_game_dua, cur_total_coin, tot_game_dua, tot_total_coin, tot_level_max,
        tot_rebirth_count, tot_equit_all_level;
    public Node? bg_panel;
    public Node? cam;
    public bool isCheck;

    protected override void OnEnable()
    {
        Init();
        Fill();
    }

    protected override void Init()
    {
        // the parts come from the builder; the camera is the scene's
        cam ??= Scene?.FindWithTag(SoundManager.CameraTag);
        isCheck = true;
    }

    protected override void SetListener() => Bind(close_btn, OnCloseBtnListener);

    /// <summary>
    /// Minutes as "游戏时长：H小时M分钟", unpadded. A start stamped later than now (a clock set back, a
    /// damaged save) shows no time yet, never a negative one.
    /// </summary>
    public static string FormatDuration(int minutes)
    {
        minutes = Math.Max(0, minutes);
        return string.Format(CultureInfo.InvariantCulture, DurationText, minutes / 60, minutes % 60);
    }

    private void Fill()
    {
        var data = GameDataManager.Instance?.datas;
        var now = Scene!.Clock.Now;
        var login = DateTimeText.Parse(Define.login_time);
        var current = login == null ? 0 : TimeUtil.GetSubMinutes(login.Value, now);
        // the minutes actually played, not the days since the first start
        var total = data == null ? 0 : PlayTimeCounter.TotalMinutes(data, now);
        Set(cur_game_dua, FormatDuration(current));
        Set(cur_total_coin, "总金币：" + OrZero(Define.current_add_coin));
        Set(tot_game_dua, FormatDuration(total));
        Set(tot_total_coin, "总金币：" + OrZero(data?.total_total_coin));
        Set(tot_level_max, "最高层：" + Math.Max(Define.level, data?.total_level_max ?? 0).ToString(CultureInfo.InvariantCulture));
        Set(tot_rebirth_count, "重生次数：" + (data?.rebirth_count ?? 0).ToString(CultureInfo.InvariantCulture));
        Set(tot_equit_all_level, "装备总等级：" + (data?.total_equit_all_level ?? 0).ToString(CultureInfo.InvariantCulture));
    }

    public void OnCloseBtnListener()
    {
        PlayBtnClickSound();
        ClosePanel();
    }

    protected override void Update()
    {
        if (isCheck && Input.PointerDown && !IsInside(bg_panel, Input.PointerPosition))
        {
            PlayBtnClickSound();
            ClosePanel();
            isCheck = false;
        }
    }

    private static string OrZero(string? text) => string.IsNullOrEmpty(text) ? "0" : text;

    private static void Set(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
