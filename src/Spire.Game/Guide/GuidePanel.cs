using System.Collections;
using System.Globalization;
using System.Numerics;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.Battle;
using Spire.Game.Data;
using Spire.Game.Frame;
using Spire.Game.MainScreen;
using Spire.Game.UiKit;

namespace Spire.Game.Guide;

/// <summary>
/// The first-run tutorial: tap the tower to summon, open the hero tab, unlock the first companion,
/// close the hero list. Each step covers the screen but for a hole round the thing to press, with
/// the finger on it and, for the first three, a tip. The step reached is saved, so a restarted game
/// resumes. Afterwards the finger keeps pointing at the newest floor while the tower is low.
/// </summary>
public class GuidePanel : PanelBase
{
    public const string FingerName = "finger", TipName = "tip", TipTextName = "text", PointsName = "points";
    public const int StepCount = 4;
    public const float StepDelay = 0.1f;
    /// <summary>The weak guide stops once the top floor is above this.</summary>
    public const int WeakGuideTopFloor = 5;
    /// <summary>A step whose control is not there yet is tried again every frame for this long.</summary>
    public const float TargetWait = 3f;
    /// <summary>An anchor keeps this size where its target has none (the point on the first floor).</summary>
    public static readonly Vector2 PointSize = new(300, 190);
    /// <summary>Room kept between the hole and the tip, and between the tip and the screen's edge.</summary>
    public const float TipGap = 24f, ScreenMargin = 16f;

    /// <summary>What each tip says, by step.</summary>
    public static readonly string[] TipTexts =
    [
        "点击楼层，召唤英雄出战！",
        "打开英雄列表",
        "花金币解锁第一位伙伴",
        "关闭列表，继续登塔！",
    ];

    /// <summary>
    /// Steps whose tip hangs under the hole: under the first companion's unlock the hero list is
    /// still empty, while over it stand the player hero's level-up and the list's close button.
    /// </summary>
    public static readonly bool[] TipBelow = [false, false, true, false];

    public Vector3 offset = new(20, -20, 0);
    // the finger, the tip and the steps' anchors, handed over by the panel's builder
    public Node? guide_finger;
    public Image? guide_tip;
    public Label? guide_tip_text;
    public GameData? gameData;
    public Node? cam;
    public List<Node> point_list = [];
    public List<Sprite> guide_tip_list = [];
    public int[] guide_tip_offset = [0, 75, -90];

    private bool ready;

    /// <summary>The screen the tutorial covers, found once it is there (a step waits on it every frame).</summary>
    private IGuideScreen? Screen => screen ??= Scene?.FindComponent<IGuideScreen>();

    private IGuideScreen? screen;
    private Routine? pending;

    protected override void Init()
    {
        if (ready)
        {
            return;
        }
        ready = true;
        gameData ??= GameDataManager.Instance?.datas;
        cam = Scene?.FindWithTag(SoundManager.CameraTag);
        if (point_list.Count != StepCount)
        {
            Warn($"{point_list.Count} anchors for {StepCount} steps");
        }
        guide_tip_list.Clear();
        var atlas = Resources.LoadAtlas(GameArt.UiPath);
        foreach (var name in UiGenerator.GuideTipNames)
        {
            if (atlas?.Get(name) is { } sprite)
            {
                guide_tip_list.Add(sprite);
            }
        }
        if (guide_finger == null)
        {
            Warn($"no '{FingerName}'");
        }
    }

    private GameData? Data => gameData ??= GameDataManager.Instance?.datas;

    /// <summary>The first run's start: step 0 after a moment, once the tower has its first floor.</summary>
    public void BeginGuide()
    {
        Init();
        var data = Data;
        if (data == null)
        {
            Error("no saved game; no tutorial");
            return;
        }
        Log(data.guide_index.ToString(CultureInfo.InvariantCulture));
        if (data.is_guide_over)
        {
            // a finished tutorial with a step that never moved (an old or hand-made save): only the pointer
            ArmWeakGuide();
            return;
        }
        Run(DelayBeginGuide());
    }

    public IEnumerator DelayBeginGuide()
    {
        yield return new WaitForSeconds(StepDelay);
        if (Data is { } data && point_list.Count > 0)
        {
            yield return ShowStep(data.guide_index, point_list[0]);
        }
    }

