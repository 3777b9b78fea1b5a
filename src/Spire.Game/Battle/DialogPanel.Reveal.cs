using System.Globalization;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.Data;
using Spire.Game.UiKit;

namespace Spire.Game.Battle;

/// <summary>
/// The box reveal: a box button opens the first pending box of its kind on a card and credits
/// the piece at once; the card's get button opens the next pending box, of the same kind while
/// there is one.
/// </summary>
public partial class DialogPanel
{
    public const string NewPiece = "新装备！", AtCap = "已满级", LevelUpCaption = "等级提升  Lv.";
    /// <summary>The icon on the card is fitted to this; the card's frame doubles it.</summary>
    public const float RevealIconFit = 85;

    public SpriteAtlas? equitAtlas;

    /// <summary>The reveal card's animation and closing, on "show_equit".</summary>
    public ShowEquit? RevealCard => showEquit?.GetComponent<ShowEquit>();

    /// <summary>The reveal card is showing: the tower under it takes no taps.</summary>
    public bool IsRevealOpen => showEquit?.ActiveSelf == true;

    private void InitReveal()
    {
        if (RevealCard == null)
        {
            Spire.Engine.Services.Log.Warn("DialogPanel: no reveal card under 'show_equit'; boxes cannot be opened");
        }
    }

    /// <summary>Reveals and credits the first pending box of <paramref name="box_type"/>, or the first of any kind.</summary>
    public void ShowBoxItem(string box_type)
    {
        Spire.Engine.Services.Log.Debug($"show box item:{box_type}");
        gameData ??= GameDataManager.Instance?.datas;
        var boxes = gameData?.box_item_list;
        var card = RevealCard;
        if (boxes == null || boxes.Count == 0 || card == null)
        {
            return;
        }
        showEquit!.SetActive(true);
        var box = boxes.Find(b => b.box_type == box_type);
        if (box == null || box.id == 0)
        {
            box = boxes[0];
            box_type = box.box_type ?? "";
        }
        var row = LoadDataManager.Instance.GetDataBase(LoadDataManager.JsonNames.equip, box.id) as EquitData;
        equitAtlas ??= Resources.LoadAtlas(GameArt.EquitPath);
        card.id = box.id;
        card.box_type = box_type;
        card.SetIconBg(box_type);
        if (card.icon != null)
        {
            card.icon.Sprite = equitAtlas?.Get(row?.icon ?? "");
            SpriteUtil.SetSpriteFit(card.icon, RevealIconFit);
        }
        if (card.equit_name != null)
        {
            card.equit_name.Text = row?.name ?? "";
        }
        if (card.sec != null)
        {
            card.sec.Text = (row?.sec ?? "") + GetSecText(box.id, (row?.value1 ?? 0).ToString(CultureInfo.InvariantCulture));
        }
        if (card.get_btn != null)
        {
            card.get_btn.onClick.RemoveAllListeners();
            string kind = box_type;
            card.get_btn.onClick.AddListener(() => OnGetBtnListener(kind));
        }
        card.PlayAnimate();
        boxes.Remove(box);
        card.get_btn?.Node.SetActive(boxes.Count > 0);
        int levelBefore = OwnedLevel(box.id);
        equit_add_event?.Invoke(box.id);
        SetState(card, levelBefore, OwnedLevel(box.id));
        // a duplicate raised the piece: the card shows what it gives now, not at level 1
        if (card.sec != null && row != null && gameData!.equitLocalDates.TryGetValue(box.id, out var piece))
        {
            card.sec.Text = row.sec + GetSecText(box.id, piece.value1 ?? "0");
        }
    }

    /// <summary>The value after a piece's description on the card: a percentage for most pieces.</summary>
    public string GetSecText(int id, string value) => EquitText.Suffix(id, value);

    /// <summary>The get button: the card shrinks away, then the next pending box opens.</summary>
    public void OnGetBtnListener(string box_type)
    {
        PlayBtnClickSound();
        var card = RevealCard;
        if (card == null)
        {
            return;
        }
        card.get_btn?.onClick.RemoveAllListeners();
        card.OverAnimate(OverAnimateCallback);
    }

    public void OverAnimateCallback(string box_type)
    {
        showEquit?.SetActive(false);
        ShowBoxItem(box_type);
    }

    private int OwnedLevel(int id) =>
        gameData != null && gameData.equitLocalDates.TryGetValue(id, out var piece) ? piece.level : 0;

    private static void SetState(ShowEquit card, int before, int after)
    {
        if (card.state != null)
        {
            card.state.Text = AwardState(before, after);
        }
    }

    /// <summary>What an award did to a piece that stood at level <paramref name="before"/> and now stands at <paramref name="after"/>.</summary>
    public static string AwardState(int before, int after) =>
        before == 0 && after > 0 ? NewPiece
        : after > before ? LevelUpCaption + after.ToString(CultureInfo.InvariantCulture)
        : after > 0 ? AtCap
        : "";
}
