/*
 * Drives the frame around the tabs: Init takes the saved game, subscribes to gold changes and
 * fills the top, middle, left and right parts before the tabs, and SetListener ties the buttons to
 * their handlers. Main button taps leave through one event, as a button number plus a text, so the
 * screens they open are not known here. Update redraws gold after a change, checks the tabs about
 * once a second and turns over the gold rate each minute. The Reflesh methods rebuild labels from
 * the saved game and the shared values in Define, and whoever changes those has to call them.
 * OnDestroy undoes the subscription and empties the lists.
 */
using System.Globalization;
using System.Numerics;
using Spire.Engine;
using Spire.Engine.Services;
using Spire.Engine.UI;
using Spire.Game.Data;
using Spire.Game.UiKit;

namespace Spire.Game.Frame;

/// <summary>
/// The in-game screen over the tower: the top bar (head, name, gold, gold per minute, ranking),
/// the middle strip (hero count, floors, timed skills), the left column (sign-in, wheel, boxes),
/// the right column (advert boosts), the five tabs and the detail list of the selected tab.
/// This file holds the frame; each tab's content lives in its own part of the class.
/// </summary>
public abstract partial class MainFrame : PanelBase
{
    public const string NoCost = "999zz";
    public const string PerMinute = "/分钟";

    public Node? top_panel, middle_panel, right_panel, left_panel, bottom_panel, detail_panel;
    public GameData? gameData;

    public MyIntStringEvent? onMainBtnEvent;
    public MyIntEvent? guide_click_event;

    /// <summary>
    /// Seconds gathered since the tabs were last checked.
    /// </summary>
    public float reflesh_count_time;
    /// <summary>
    /// Red dots by DotId number. Only dots that exist are registered, so SetDot on a missing one
    /// does nothing.
    /// </summary>
    public Dictionary<int, Node> dot_list = [];

    public Button? player_head_btn;
    public Label? player_name_text;
    public Button? coin_btn;
    public Label? coin_num_text, coin_per_text;
    public Button? ranking_btn;
    /// <summary>
    /// The gold text Update last drew; InitTop's first text is not recorded here.
    /// </summary>
    public string pre_coin_num = "-1";
    // the gold shown is redrawn in the next update after the gold changed (and in the first)
    private bool coin_changed = true;
    public float gold_auto_count_down;

    public Label? hero_num_text, level_num_text;
    public Node? skill_panel;

    public Button? sign_in_btn, turntable_btn, box_btn, box_normal_btn;
    /// <summary>The counts of boxes waiting, on the two box buttons' badges.</summary>
    public Label? box_count_text, box_normal_count_text;
    public Node? sign_dot, turntable_dot;
    /// <summary>
    /// The two box buttons' places as laid out at start. RefleshLeft swaps the buttons between
    /// them, so InitLeft must read them before its first call.
    /// </summary>
    public Vector3 normal_pos, advance_pos;

    public Button? speed_btn, coinup_btn, auto_btn;

    protected override void Init()
    {
        // the parts themselves come from the builder
        gameData = GameDataManager.Instance?.datas;
        if (gameData == null)
        {
            Error("no saved game; the panel shows nothing");
            // This blank record spares the later steps a null, but only the panel holds it: what
            // is written to it does not reach the manager's data.
            gameData = new GameData();
        }
        // The event is static and outlives the panel, so OnDestroy must remove this handler or the
        // event would go on holding and calling a destroyed panel.
        Define.CoinChanged += OnCoinChanged;
        InitTop();
        InitMiddle();
        InitLeft();
        InitRight();
        InitTabs();
    }

    /// <summary>
    /// The cap's badge is bound apart from these, in InitHeroCap.
    /// </summary>
    protected override void SetListener()
    {
        Bind(player_head_btn, OnPlayrHeadBtnListener);
        Bind(coin_btn, OnCoinBtnListener);
        Bind(ranking_btn, OnRankingBtnListener);
        Bind(sign_in_btn, OnSignInBtnListener);
        Bind(turntable_btn, OnTurntableBtnListener);
        Bind(box_btn, OnAdvancedBoxBtnListener);
        Bind(box_normal_btn, OnNormalBoxBtnListener);
        Bind(speed_btn, OnSpeedBtnListener);
        Bind(coinup_btn, OnCoinupBtnListener);
        Bind(auto_btn, OnAutoBtnListener);
        Bind(close_btn, OnCloseBtnListener);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Define.CoinChanged -= OnCoinChanged;
        normalBtnList.Clear();
        selectBtnList.Clear();
        skill_active_list.Clear();
        ReleaseTabs();
    }