    /// <summary>Step <paramref name="step"/> is done (1 to 4, the saved step): the next one follows, or the tutorial ends.</summary>
    public void SetGuideComplete(int step)
    {
        Init();
        var data = Data;
        if (data == null)
        {
            Error("no saved game; no tutorial");
            return;
        }
        if (data.guide_index < 0)
        {
            // a saved step below the first one: the tutorial starts over
            Warn($"saved step {data.guide_index.ToString(CultureInfo.InvariantCulture)} is no step; the tutorial starts from the first");
            data.guide_index = 0;
        }
        if (step >= StepCount || data.is_guide_over)
        {
            data.is_guide_over = true;
            GuideMask.Instance?.CloseGuideMask();
            HideTip();
            ArmWeakGuide();
        }
        if (!data.is_guide_over && data.guide_index < point_list.Count)
        {
            Run(NextGuideStep());
        }
    }

    public IEnumerator NextGuideStep()
    {
        yield return new WaitForSeconds(StepDelay);
        if (Data is { } data && data.guide_index < point_list.Count)
        {
            yield return ShowStep(data.guide_index, point_list[data.guide_index]);
        }
    }

    // Waits for the step's control when it is not there yet (the battle builds floor 1 as the
    // game is entered), then shows it; one that never comes lifts the mask rather than leave the
    // player locked out behind it.
    private IEnumerator ShowStep(int step, Node go)
    {
        float waited = 0;
        while (!Ready(step))
        {
            if (waited >= TargetWait)
            {
                Warn($"step {step.ToString(CultureInfo.InvariantCulture)}: nothing to point at; the mask is lifted");
                GuideMask.Instance?.CloseGuideMask();
                HideTip();
                guide_finger?.SetActive(false);
                yield break;
            }
            waited += Time.DeltaTime;
            yield return null;
        }
        SetGuideStep(step, go);
    }

    private bool Ready(int step)
    {
        if (Data is not { is_guide_over: false })
        {
            return true;
        }
        // the last two steps fall back to an earlier one when resumed out of place, see Resumed
        if (step is 2 or 3 && Resumed(step) != step)
        {
            return true;
        }
        return Screen?.GetGuidePointsObj(step) is { ActiveInHierarchy: true };
    }

    /// <summary>
    /// The step to show for <paramref name="step"/> in the game as it stands. A game restarted
    /// during the unlock step has the hero list closed: the hero tab is pointed at again. A
    /// companion already unlocked skips to closing the list.
    /// </summary>
    private int Resumed(int step)
    {
        var main = Screen?.MainPanel;
        if (step is 2 or 3 && main is { is_open_hero: false })
        {
            return 1;
        }
        if (step == 2 && Screen?.GetGuidePointsObj(2) is not { ActiveInHierarchy: true }
            && main?.hero_item_list is { Count: >= 2 } rows && rows[1].isGet)
        {
            return 3;
        }
        return step;
    }

    /// <summary>Shows step <paramref name="step"/>: the anchor <paramref name="go"/> on its control, the hole, the finger and the tip.</summary>
    public void SetGuideStep(int step, Node go)
    {
        Init();
        var data = Data;
        if (data == null || data.is_guide_over)
        {
            return;
        }
        int shown = Resumed(step);
        if (shown != step)
        {
            Log($"step {step.ToString(CultureInfo.InvariantCulture)} resumes as step {shown.ToString(CultureInfo.InvariantCulture)}");
            step = shown;
            if (step < point_list.Count)
            {
                go = point_list[step];
            }
        }
        guide_finger?.SetActive(true);
        var target = Screen?.GetGuidePointsObj(step);
        if (target == null)
        {
            Warn($"step {step.ToString(CultureInfo.InvariantCulture)} has nothing to point at");
            return;
        }
        // screen point of the control (the canvas is the camera's view), in the panel's own space
        var local = Node.InverseTransformPoint(target.WorldCenter);
        go.LocalPosition = new Vector3(local.X, local.Y, go.LocalPosition.Z);
        var (min, max) = target.WorldBounds;
        var size = max - min;
        go.Size = size.X > 1 && size.Y > 1 ? size : PointSize;
        GuideMask.Instance?.CreateCircleMaskoffset(go, 0, null);
        if (guide_finger != null)
        {
            if (guide_finger.Parent != Node)
            {
                guide_finger.SetParent(Node);
            }
            guide_finger.SetAsLastSibling();
            guide_finger.LocalPosition = go.LocalPosition + offset;
            guide_finger.LocalScale = FingerFacing(guide_finger.LocalPosition);
        }
        PlaceTip(step, go);
        Log($"step:{local}   {go.LocalPosition}");
        data.guide_index = step + 1;
    }

