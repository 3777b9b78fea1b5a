using System.Globalization;
using System.Numerics;
using System.Text;
using Spire.Engine.Services;
using Spire.Engine.UI;
using Spire.Game.Battle;
using Spire.Game.Data;
using Spire.Game.Host;
using Spire.Game.Numbers;
using Spire.Game.UiKit;

namespace Spire.Game.Features;

/// <summary>
/// Gold for the time the game was closed, offered once after entering: the last full minute's gold
/// times the minutes away (at most 12 hours plus the shop's extension), with the shop's bonus, halved;
/// a watched video doubles it. With nothing to pay the panel stays hidden. Either way it then hands
/// over to the tutorial (<see cref="GotoGuide"/>), which the tutorial's panel takes from there.
/// </summary>
public class OfflinePanel : PanelBase
{
    public const string HaveFormat = "已经离线：{0:d2}小时{1:d2}分钟";
    public const string MaxFormat = "(最多离线{0:d2}小时{1:d2}分钟)";
    private static readonly CompositeFormat HaveText = CompositeFormat.Parse(HaveFormat);
    private static readonly CompositeFormat MaxText = CompositeFormat.Parse(MaxFormat);

    // the parts, handed over by the panel's builder
    public Button? singleBtn, doubleBtn;
    public Label? haveOfflineTime, maxOfflineTime, coinNum, debug;
    public GameData? gameData;

    private bool prepared;

    /// <summary>Called by the panel manager when the player enters the game.</summary>
    public void Open()
    {
        InitData();
        CaculateOfflineTime();
    }

    protected override void Init()
    {
        // Open has prepared the panel already when it ran first
        if (!prepared)
        {
            InitData();
        }
    }

    public void InitData()
    {
        prepared = true;
        gameData = GameDataManager.Instance?.datas;
        // invisible while the offer is worked out
        Node.LocalScale = Vector3.Zero;
    }

    protected override void SetListener()
    {
        Bind(singleBtn, OnSingleBtnListener);
        Bind(doubleBtn, OnDoubleBtnListener);
    }

    public void CaculateOfflineTime()
    {
        var data = gameData;
        if (data == null)
        {
            Log("offline: no saved game, no offer");
            Hide();
            GotoGuide();
            return;
        }
        var now = Scene!.Clock.Now;
        if (string.IsNullOrEmpty(data.offline_last_time) || !DateTimeText.TryParse(data.offline_last_time, out var last))
        {
            // a first start (or a stamp that cannot be read): the clock starts now
            Log($"offline last time:{data.offline_last_time}");
            data.offline_last_time = DateTimeText.Format(now);
            // nothing to take: the saves move the time on, or the hours played now would be paid as hours away
            Define.is_gain_offline_award = true;
            Hide();
            GotoGuide();
            return;
        }
        int minutes = TimeUtil.GetSubMinutes(last, now);
        if (minutes <= 0)
        {
            // back within a minute, or the clock was set back: nothing to pay
            Log($"offline minus:{minutes}");
            // within the minute the time away starts again with this run; a visit that lies ahead
            // is kept, so a clock put forward again finds it and pays nothing twice
            if (last <= now)
            {
                Define.is_gain_offline_award = true;
            }
            Hide();
            if (!data.is_guide_over)
            {
                GotoGuide();
            }
            return;
        }
        int extraMinutes = data.shopLocalDates.TryGetValue((int)Define.ShopId.offline_duration, out var longer) ? Math.Max(0, longer.value_add) / 60 : 0;
        float bonus = data.shopLocalDates.TryGetValue((int)Define.ShopId.offline_award, out var more) ? Math.Max(0, more.value_add) / 1000f : 0f;
        int cap = extraMinutes + Define.offline_max_time * 60;
        int counted = Math.Min(minutes, cap);
        SetHaveOfflineTime(string.Format(CultureInfo.InvariantCulture, HaveText, counted / 60, counted % 60));
        if (string.IsNullOrEmpty(data.gold_auto))
        {
            Log("gamedate gold auto is null");
            Hide();
            GotoGuide();
            return;
        }
        if (data.gold_auto == "0")
        {
            data.gold_auto = "1K";
        }
        // Halved as it stands: stripping trailing "0"s first would turn 1K500 into 1K5.
        string amount = NumberUtil.Div(NumberUtil.Mul(NumberUtil.Mul(data.gold_auto, counted), 1 + bonus), 2);
        Log($"coin:{amount}   minus:{counted}   gameData.gold_auto：{data.gold_auto}");
        SetCoinNum(amount);
        SetMaxOfflineTime(cap);
        Node.LocalScale = Vector3.One;
        Node.SetActive(true);
    }

    public void OnSingleBtnListener()
    {
        Define.is_gain_offline_award = true;
        PlayBtnClickSound();
        // Paid outside the minute's rate: counting it there would lift the shown rate and the next
        // offline reward by the whole reward, compounding with every return.
        string reward = NumberUtil.Add("0", coinNum?.Text ?? "0");
        CoinUtil.Add(reward, 0);
        AwardPops.Gold(reward);
        // the reward and its settled time go to the file together, or a crash would pay it again
        GameDataManager.Instance?.SaveSoon("offline gold taken");
        Hide();
        // the floors are what the player taps next: on a short tower the toast goes to the sky above them
        ShowBox.Instance?.SetShowBoxAside("领取成功！", TowerFloors());
        GotoGuide();
    }

    public void OnDoubleBtnListener()
    {
        PlayBtnClickSound();
        if (AdManager.Instance is { } ads)
        {
            ads.ShowReward(ReceiveADCallback);
        }
        else
        {
            Spire.Engine.Services.Log.Error("OfflinePanel: no advert manager; the doubled reward cannot be played");
        }
    }

    public void ReceiveADCallback()
    {
        // the panel may be gone already: it pays once
        if (!Node.ActiveSelf)
        {
            return;
        }
        Define.is_gain_offline_award = true;
        string reward = NumberUtil.Mul(coinNum?.Text ?? "0", 2);
        CoinUtil.Add(reward, 0);
        AwardPops.Gold(reward);
        GameDataManager.Instance?.SaveSoon("doubled offline gold taken");
        Hide();
        ShowBox.Instance?.SetShowBoxAside("双倍领取成功！", TowerFloors());
        GotoGuide();
    }

    private List<Spire.Engine.Node> TowerFloors() => Scene?.FindComponent<TowerPanel>()?.TappableFloors() ?? [];

    public void SetHaveOfflineTime(string text)
    {
        if (haveOfflineTime != null)
        {
            haveOfflineTime.Text = text;
        }
    }

    public void SetCoinNum(string text)
    {
        if (coinNum != null)
        {
            coinNum.Text = text;
        }
    }

    public void SetMaxOfflineTime(int minutes)
    {
        if (maxOfflineTime != null)
        {
            maxOfflineTime.Text = string.Format(CultureInfo.InvariantCulture, MaxText, minutes / 60, minutes % 60);
        }
    }

    /// <summary>The tutorial's turn: resumes its saved step, or begins it on a first run.</summary>
    public void GotoGuide()
    {
        var panels = Scene?.FindComponent<IGuideSteps>();
        var data = gameData ?? GameDataManager.Instance?.datas;
        if (panels == null || data == null)
        {
            return;
        }
        if (data.guide_index == 2)
        {
            data.guide_index = 1;
            panels.SetGuideComplete(1);
        }
        else if (data.guide_index == 0)
        {
            panels.SetGuideBegin();
        }
        else
        {
            panels.SetGuideComplete(data.guide_index);
        }
    }

    private void Hide() => Node.SetActive(false);
}
