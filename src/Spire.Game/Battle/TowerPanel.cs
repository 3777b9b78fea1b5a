using System.Collections;
using System.Globalization;
using System.Numerics;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.Physics;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.Data;
using Spire.Game.UiKit;

namespace Spire.Game.Battle;

/// <summary>
/// The scrolling tower: one row per floor under the scroll view's content, newest on top, sealed
/// floors as locked items below. It keeps no game rules; the monster manager says which floors
/// exist and heroes ask it for the item of their floor.
/// A tall tower has tens of thousands of rows, so once the monster manager feeds it
/// (<see cref="SetFloorSource"/>) only the floors in and near the view, and those a hero stands on,
/// have an item; the others are rows of the list without nodes, and get their item when they scroll
/// into view or a hero arrives.
/// </summary>
public partial class TowerPanel : PanelBase
{
    public const string ItemPath = "Prefabs/item";
    public const string ScrollViewName = "Scroll View", RoofName = "top";
    public const string LockPrefix = "lock-";
    public const int ItemHeight = 190;
    /// <summary>
    /// Top padding never goes below this: room for the HUD's top bar and middle strip (233 units
    /// from the top) over the list, so the top floor rests whole below them.
    /// </summary>
    public const int MinTopPadding = 250;
    /// <summary>Up to this many floors (and none locked) the tower stands on the bottom of the view.</summary>
    public const int ShortTowerItems = 9;
    /// <summary>Locked items kept; sealing drops the oldest beyond this, one per seal.</summary>
    public const int MaxLockItems = 70;
    /// <summary>Start-up builds locked items for at most this many floors below the top.</summary>
    public const int LockRange = 100;
    /// <summary>Rows kept built above and below the view: two screens' worth, so a quick scroll shows no gap.</summary>
    public const int WindowMargin = 18;
    /// <summary>How often floors left by their heroes are looked for while the view stands still.</summary>
    public const double ReleaseSeconds = 0.25;

    private const float FadeStep = 0.05f;

    public Node? viewContent;
    /// <summary>The scroll view and the roof the top floor wears, handed over by the tower's builder.</summary>
    public ScrollView? scrollRect;
    public Node? roof;
    public List<Node> itemList = [];
    public List<Node> lockItemList = [];
    public Node? cam;
    public SpriteAtlas? spriteAtlas;
    public int padding_y;
    public Action? guide_call_event;

    private GridLayoutGroup? grid;
    private bool ready;

    // the active items by floor, and every item's floor (locked ones too)
    private readonly Dictionary<int, Node> shown = [];
    private readonly Dictionary<Node, int> floorOf = [];
    private Func<int, string>? floorKind;
    private Action<int, Node>? floorShown, floorHidden;
    private int laidTop = int.MinValue, laidLowest = int.MinValue;
    private (int, int, int, int, int) lastView;
    private double nextRelease;

    protected override void Init()
    {
        if (!Resources.HasTemplate(ItemPath))
        {
            Log($"no template '{ItemPath}'");
        }
        viewContent = scrollRect?.Content;
        grid = viewContent?.GetComponent<GridLayoutGroup>();
        cam = Scene?.FindWithTag(SoundManager.CameraTag);
        padding_y = viewContent?.Parent is { } view ? (int)view.Size.Y - ItemHeight : 0;
        ready = true;
    }

    private bool EnsureInit()
    {
        if (!ready)
        {
            Init();
        }
        return viewContent != null;
    }

    /// <summary>A new active floor item on top of the tower.</summary>
    public Node? CreateItem(int level, string bgType)
    {
        var item = NewItem(level.ToString(CultureInfo.InvariantCulture), level, bgType);
        if (item == null)
        {
            return null;
        }
        Register(item, level);
        // fed by the monster manager, the tower has a row for every active floor, built or not
        int floors = floorKind != null ? Define.level - Define.less_level + 1 : itemList.Count;
        if (floors <= ShortTowerItems && lockItemList.Count == 0)
        {
            // a short tower stands on the bottom of the view and grows upwards
            if (scrollRect != null)
            {
                scrollRect.Elasticity = floors == 1 ? 0f : 0.1f;
            }
            if (grid != null)
            {
                grid.Padding.Top = Math.Max(MinTopPadding, padding_y - ItemHeight * (floors - 1));
            }
        }
        PutRoofOn(item);
        floorShown?.Invoke(level, item);
        guide_call_event?.Invoke();
        return item;
    }