    /// <summary>
    /// Only marks the change, so many gains within one frame cost a single redraw.
    /// </summary>
    private void OnCoinChanged() => coin_changed = true;

    /// <summary>
    /// Replaces the handler set before; there is one receiver at a time.
    /// </summary>
    public void SetMainBtnEvent(MyIntStringEvent e) => onMainBtnEvent = e;

    public void SetGuideEvent(MyIntEvent e) => guide_click_event = e;

    public void SetDot(int id, bool is_show)
    {
        if (dot_list.TryGetValue(id, out var dot))
        {
            dot.SetActive(is_show);
        }
    }

    internal void SetDot(Define.DotId id, bool is_show) => SetDot((int)id, is_show);

    protected override void Update()
    {
        // Without the gold label nothing below runs either: no check of the tabs and no gold
        // minute.
        if (coin_num_text == null)
        {
            return;
        }
        if (coin_changed)
        {
            coin_changed = false;
            coin_num_text.Text = Define.coin;
            pre_coin_num = Define.coin;
        }
        reflesh_count_time += Time.DeltaTime;
        if (reflesh_count_time >= 1f)
        {
            // The excess over a second is dropped, so the gap is never shorter than a second but
            // can be longer: with 0.3 s frames the check comes every 1.2 s.
            reflesh_count_time = 0;
            CheckTabsOnceASecond();
        }
        UpdateGoldAuto();
    }

    /// <summary>Once a minute the gold of the minute becomes the shown (and saved) rate.</summary>
    public void UpdateGoldAuto()
    {
        gold_auto_count_down += Time.DeltaTime;
        if (gold_auto_count_down < 60f)
        {
            return;
        }
        gold_auto_count_down = 0;
        if (gameData != null)
        {
            // Copied before the counter is cleared below; the other order would lose the minute's
            // gold.
            gameData.gold_auto = Define.gold_auto;
        }
        RefleshTopUI();
        Define.gold_auto = "";
    }

    public void RefleshUI()
    {
        RefleshTopUI();
        RefleshMiddleUI();
        RefleshLeft();
    }

    public void RefleshTopUI()
    {
        if (coin_per_text == null || gameData == null)
        {
            return;
        }
        if (string.IsNullOrEmpty(gameData.gold_auto))
        {
            // Written into the record as well as shown, so a minute without gold is kept as "0"
            // and reads 0/分钟.
            gameData.gold_auto = "0";
        }
        coin_per_text.Text = gameData.gold_auto + PerMinute;
    }

    public void RefleshMiddleUI()
    {
        var data = gameData ?? GameDataManager.Instance?.datas;
        // The cap is the base count plus what the skill added, plus the endless call's extra while
        // that is on: 8 + 2 + 5 shows as 15. RefleshCapWay adds up the same sum, so a new source
        // of heroes must go into both.
        int max = (data?.player_max_count ?? 0) + (data?.player_skill_count ?? 0);
        if (Define.endless_call != 0)
        {
            max += Define.endless_call_max_count;
        }
        SetCurrentHeroNum(Define.current_player_count, max);
        SetCurrentLevel(Define.less_level, Define.level);
        RefleshCapWay();
    }

    /// <summary>
    /// Neither number is clamped: 12 heroes under a cap of 10 show as 12/10.
    /// </summary>
    public void SetCurrentHeroNum(int current, int max)
    {
        if (hero_num_text != null)
        {
            hero_num_text.Text = Fraction(current, max);
        }
    }

    public void SetCurrentLevel(int current, int max)
    {
        if (level_num_text != null)
        {
            level_num_text.Text = Fraction(current, max);
        }
    }

    /// <summary>Box counts on the two box buttons; a lone kind takes the upper slot.</summary>
    public void RefleshLeft()
    {
        var boxes = gameData?.box_item_list ?? GameDataManager.Instance?.datas?.box_item_list;
        if (boxes == null || boxes.Count == 0)
        {
            box_btn?.Node.SetActive(false);
            box_normal_btn?.Node.SetActive(false);
            return;
        }
        int normal = 0, advanced = 0;
        foreach (var box in boxes)
        {
            // Any kind that is not normal counts as advanced, here and for the boxes in flight.
            if (BoxKind.IsNormal(box.box_type))
            {
                normal++;
            }
            else
            {
                advanced++;
            }
        }
        // a rebirth's boxes are pending from the rebirth on, but count once they land
        foreach (var (kind, flying) in boxes_in_flight)
        {
            if (BoxKind.IsNormal(kind))
            {
                // With 3 normal boxes saved and 2 still flying the badge says 1. The floor at zero
                // covers more boxes flying than the list holds.
                normal = Math.Max(0, normal - flying);
            }
            else
            {
                advanced = Math.Max(0, advanced - flying);
            }
        }
        SetBoxCount(box_normal_btn, box_normal_count_text, normal);
        SetBoxCount(box_btn, box_count_text, advanced);
        // With both kinds waiting the buttons stay where they are; they already hold different
        // slots.
        if (normal > 0 && advanced > 0)
        {
            return;
        }
        // Both buttons move, not just the visible one, so they never share a slot when the second
        // kind arrives. If both counts are zero, the advanced button takes the upper slot and both
        // stay hidden.
        var (shown, other) = normal > 0 ? (box_normal_btn, box_btn) : (box_btn, box_normal_btn);
        if (shown != null)
        {
            shown.Node.LocalPosition = advance_pos;
        }
        if (other != null)
        {
            other.Node.LocalPosition = normal_pos;
        }
    }

