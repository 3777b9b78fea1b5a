using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game.Numbers;

namespace Spire.Game.Shops;

/// <summary>
/// One row of the shop: an entry's icon, name, description, daily count and price, its buy or
/// advert button, and the advert entry's cooldown, counted down on the timer driver once a
/// second while the button waits.
/// </summary>
public class ShopItem : Component
{
    public const string Prefab = "Prefabs/shop_item";

    public int id;
    public Image? icon;
    public Label? shop_name, sec, count, cost, count_down;
    public Button? buy_btn, ad_btn;
    /// <summary>The buy button's caption and the diamond beside its price.</summary>
    public Label? buy_caption;
    public Node? cost_diamond;
    public MyTimer? ad_timer;
    /// <summary>Seconds left of the cooldown.</summary>
    public int ad_cd;
    /// <summary>Whether the advert button is usable once the cooldown ends.</summary>
    public bool interactable = true;

    private int cooldown;

    /// <summary>Whether the cooldown is running now.</summary>
    public bool IsCoolingDown => ad_timer is { isActive: true, isPause: false };

    /// <summary>Stores the cooldown, in seconds, and shows it.</summary>
    public void Init(int ad_cd)
    {
        cooldown = Math.Max(0, ad_cd);
        this.ad_cd = cooldown;
        SetText(count_down, Shop.CooldownText(this.ad_cd));
    }

    /// <summary>Whether the cooldown started at <paramref name="last_time"/> is over by now.</summary>
    public bool IsCdOver(string? last_time) => Shop.CooldownLeft(last_time, Now, cooldown) == 0;

    /// <summary>The seconds left of the cooldown started at <paramref name="last_time"/>.</summary>
    public void SetCdLastTime(string? last_time)
    {
        int left = Shop.CooldownLeft(last_time, Now, cooldown);
        if (left > 0)
        {
            ad_cd = left;
        }
    }

    /// <summary>Runs the cooldown for the seconds left: the button waits with the countdown on it.</summary>
    public void BeginCdTime(string? last_time)
    {
        SetCdLastTime(last_time);
        if (ad_timer == null)
        {
            ad_timer = new MyTimer(ad_cd, false, false);
            ad_timer.SetInterval(1f, _ => OnInterval(), null);
            ad_timer.onEnter = OnStart;
            ad_timer.onStay = OnStay;
            ad_timer.onEnd = OnExit;
            TimerManager.Instance.AddTimer(ad_timer);
        }
        ad_timer.totalTime = ad_cd;
        ad_timer.Reset();
    }

    public void OnStart()
    {
        count_down?.Node.SetActive(true);
        SetText(count_down, Shop.CooldownText(ad_cd));
        ShowButtonFace(false);
        if (ad_btn != null)
        {
            ad_btn.Interactable = false;
        }
    }

    public void OnInterval() => OnStay();

    /// <summary>
    /// Every frame of the countdown: the label follows the timer's remaining time, since the
    /// once-a-second tick comes a frame late each time and would drift behind it.
    /// </summary>
    public void OnStay()
    {
        int left = ad_timer != null ? Math.Max(0, (int)MathF.Ceiling(ad_timer.GetRemainTime())) : ad_cd;
        if (left != ad_cd)
        {
            ad_cd = left;
            SetText(count_down, Shop.CooldownText(ad_cd));
        }
    }

    public void OnExit()
    {
        if (ad_timer != null)
        {
            ad_timer.isPause = true;
        }
        count_down?.Node.SetActive(false);
        ShowButtonFace(true);
        if (ad_btn != null)
        {
            ad_btn.Interactable = interactable;
        }
    }

    public void SetADBtnInteractable(bool b) => interactable = b;

    protected override void OnDestroy()
    {
        if (ad_timer != null)
        {
            TimerManager.Instance.RemoveTimer(ad_timer);
            ad_timer = null;
        }
    }

    private void ShowButtonFace(bool on)
    {
        if (ad_btn == null)
        {
            return;
        }
        foreach (var child in ad_btn.Node.Children)
        {
            child.SetActive(on);
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    private DateTime Now => (Scene ?? throw new InvalidOperationException("ShopItem is not in a scene")).Clock.Now;
}