    /// <summary>A locked item for a sealed floor below the active range (start-up).</summary>
    public Node? CreateLockItem(int level, string bgType)
    {
        var item = NewItem(LockPrefix + level.ToString(CultureInfo.InvariantCulture), level, bgType);
        if (item == null)
        {
            return null;
        }
        ShowLock(item);
        lockItemList.Add(item);
        floorOf[item] = level;
        grid?.MarkDirty();
        return item;
    }

    /// <summary>
    /// The locked items of a tower at <paramref name="level"/> whose lowest active floor is
    /// <paramref name="less_level"/>: floors from 100 below the top (floor 1 at most) up to the
    /// one below the active range, in ascending order.
    /// </summary>
    public void CreateLockItems(int level, int less_level, Func<int, string> bgType)
    {
        for (int f = Math.Max(1, level - LockRange); f < less_level; f++)
        {
            CreateLockItem(f, bgType(f));
        }
    }

    /// <summary>
    /// The item a floor's monster goes into: the existing item of a floor below the top, a new
    /// top floor item for the top floor (<see cref="Define.level"/>) or above.
    /// </summary>
    public Node? GetNpcItem(int level, string bgType) =>
        level < Define.level ? GetItem(level, bgType) : CreateItem(level, bgType);

    /// <summary>The last active item of the floor, created when there is none.</summary>
    public Node? GetItem(int levle, string bgType)
    {
        return shown.TryGetValue(levle, out var item) ? item : CreateItem(levle, bgType);
    }

    /// <summary>
    /// The active item of a floor; a sealed floor answers with the lowest active one. An active floor
    /// without an item (far from the view) gets one now.
    /// </summary>
    public Node? GetItem(int levle)
    {
        if (levle < Define.less_level)
        {
            levle = Define.less_level;
        }
        if (shown.TryGetValue(levle, out var item))
        {
            return item;
        }
        return floorKind != null && levle <= Define.level ? Materialise(levle) : null;
    }

    /// <summary>The active item under a screen point; locked items are never found.</summary>
    public Node? GetItem(Vector2 pos)
    {
        foreach (var item in itemList)
        {
            if (IsPressUi(item, pos))
            {
                return item;
            }
        }
        return null;
    }

    /// <summary>Whether a screen point lies in the rectangle; the canvas is the camera's view.</summary>
    public bool IsPressUi(Node rect, Vector2 pos) => IsInside(rect, pos);

    /// <summary>Fades an item's background and label in, 0.05 of alpha per frame.</summary>
    public IEnumerator SetItemBgAlpha(Node item)
    {
        if (item.GetComponent<FloorItem>() is not { } parts)
        {
            yield break;
        }
        Image bg = parts.Background, plate = parts.Plate;
        Label label = parts.Level;
        var c = bg.Color;
        while (bg.Color.A < 1f)
        {
            c = c.WithAlpha(c.A + FadeStep);
            SetAlpha(bg, label, plate, c);
            yield return WaitForEndOfFrame.Instance;
        }
        SetAlpha(bg, label, plate, c.WithAlpha(1f));
    }

    private static void SetAlpha(Image bg, Label label, Image plate, Color c)
    {
        bg.Color = c;
        label.Color = c;
        plate.Color = plate.Color.WithAlpha(Math.Min(1f, c.A));
    }