    private static void SetBoxCount(Button? button, Label? label, int count)
    {
        if (button == null)
        {
            return;
        }
        if (label != null)
        {
            label.Text = count.ToString(CultureInfo.InvariantCulture);
        }
        button.Node.SetActive(count > 0);
    }

    /// <summary>Where dropped boxes fly to: the advanced-box button.</summary>
    public Vector3 GetBoxBtnPos()
    {
        // Follows the button when RefleshLeft moves it to the other slot; zero if there is no
        // button.
        return box_btn?.Node.Position ?? Vector3.Zero;
    }

    private void InitTop()
    {
        if (player_name_text != null)
        {
            // the player typed it: always literal
            player_name_text.SupportRichText = false;
            player_name_text.Text = gameData?.player_name ?? "";
        }
        if (coin_num_text != null)
        {
            // The saved amount stands only until the first Update, which draws Define.coin because
            // coin_changed starts true.
            coin_num_text.Text = gameData?.current_coin ?? "0";
        }
        RefleshTopUI();
    }

    private void InitMiddle()
    {
        if (skill_panel != null)
        {
            // Appended to the list, so OnDestroy has to clear it or a second Init would double the
            // entries.
            skill_active_list.AddRange(skill_panel.Children);
        }
        InitHeroCap();
        RefleshMiddleUI();
        InitActiveSkill();
    }

    private void InitLeft()
    {
        if (box_normal_btn != null)
        {
            normal_pos = box_normal_btn.Node.LocalPosition;
        }
        if (box_btn != null)
        {
            advance_pos = box_btn.Node.LocalPosition;
        }
        RegisterDot((int)Define.DotId.sign, sign_dot);
        RegisterDot((int)Define.DotId.turntable, turntable_dot);
        // Lit each time the panel is initialised, until the wheel's button is tapped; the sign-in
        // dot instead follows the save.
        SetDot(Define.DotId.turntable, true);
        SetDot(Define.DotId.sign, gameData is { is_sign_double_award: false });
    }

    private void InitRight()
    {
        InitADSkill();
    }

    private void RegisterDot(int id, Node? dot)
    {
        if (dot != null)
        {
            // Registering an id again replaces its earlier dot.
            dot_list[id] = dot;
        }
    }

    public void OnPlayrHeadBtnListener() => Raise(Define.MainBtnType.player_head_btn, "");

    public void OnCoinBtnListener() => Raise(Define.MainBtnType.coin_btn, "");

    public void OnRankingBtnListener() => Raise(Define.MainBtnType.ranking_btn, "");

    public void OnSignInBtnListener() => Raise(Define.MainBtnType.sign_in_btn, "");

    public void OnTurntableBtnListener()
    {
        PlayBtnClickSound();
        SetDot(Define.DotId.turntable, false);
        onMainBtnEvent?.Invoke((int)Define.MainBtnType.turntable_btn, "");
    }

    /// <summary>
    /// The text argument carries the box kind, which tells the receiver which of the two box
    /// buttons was tapped; the other main buttons send an empty one.
    /// </summary>
    public void OnBoxBtnListener(string box_type) => Raise(Define.MainBtnType.box_btn, box_type);

    private void OnAdvancedBoxBtnListener() => OnBoxBtnListener(BoxKind.Advanced);

    private void OnNormalBoxBtnListener() => OnBoxBtnListener(BoxKind.Normal);

    private void Raise(Define.MainBtnType type, string argument)
    {
        PlayBtnClickSound();
        // With no receiver set, a tap only makes its sound.
        onMainBtnEvent?.Invoke((int)type, argument);
    }

    private static string Fraction(int current, int max) =>
        current.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
}
