using System.Globalization;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.Services;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.Battle;
using Spire.Game.Data;
using Spire.Game.Host;
using Spire.Game.Numbers;
using Spire.Game.UiKit;
using EngineLog = Spire.Engine.Services.Log;

namespace Spire.Game.Features;

/// <summary>
/// The seven-day sign-in calendar. Once a calendar day the player takes the next day's award,
/// once (single) or twice after a rewarded video (double); a single award taken first is topped
/// up to double by a later video the same day. Days count sign-ins, so a missed day skips
/// nothing, and after the seventh the cycle starts again at day 1.
/// </summary>
public partial class SignInPanel : PanelBase
{
    public const int Days = 7;
    public const string coin_prefix = "金币*", diamond_prefix = "钻石*", normal_box_prefix = "普通宝箱*",
        advanced_box_prefix = "高级宝箱*", auto_prefix = "自动产出*";
    public const string wrong_data = "sign data is wrong:";
    /// <summary>Day icons are fitted to this square on their cards.</summary>
    public const float DayIconFit = 120;

    public Button? singleBtn, doubleBtn, closeBtn;
    public Node? dayPanel, bg_panel, cam, done_tip;
    public bool isCheck;
    public List<SignItem> dayList = [];
    public Dictionary<int, DayValue> day_value_list = [];
    public GameData? gameData;
    public MyIntEvent? sign_add_equit_event;
    public Action? double_btn_sign_event;
    public MyIntStringEvent? add_box_event;
    public SpriteAtlas? sign_atlas, equit_atlas;

    private bool built;
    private System.Numerics.Vector3 singlePos, doublePos;

    public void SetSignAddEquitEvent(MyIntEvent e) => sign_add_equit_event = e;

    public void SetAddBoxEvent(MyIntStringEvent e) => add_box_event = e;

    public void SetDoubleSignEvent(Action e) => double_btn_sign_event = e;

    protected override void OnEnable()
    {
        isCheck = true;
        // built once a run; every later showing only brings the day up to date
        if (built)
        {
            ShowToday();
        }
    }

    protected override void Init()
    {
        // the parts come from the builder; the camera is the scene's
        cam = Scene?.FindWithTag(SoundManager.CameraTag);
        gameData = GameDataManager.Instance?.datas;
        if (gameData == null)
        {
            Error("no saved game; nothing can be signed");
            gameData = new GameData();
        }
        singlePos = singleBtn?.Node.LocalPosition ?? default;
        doublePos = doubleBtn?.Node.LocalPosition ?? default;
        sign_atlas = Resources.LoadAtlas(GameArt.AwardPath);
        equit_atlas = Resources.LoadAtlas(GameArt.EquitPath);
        var table = LoadDataManager.Instance.GetDataBase(LoadDataManager.JsonNames.sign);
        int k = 0;
        foreach (var child in dayPanel?.Children ?? [])
        {
            k++;
            if (child.GetComponent<SignItem>() is not { } item)
            {
                Warn($"day '{child.Name}' is no day card");
                continue;
            }
            // the table's first record is not a day of the calendar
            if (k < table.Length && table[k] is SignInData record)
            {
                ReadDay(record, item);
            }
            dayList.Add(item);
        }
        built = true;
        ShowToday();
    }

    protected override void SetListener()
    {
        Bind(singleBtn, OnSingleBtnListener);
        Bind(doubleBtn, OnDoubleBtnListener);
        Bind(closeBtn, OnCloseBtnListener);
    }

    private void ReadDay(SignInData record, SignItem item)
    {
        if (!AwardText.TryParse(record.drop, out var award))
        {
            EngineLog.Error(wrong_data + record.drop);
            return;
        }
        var dv = new DayValue
        {
            id = award.IdNumber,
            type = award.Type,
            rota = award.Chance,
            num = award.Amount,
        };
        day_value_list[record.id] = dv;
        GetDayText(dv, item);
    }

