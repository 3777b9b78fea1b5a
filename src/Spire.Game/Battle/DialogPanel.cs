using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Data;
using Spire.Game.UiKit;

namespace Spire.Game.Battle;

/// <summary>
/// Over the battle: the short notification feed (a hero obtained, a hero upgraded). At most three
/// cards show; each fades in and leaves after its lifetime, a newer card pushing out the oldest.
/// The box reveal lives in its own part of the class.
/// </summary>
public partial class DialogPanel : PanelBase
{
    public const string GetHeroPrefab = "Prefabs/get_hero", UpGradePrefab = "Prefabs/up_grade";
    public const int MaxCards = 3, LastId = 100;
    public const float BaseLifetime = 2f, LifetimeStep = 0.5f, FadeSeconds = 0.5f;

    // the feed and the reveal card, handed over by the panel's builder
    public Node? scrollRect;
    /// <summary>Where the feed's cards go.</summary>
    public Node? content;
    public Node? showEquit;
    public MyIntEvent? equit_add_event;
    public Dictionary<int, DialogItem> dialog_item_list = [];
    public List<int> dialog_item_key_list = [];
    public int item_id;
    public GameData? gameData;

    private readonly List<Graphic> fading = [];

    protected override void Init()
    {
        InitReveal();
        if (content == null)
        {
            Warn("no 'Scroll View'; the feed shows nothing");
        }
        foreach (var path in new[] { GetHeroPrefab, UpGradePrefab })
        {
            if (!Resources.HasTemplate(path))
            {
                Warn($"no template '{path}'");
            }
        }
    }

    public void SetEquitAddEvent(MyIntEvent e) => equit_add_event = e;

    /// <summary>A card for a newly obtained hero: portrait, name and attack.</summary>
    public void AddGetHero(Sprite? sprite, string? hero_name, string? sec, bool is_open)
    {
        var card = NewCard(GetHeroPrefab);
        if (card == null)
        {
            return;
        }
        if (card.icon is { } icon)
        {
            icon.Sprite = sprite;
        }
        if (card.hero_name is { } name)
        {
            name.SupportRichText = false;
            name.Text = hero_name ?? "";
        }
        SetSec(card, "攻击力：" + sec);
        Register(card);
    }

    /// <summary>A card for a hero level bought: its new attack.</summary>
    public void AddUpGrade(string? sec)
    {
        var card = NewCard(UpGradePrefab);
        if (card == null)
        {
            return;
        }
        SetSec(card, "攻击力 <color=\"#FFED78\">" + sec + "</color>");
        Register(card);
    }

    public void DialogItemTimeOut(int id)
    {
        if (dialog_item_list.Remove(id, out var card))
        {
            card.Node.Destroy();
        }
        dialog_item_key_list.Remove(id);
    }

    private DialogItem? NewCard(string template)
    {
        if (content == null)
        {
            return null;
        }
        var node = Resources.Instantiate(template, content);
        if (node == null)
        {
            return null;
        }
        item_id++;
        var card = node.GetComponent<DialogItem>() ?? node.AddComponent<DialogItem>();
        card.id = item_id;
        card.dua_time = BaseLifetime + LifetimeStep * dialog_item_list.Count;
        card.time_out_event = DialogItemTimeOut;
        if (template == UpGradePrefab)
        {
            node.Name = item_id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        node.SetActive(true);
        return card;
    }

    private static void SetSec(DialogItem card, string text)
    {
        if (card.sec is { } sec)
        {
            sec.Text = text;
        }
    }

    private void Register(DialogItem card)
    {
        dialog_item_list[card.id] = card;
        dialog_item_key_list.Add(card.id);
        fading.Clear();
        card.Node.GetComponentsInChildren(fading, includeInactive: true);
        foreach (var g in fading)
        {
            if (g is Image or Label)
            {
                g.TweenColor(g.Color.WithAlpha(1f), FadeSeconds);
            }
        }
        if (item_id >= LastId)
        {
            item_id = 0;
        }
        if (dialog_item_list.Count > MaxCards)
        {
            int oldest = dialog_item_key_list[0];
            DialogItemTimeOut(oldest);
        }
    }
}
