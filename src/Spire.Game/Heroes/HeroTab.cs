using System.Globalization;
using System.Numerics;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.Data;
using Spire.Game.Frame;
using Spire.Game.Numbers;
using Spire.Game.UiKit;

namespace Spire.Game.Heroes;

/// <summary>
/// The hero tab's rows: the player's hero, then the heroes in unlock order, built on the first
/// opening and one more each time a hero is unlocked.
/// </summary>
public partial class HeroTab : MainPanelTab
{
    public const float PortraitFit = 55;
    public const float RowPitch = 155;
    /// <summary>Where the interval label moves on the player's row, which has no automatic buttons.</summary>
    public const float PlayerIntervalX = -210;
    public const string IntervalCaption = "出现间隔:", PlayerInterval = "点击生成";

    public List<HeroItem> hero_item_list = [];
    /// <summary>The cheapest price of a hero level that can be bought, for the tab's red dot.</summary>
    public string lowest_hero_cost = MainFrame.NoCost;
    public SpriteAtlas? heroAtlas;
    public bool hero_stop_flash;
    public MyIntEvent? hero_get_event;
    public MyIntBoolEvent? hero_auto_event;

    public void SetHeroGetEvent(MyIntEvent e) => hero_get_event = e;

    public void SetHeroAutoEvent(MyIntBoolEvent e) => hero_auto_event = e;

    /// <summary>Start-up: the owned heroes' levels count toward the attack bonus, and the cheapest price is noted.</summary>
    public void InitHero()
    {
        var heroes = Data.heroLocalDates;
        foreach (var (id, hero) in heroes)
        {
            if (id != Define.player_id)
            {
                Define.total_hero_level = SavedRecordRules.AddCapped(Define.total_hero_level, hero.level);
            }
        }
        foreach (var hero in heroes.Values)
        {
            LowerHeroCost(hero.gold);
        }
    }

    public void Open()
    {
        ShowEmptyList();
        if (hero_item_list.Count == 0)
        {
            BuildHeroRows();
        }
        else
        {
            foreach (var row in hero_item_list)
            {
                row.Node.SetActive(true);
            }
            hero_stop_flash = false;
            Panel.StartCoroutine(SetHeroValue());
        }
        Panel.is_open_hero = true;
        Panel.is_detail_open = true;
        Panel.StartCoroutine(CheckHeroUpgrade());
        SetHeroScrollView();
    }

    private void BuildHeroRows()
    {
        heroAtlas ??= Resources.LoadAtlas(GameArt.HeroPath);
        var records = HeroRecords;
        int n = Math.Min(records.Length, Data.heroLocalDates.Count + 2);
        for (int p = 1; p < n; p++)
        {
            if (records[p] is not HeroData hd)
            {
                continue;
            }
            var row = NewRow(hd);
            if (row == null)
            {
                return;
            }
            if (hd.id == Define.player_id)
            {
                row.duation!.Text = PlayerInterval;
                row.item_player_bg?.Node.SetActive(true);
                row.item_hero_bg?.Node.SetActive(false);
                var at = row.duation.Node.LocalPosition;
                row.duation.Node.LocalPosition = new Vector3(PlayerIntervalX, at.Y, at.Z);
            }
            else
            {
                WireAuto(row);
            }
            if (hd.id == 1)
            {
                WireAllAuto(row);
            }
            if (Data.heroLocalDates.TryGetValue(hd.id, out var hld))
            {
                ShowAutoSwitches(row);
                row.grade_btn?.Node.SetActive(true);
                row.get_btn?.Node.SetActive(false);
                row.isGet = true;
                SetText(row.hero_name, hld.hero_name);
                WriteOwned(row, hld);
                SetHeroAutoBtn(row, hld.auto);
            }
            else
            {
                WriteUnowned(row, hd);
                row.get_btn?.Node.SetActive(true);
            }
            hero_item_list.Add(row);
        }
    }