    /// <summary>The card's label (the award's prefix and amount) and icon.</summary>
    public void GetDayText(DayValue dv, SignItem item)
    {
        string label;
        Sprite? sprite;
        switch ((Define.AwardType)dv.type)
        {
            case Define.AwardType.coin:
                label = coin_prefix + dv.num;
                sprite = AwardSprite(Define.AwardName.jinbi);
                break;
            case Define.AwardType.diamond:
                label = diamond_prefix + dv.num;
                sprite = AwardSprite(Define.AwardName.zuanshi);
                break;
            case Define.AwardType.equit:
                var piece = DailyAward.Piece(dv.id);
                label = (piece?.name ?? "") + "*" + dv.num;
                sprite = piece == null ? null : equit_atlas?.Get(piece.icon);
                if (piece == null)
                {
                    Warn($"day award names piece {dv.id.ToString(CultureInfo.InvariantCulture)}, which the equipment table lacks");
                }
                break;
            case Define.AwardType.box:
                bool normal = dv.id.ToString(CultureInfo.InvariantCulture) == BoxKind.Normal;
                label = (normal ? normal_box_prefix : advanced_box_prefix) + dv.num;
                sprite = AwardSprite(normal ? Define.AwardName.bx : Define.AwardName.baoxiang);
                break;
            default:
                label = auto_prefix + dv.num;
                sprite = AwardSprite(Define.AwardName.jinbi);
                break;
        }
        if (item.num != null)
        {
            item.num.Text = label;
        }
        if (item.icon != null && sprite != null)
        {
            item.icon.Sprite = sprite;
            item.icon.SetNativeSize();
            SpriteUtil.SetSpriteFit(item.icon, DayIconFit);
        }
    }

    private Sprite? AwardSprite(Define.AwardName name) => sign_atlas?.Get(name.ToString());

    /// <summary>
    /// The buttons, stamps and lit card for today. A new calendar day clears yesterday's flags;
    /// a clock set back before the last sign-in counts as that same day, so it grants nothing twice.
    /// </summary>
    private void ShowToday()
    {
        var data = gameData!;
        if (data.sign_day_count is < 0 or >= Days)
        {
            Warn($"saved sign-in count {data.sign_day_count.ToString(CultureInfo.InvariantCulture)} is outside the week; the week starts again");
            data.sign_day_count = 0;
        }
        var last = DateTimeText.Parse(data.last_sign_time);
        if (last == null)
        {
            // never signed: nothing can have been taken today, whatever the save's flags say
            SetButton(singleBtn, true);
            SetButton(doubleBtn, true);
            data.is_sign_award = false;
            data.is_sign_double_award = false;
        }
        else if (!TimeUtil.IsLaterDay(last.Value, Now))
        {
            SetButton(singleBtn, false);
            SetButton(doubleBtn, !data.is_sign_double_award);
        }
        else
        {
            SetButton(singleBtn, true);
            SetButton(doubleBtn, true);
            data.is_sign_award = false;
            data.is_sign_double_award = false;
        }
        ShowDays();
    }

    /// <summary>Stamps on the days signed this week; the card of today's day is lit.</summary>
    private void ShowDays()
    {
        PlaceButtons();
        var data = gameData!;
        int count = data.sign_day_count;
        bool signedToday = SignedToday();
        // the seventh sign-in starts the week again at once: that day still shows the full week
        bool weekDone = signedToday && count == 0;
        int todayIndex = !signedToday ? count : weekDone ? Days - 1 : count - 1;
        for (int i = 0; i < dayList.Count; i++)
        {
            dayList[i].get?.SetActive(weekDone || i < count);
            dayList[i].today?.SetActive(i == todayIndex);
        }
    }

    private bool SignedToday() =>
        DateTimeText.Parse(gameData?.last_sign_time) is { } last && !TimeUtil.IsLaterDay(last, Now);

    // Side by side while both show; a lone one stands in the middle; with none, a word for tomorrow.
    private void PlaceButtons()
    {
        if (singleBtn == null || doubleBtn == null)
        {
            return;
        }
        bool both = singleBtn.Node.ActiveSelf && doubleBtn.Node.ActiveSelf;
        done_tip?.SetActive(!singleBtn.Node.ActiveSelf && !doubleBtn.Node.ActiveSelf);
        var middle = (singlePos + doublePos) / 2;
        singleBtn.Node.LocalPosition = both ? singlePos : middle;
        doubleBtn.Node.LocalPosition = both ? doublePos : middle;
    }

    private static void SetButton(Button? button, bool shown)
    {
        if (button == null)
        {
            return;
        }
        button.Node.SetActive(shown);
        button.Interactable = shown;
    }

    public void OnSingleBtnListener()
    {
        PlayBtnClickSound();
        if (SignedToday())
        {
            return;
        }
        OnSign(gameData!.sign_day_count, 1);
        gameData.is_sign_award = true;
    }