    /// <summary>Locks the active items up to the seal: the automatic one follows the top floor.</summary>
    public void SetSealFloor(bool is_auto)
    {
        var data = GameDataManager.Instance?.datas;
        if (data == null)
        {
            Log("seal floor before the saved game is loaded: nothing locked");
            return;
        }
        if (SealRange.UpTo(is_auto, data, Define.level, Define.less_level) is not int upTo)
        {
            return;
        }
        for (int i = itemList.Count - 1; i >= 0; i--)
        {
            var item = itemList[i];
            if (floorOf.TryGetValue(item, out int floor) && floor <= upTo)
            {
                ShowLock(item);
                itemList.RemoveAt(i);
                shown.Remove(floor);
                lockItemList.Add(item);
            }
        }
        if (floorKind != null)
        {
            // floors sealed without an item get a locked one, as far down as start-up would build them,
            // oldest (lowest) first as at start-up, so the trim below takes the floor furthest down
            for (int f = Math.Max(Define.less_level, upTo - LockRange + 1); f <= upTo; f++)
            {
                if (!IsLocked(f))
                {
                    var item = NewItem(f.ToString(CultureInfo.InvariantCulture), f, floorKind(f), fadeIn: false);
                    if (item != null)
                    {
                        ShowLock(item);
                        lockItemList.Add(item);
                        floorOf[item] = f;
                    }
                }
            }
        }
        if (lockItemList.Count > MaxLockItems)
        {
            floorOf.Remove(lockItemList[0]);
            Remove(lockItemList[0]);
            lockItemList.RemoveAt(0);
        }
        grid?.MarkDirty();
    }

    private bool IsLocked(int floor)
    {
        foreach (var item in lockItemList)
        {
            if (floorOf.GetValueOrDefault(item) == floor)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Removes every item; the monster manager builds floor 1 afresh.</summary>
    public void SetRebirth()
    {
        if (roof != null)
        {
            roof.SetParent(Node);
            roof.SetActive(false);
        }
        foreach (var item in itemList)
        {
            Remove(item);
        }
        foreach (var item in lockItemList)
        {
            Remove(item);
        }
        itemList.Clear();
        lockItemList.Clear();
        shown.Clear();
        floorOf.Clear();
        grid?.MarkDirty();
    }

    public void SetCreateTowerGuideCall(Action? call) => guide_call_event = call;

    protected override void OnDestroy()
    {
        itemList.Clear();
        lockItemList.Clear();
        shown.Clear();
        floorOf.Clear();
        base.OnDestroy();
    }

    private Node? NewItem(string name, int level, string bgType, bool fadeIn = true)
    {
        if (!EnsureInit())
        {
            Log($"no scroll content: floor {level} not built");
            return null;
        }
        var item = Resources.Instantiate(ItemPath, viewContent);
        if (item == null)
        {
            return null;
        }
        item.Name = name;
        item.SetActive(true);
        item.SetAsFirstSibling();
        spriteAtlas ??= Resources.LoadAtlas(GameArt.MainBgPath);
        if (item.GetComponent<FloorItem>() is { } parts)
        {
            parts.Level.Text = FloorText(level);
            parts.Background.Sprite = spriteAtlas?.Get(bgType) ?? parts.Background.Sprite;
        }
        if (fadeIn && IsActiveAndEnabled)
        {
            StartCoroutine(SetItemBgAlpha(item));
        }
        else
        {
            // a hidden panel runs no routines: show the item at once
            var fade = SetItemBgAlpha(item);
            while (fade.MoveNext())
            {
            }
        }
        return item;
    }

    /// <summary>The floor's plaque text.</summary>
    public static string FloorText(int level) => $"第{level.ToString(CultureInfo.InvariantCulture)}层";

    private static void ShowLock(Node item)
    {
        item.GetComponent<FloorItem>()?.Lock.SetActive(true);
        if (item.GetComponent<BoxCollider2D>() is { } box)
        {
            box.Enabled = false;
        }
    }

    private void PutRoofOn(Node item)
    {
        if (roof == null || roof.IsDestroyed)
        {
            return;
        }
        roof.SetParent(item);
        roof.LocalPosition = new Vector3(0, (ItemHeight + roof.Size.Y) / 2f, 0);
        roof.SetActive(true);
    }

    // hidden first, so the layout closes the gap this frame and not after the destruction
    private static void Remove(Node item)
    {
        item.SetActive(false);
        item.Destroy();
    }
}