    /// <summary>A row for a hero record, filled with what every row shows; null without the template.</summary>
    private HeroItem? NewRow(HeroData hd)
    {
        var node = Resources.Instantiate(HeroItem.Prefab, DetailParent);
        var row = node?.GetComponent<HeroItem>();
        if (row?.duation == null)
        {
            Error($"no usable template '{HeroItem.Prefab}'; the hero list stays empty");
            node?.Destroy();
            return null;
        }
        row.id = hd.id;
        node!.Name = hd.name;
        if (row.hero_name != null)
        {
            // names come from the save file: shown as they stand
            row.hero_name.SupportRichText = false;
        }
        if (row.icon != null)
        {
            row.icon.Sprite = heroAtlas?.Get(hd.icon);
            SpriteUtil.SetSpriteFit(row.icon, PortraitFit);
        }
        row.duation.Text = IntervalCaption + GetSpainTime(hd.birth);
        row.item_hero_bg?.Node.SetActive(true);
        WireRow(row);
        return row;
    }

    private void WireRow(HeroItem row)
    {
        int id = row.id;
        Bind(row.grade_btn, () => OnGradeBtnListener(id));
        Bind(row.get_btn, () => OnGetBtnListener(id));
        Bind(row.ten_grade_btn, () => OnGradeTenBtnListener(id));
        Bind(row.handred_grade_btn, () => OnGradeHundredBtnListener(id));
        Bind(row.thousand_grade_btn, () => OnGradeThousandBtnListener(id));
        Bind(row.tenthousand_grade_btn, () => OnGradeTenThousandBtnListener(id));
        Bind(row.next_level_btn, () => OnShowNextLevelBtnListener(row));
    }

    private void WireAuto(HeroItem row)
    {
        Bind(row.auto_btn, () => OnHeroAutoBtnListener(row, false));
        Bind(row.not_auto_btn, () => OnHeroAutoBtnListener(row, true));
    }

    /// <summary>
    /// A companion's summoning switch, and on hero one's row the switch of all, show only once the
    /// hero is owned: a hero not yet on the tower has nothing to stop. Owned, it summons itself.
    /// </summary>
    private static void ShowAutoSwitches(HeroItem row)
    {
        if (row.id == Define.player_id)
        {
            return;
        }
        row.auto_btn?.Node.SetActive(true);
        row.not_auto_btn?.Node.SetActive(false);
        if (row.id == 1)
        {
            row.one_close_btn?.Node.SetActive(true);
            row.one_open_btn?.Node.SetActive(false);
        }
    }

    private void WireAllAuto(HeroItem row)
    {
        Bind(row.one_open_btn, () => OnHeroAutoBtnListener(true));
        Bind(row.one_close_btn, () => OnHeroAutoBtnListener(false));
    }

    /// <summary>The row of the next hero to unlock, once <paramref name="hero_list_len"/> heroes are owned.</summary>
    public void NextHero(int hero_list_len)
    {
        if (hero_list_len >= HeroRecords.Length - 1)
        {
            return;
        }
        if (LoadDataManager.Instance.GetDataBase(LoadDataManager.JsonNames.hero, hero_list_len) is not HeroData hd)
        {
            Warn($"no hero record {hero_list_len} to unlock next");
            return;
        }
        heroAtlas ??= Resources.LoadAtlas(GameArt.HeroPath);
        var row = NewRow(hd);
        if (row == null)
        {
            return;
        }
        WriteUnowned(row, hd);
        row.get_btn?.Node.SetActive(true);
        SetInteractable(row.get_btn, false);
        WireAuto(row);
        if (hd.id == 1)
        {
            WireAllAuto(row);
        }
        hero_item_list.Add(row);
        if (hero_list_len > 2)
        {
            SetSelectItem();
        }
    }

    /// <summary>
    /// Scrolls the list up so the new last row shows: by one row at most, and only as far as it needs.
    /// A list that still fits its view stays where it is; scrolling it anyway pushed the rows past
    /// their end, the list sprang back within half a second, and a tap then met another row.
    /// </summary>
    public void SetSelectItem()
    {
        if (DetailParent == null)
        {
            return;
        }
        var at = DetailParent.LocalPosition;
        float up = Math.Clamp(HiddenBelow(at.Y), 0, RowPitch);
        if (up <= 0)
        {
            return;
        }
        Panel.scroll_view?.GetComponent<ScrollView>()?.StopMovement();
        DetailParent.TweenLocalMove(new Vector3(at.X, at.Y + up, at.Z), 0.5f);
    }