    public void OnDoubleBtnListener()
    {
        PlayBtnClickSound();
        if (gameData!.is_sign_double_award && SignedToday())
        {
            return;
        }
        if (AdManager.Instance is { } ads)
        {
            // granted only when the video is watched to the end; the button stays meanwhile
            ads.ShowReward(ReceiveADCallback);
        }
        else
        {
            Error("no advert manager; the doubled award cannot be offered");
        }
    }

    /// <summary>The video was watched: today's award twice, or once more on top of the single one.</summary>
    public void ReceiveADCallback()
    {
        var data = gameData!;
        if (!SignedToday())
        {
            // the video may end on a later day than it began: that day starts clean
            data.is_sign_award = false;
            data.is_sign_double_award = false;
        }
        if (data.is_sign_double_award)
        {
            Warn("today's doubled award is already taken; the video pays nothing more");
            return;
        }
        double_btn_sign_event?.Invoke();
        data.is_sign_double_award = true;
        if (data.is_sign_award)
        {
            // the day just signed once more; after the seventh the count is already back at 0
            OnSign((data.sign_day_count + Days - 1) % Days, 1);
        }
        else
        {
            OnSign(data.sign_day_count, 2);
        }
    }

    /// <summary>Grants day <paramref name="sign_day_count"/> (0-based) <paramref name="single_double"/> times over and moves the week on.</summary>
    public void OnSign(int sign_day_count, int single_double)
    {
        var data = gameData!;
        if (sign_day_count >= 0 && sign_day_count < dayList.Count)
        {
            dayList[sign_day_count].get?.SetActive(true);
        }
        SetButton(singleBtn, false);
        SetButton(doubleBtn, !data.is_sign_double_award);
        if (day_value_list.TryGetValue(sign_day_count + 1, out var dv))
        {
            SoundManager.Instance?.PlayRevealSound();
            SetSignGetValue(dv.type, dv.id, dv.num, single_double);
        }
        else
        {
            Error($"day {(sign_day_count + 1).ToString(CultureInfo.InvariantCulture)} has no award; nothing granted");
        }
        if (!data.is_sign_award)
        {
            data.sign_day_count++;
        }
        var now = Now;
        data.last_sign_time = DateTimeText.Format(TimeUtil.NotBefore(DateTimeText.Parse(data.last_sign_time), now));
        // the award and the day it took reach the file together
        GameDataManager.Instance?.SaveSoon("a sign-in award");
        if (NeedClean())
        {
            data.sign_day_count = 0;
        }
        ShowDays();
    }

    /// <summary>Grants one award <paramref name="single_double"/> times over (1 single, 2 doubled).</summary>
    public void SetSignGetValue(int type, int id, string value, int single_double)
    {
        EngineLog.Debug(string.Create(CultureInfo.InvariantCulture,
            $"index:{type} id:{id} value:{value} single_double:{single_double}"));
        var data = gameData!;
        var award = new AwardText(type, id.ToString(CultureInfo.InvariantCulture), 0, value);
        switch ((Define.AwardType)type)
        {
            case Define.AwardType.coin:
                // the amount is minutes of the gold per minute
                float minutes = TableNumber.Fractional(value, 0, "sign-in gold minutes") * single_double;
                string perMinute = string.IsNullOrEmpty(data.gold_auto) ? "0" : data.gold_auto;
                DailyAward.AddGold(NumberUtil.Mul(perMinute, minutes));
                break;
            case Define.AwardType.diamond:
                DailyAward.AddDiamonds(data, (long)award.AmountNumber * single_double);
                break;
            case Define.AwardType.equit:
                DailyAward.AwardEquipment(sign_add_equit_event, id, DailyAward.Count(award, single_double, "sign-in"), "sign-in");
                break;
            case Define.AwardType.box:
                DailyAward.DropBoxes(add_box_event, award.Id, DailyAward.Count(award, single_double, "sign-in"), Draws, "sign-in");
                break;
            default:
                // automatic output is shown on its card but grants nothing
                EngineLog.Debug("sign-in award of type " + type.ToString(CultureInfo.InvariantCulture) + " grants nothing");
                break;
        }
    }

    /// <summary>The week is over after its seventh sign-in.</summary>
    public bool NeedClean() => gameData!.sign_day_count >= Days;

    public void OnCloseBtnListener()
    {
        PlayBtnClickSound();
        ClosePanel();
        isCheck = false;
    }

    protected override void Update()
    {
        if (isCheck && BackdropPressed())
        {
            PlayBtnClickSound();
            ClosePanel();
            isCheck = false;
        }
    }

    private DateTime Now => Scene!.Clock.Now;

    private IRandom Draws => Scene?.Random ?? FallbackRandom.Draws;
}