    // The tip stands over the hole (under it when there is no room above), shifted sideways by
    // the step's offset, and never leaves the screen.
    private void PlaceTip(int step, Node go)
    {
        if (guide_tip == null)
        {
            return;
        }
        if (step >= guide_tip_list.Count || step >= TipTexts.Length)
        {
            HideTip();
            return;
        }
        guide_tip.Node.SetActive(true);
        guide_tip.Sprite = guide_tip_list[step];
        if (guide_tip_text != null)
        {
            guide_tip_text.Text = TipTexts[step];
        }
        var tip = guide_tip.Node;
        float radius = go.Size.Length() / 2;
        float half = tip.Size.Y / 2;
        float above = go.LocalPosition.Y + radius + TipGap + half;
        float below = go.LocalPosition.Y - radius - TipGap - half;
        float top = Spire.Engine.Scene.CanvasHeight / 2 - ScreenMargin - half;
        float bottom = -Spire.Engine.Scene.CanvasHeight / 2 + ScreenMargin + half;
        bool under = step < TipBelow.Length && TipBelow[step] ? below >= bottom || above > top : above > top;
        float y = under ? below : above;
        float x = go.LocalPosition.X + (step < guide_tip_offset.Length ? guide_tip_offset[step] : 0);
        float side = Spire.Engine.Scene.CanvasWidth / 2 - ScreenMargin - tip.Size.X / 2;
        // beside the HUD's side columns it keeps between them, off their buttons
        if (ColumnsSpan() is var (low, high) && y - half < high && y + half > low)
        {
            side = Math.Min(side, MainLayout.ColumnInnerEdge - TipGap - tip.Size.X / 2);
        }
        tip.LocalPosition = new Vector3(Math.Clamp(x, -side, side), y, 0);
        // upside down when it hangs under the hole, so its tail still points at it
        tip.LocalScale = new Vector3(1, under ? -1 : 1, 1);
        if (guide_tip_text != null)
        {
            guide_tip_text.Node.LocalScale = tip.LocalScale;
        }
    }

    // The hand lies below and right of its tip; by the screen's bottom or right edge it is
    // mirrored to the other side, so it stays in sight.
    private static Vector3 FingerFacing(Vector3 tip)
    {
        var size = GuidePanelBuilder.FingerSize;
        var pivot = GuidePanelBuilder.FingerPivot;
        bool offRight = tip.X + size.X * (1 - pivot.X) > Spire.Engine.Scene.CanvasWidth / 2;
        bool offBottom = tip.Y - size.Y * pivot.Y < -Spire.Engine.Scene.CanvasHeight / 2;
        return new Vector3(offRight ? -1 : 1, offBottom ? -1 : 1, 1);
    }

    private void HideTip() => guide_tip?.Node.SetActive(false);

    // The heights the main panel's side columns take, in this panel's units (both share the canvas).
    private (float Low, float High)? ColumnsSpan()
    {
        if (Screen?.MainPanel?.left_panel is not { } column)
        {
            return null;
        }
        var (min, max) = column.WorldBounds;
        return (min.Y, max.Y);
    }

    private void ArmWeakGuide()
    {
        SetCreateTowerCallback();
        BeginWeakGuide();
    }

    /// <summary>Every new top floor moves the finger onto it.</summary>
    public void SetCreateTowerCallback() =>
        Screen?.TowerView?.SetCreateTowerGuideCall(BeginWeakGuide);

    /// <summary>After the tutorial, while the tower is low and before any rebirth: the finger on the newest floor.</summary>
    public void BeginWeakGuide()
    {
        var data = Data;
        if (data == null || !data.is_guide_over || data.rebirth_count > 0)
        {
            return;
        }
        if (guide_finger == null || guide_finger.IsDestroyed)
        {
            return;
        }
        if (Define.level > WeakGuideTopFloor)
        {
            Node.SetActive(false);
            ParkFinger();
            return;
        }
        var point = Screen?.TowerView?.GetItem(Define.level)?.GetComponent<FloorItem>()?.GuidePoint;
        if (point == null)
        {
            // the floor comes with the battle; the tower's hook brings the finger to it
            ParkFinger();
            guide_finger.SetActive(false);
            return;
        }
        HideTip();
        guide_finger.SetActive(true);
        guide_finger.SetParent(point);
        guide_finger.LocalPosition = Vector3.Zero;
        // from above: under a floor's walkway the tower's view ends
        guide_finger.LocalScale = new Vector3(1, -1, 1);
    }

    public void EndWeakGuide()
    {
    }

    private void ParkFinger()
    {
        if (guide_finger is { IsDestroyed: false } finger && finger.Parent != Node)
        {
            finger.SetParent(Node);
            finger.LocalPosition = Vector3.Zero;
        }
    }

    // One step at a time: a newer report replaces a step still waiting to show. Until the step
    // shows, no press gets past the cover: one in that moment could open a panel under it.
    private void Run(IEnumerator routine)
    {
        if (!Node.ActiveInHierarchy)
        {
            Node.SetActive(true);
        }
        GuideMask.Instance?.ShowCover();
        StopCoroutine(pending);
        pending = StartCoroutine(routine);
    }
}