    // how far the last row's bottom lies below the view, with the content's top at y (its pivot is its top)
    private float HiddenBelow(float y)
    {
        if (DetailParent?.Parent is not { } view || DetailParent.GetComponent<GridLayoutGroup>() is not { } grid)
        {
            return RowPitch;
        }
        int rows = 0;
        foreach (var child in DetailParent.Children)
        {
            if (child.ActiveSelf && !child.IsDestroyed)
            {
                rows++;
            }
        }
        float height = grid.Padding.Top + rows * grid.CellSize.Y + Math.Max(0, rows - 1) * grid.Spacing.Y;
        return -view.Size.Y / 2 - (y - height);
    }

    public void SetHeroScrollView()
    {
        if (DetailParent?.GetComponent<GridLayoutGroup>() is { } grid)
        {
            grid.Padding.Top = MainLayout.RowPadding(50);
        }
    }

    /// <summary>A hero given without the tab (rebirth's free heroes): saved, summoned, no row.</summary>
    public void AddHero(int id)
    {
        if (LoadDataManager.Instance.GetDataBase(LoadDataManager.JsonNames.hero, id) is not HeroData hd)
        {
            Warn($"no hero record {id} to add");
            return;
        }
        var hld = new HeroLocalDate
        {
            id = id,
            level = 1,
            hero_name = hd.name,
            hp = hd.hp_1,
            atc = hd.atc_1,
            gold = NextGold(hd, 2, hd.gold_1),
            speed = hd.speed,
            auto = true,
        };
        lowest_hero_cost = hld.gold;
        Data.heroLocalDates.TryAdd(id, hld);
        if (hero_get_event != null)
        {
            hero_get_event.Invoke(id);
        }
        else
        {
            Log("hero get event is null");
        }
    }

    public void ReleaseHero()
    {
        hero_item_list.Clear();
        grade_ten_cost.Clear();
        grade_ten_level_gold.Clear();
        grade_hunder_cost.Clear();
        grade_hunder_level_gold.Clear();
    }

    /// <summary>The second row's unlock button: the first hero the tutorial has the player buy.</summary>
    public Node? GetHeroPlayerObj() => hero_item_list.Count >= 2 ? hero_item_list[1].get_btn?.Node : null;

    // Shown values of an owned hero's row from its saved record.
    private void WriteOwned(HeroItem row, HeroLocalDate hld)
    {
        SetText(row.hp_num, GetAddHp(hld.hp, hld.level));
        SetText(row.atc_num, GetAddAttack(hld.id, hld.atc, hld.level));
        SetText(row.gold_num, GetAddGold(hld.gold, hld.id));
        SetText(row.level_num, hld.level.ToString(CultureInfo.InvariantCulture));
        SetText(row.speed_num, SpeedText(hld.speed));
    }

    // A hero not owned yet shows its level-1 values and the unlock price.
    private void WriteUnowned(HeroItem row, HeroData hd)
    {
        SetText(row.hero_name, hd.name);
        SetText(row.hp_num, GetAddHp(hd.hp_1, 1));
        SetText(row.atc_num, GetAddAttack(hd.id, hd.atc_1, 1));
        SetText(row.gold_num, GetAddGold(hd.gold_1, hd.id));
        SetText(row.speed_num, SpeedText(hd.speed));
        SetText(row.level_num, "1");
    }

    private static string SpeedText(int speed) => (speed / 1000f).ToString(CultureInfo.InvariantCulture);

    private HeroItem? RowOf(int id)
    {
        foreach (var row in hero_item_list)
        {
            if (row.id == id)
            {
                return row;
            }
        }
        return null;
    }

    private static DataBase[] HeroRecords => LoadDataManager.Instance.GetDataBase(LoadDataManager.JsonNames.hero);

    internal static HeroData? HeroRecord(int id) =>
        LoadDataManager.Instance.GetDataBase(LoadDataManager.JsonNames.hero, id) as HeroData;

    private void LowerHeroCost(string? price)
    {
        if (!string.IsNullOrEmpty(price) && NumberUtil.Compare(price, lowest_hero_cost) < 0)
        {
            lowest_hero_cost = price;
            Log($"lowest_hero_cost:{price}");
        }
    }

    public override void HideRows()
    {
        foreach (var row in hero_item_list)
        {
            if (row.Node.ActiveSelf)
            {
                row.Node.SetActive(false);
            }
        }
    }
}
