using System.Collections;
using System.Numerics;
using Spire.Engine;
using Spire.Engine.UI;

namespace Spire.Game.UiKit;

/// <summary>
/// The one-line toast: shows a message for one second; a message that comes while one shows is
/// dropped. It sits at its usual place unless that would cover the control that raised it (the
/// one just pressed, and any the raiser names), the list that control stands in, or another
/// control of the same panel: then it moves to the nearest clear place. What the player presses next
/// (the floors of a short tower after the offline gold) it keeps off too where the screen leaves room.
/// </summary>
public class ShowBox : Component
{
    public const float show_seconds = 1f;

    /// <summary>Space kept between the toast and a control it keeps clear of.</summary>
    public const float clear_gap = 24f;

    private Vector3 home;

    private static ShowBox? instance;

    /// <summary>The registered toast, or null (none is made when missing).</summary>
    public static ShowBox? Instance => instance;

    /// <summary>Forgets the registered one, for a scene dropped without destroying its nodes.</summary>
    internal static void ResetInstance() => instance = null;

    public Label? msg;
    public bool is_show;

    protected override void Awake()
    {
        // handed over by the toast's builder; a toast made another way shows its first label
        msg ??= Node.GetComponentInChildren<Label>(true);
        if (msg != null)
        {
            msg.Color = Color.White;
        }
        instance = this;
        home = Node.LocalPosition;
        Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void SetShowBox(string message) => SetShowBox(message, []);

    /// <summary>Shows the toast clear of <paramref name="clear_of"/> and of the control just pressed.</summary>
    public void SetShowBox(string message, params ReadOnlySpan<Node?> clear_of) => Show(message, clear_of, []);

    /// <summary>
    /// Shows the toast as <see cref="SetShowBox(string, ReadOnlySpan{Node?})"/> does, and also clear of
    /// <paramref name="rather_clear_of"/> (what the player presses next) where the screen leaves room for that.
    /// </summary>
    public void SetShowBoxAside(string message, IReadOnlyList<Node> rather_clear_of) => Show(message, [], rather_clear_of);

    private void Show(string message, ReadOnlySpan<Node?> clear_of, IReadOnlyList<Node> rather_clear_of)
    {
        if (is_show)
        {
            return;
        }
        PlaceClearOf(clear_of, rather_clear_of);
        Node.SetActive(true);
        is_show = true;
        if (msg != null)
        {
            msg.Text = message;
        }
        StartCoroutine(HideLater());
    }

    private void PlaceClearOf(ReadOnlySpan<Node?> controls, IReadOnlyList<Node> rather_clear_of)
    {
        Node.LocalPosition = home;
        var (min, max) = Node.WorldBounds;
        var blocked = new List<(float Bottom, float Top)>();
        Node? raiser = null;
        foreach (var control in controls)
        {
            AddBlock(control);
            raiser ??= control;
        }
        // a toast raised by a tap keeps clear of what was tapped
        if (Scene is { } scene && (Input.PointerDown || Input.PointerUp) && scene.PressTargetAt(Input.PointerPosition) is { } tapped)
        {
            AddBlock(tapped.Node);
            raiser = tapped.Node;
        }
        // the "+N" of an award floats where the eye goes: the toast leaves its whole way up clear
        if (AwardPops.Instance is { } pops)
        {
            foreach (var (pop, _) in pops.Live)
            {
                var (pmin, pmax) = pop.WorldBounds;
                if (pmax.X > min.X && pmin.X < max.X)
                {
                    blocked.Add((pmin.Y, pmax.Y + AwardPops.Rise));
                }
            }
        }
        // a list's rows are read as well as pressed: a toast raised from one keeps off the whole list
        if (raiser?.GetComponentInParent<ScrollView>() is { } list)
        {
            AddBlock(list.Viewport ?? list.Node);
        }
        // and of the other controls of the raising panel, so the player can go on at once
        if (raiser?.GetComponentInParent<PanelBase>() is { } panel)
        {
            var found = new List<Component>();
            panel.Node.GetComponentsInChildren(found);
            foreach (var control in found)
            {
                if (control is Button or Toggle or InputField && control.Node.ActiveInHierarchy)
                {
                    AddBlock(control.Node);
                }
            }
        }
        float half = (max.Y - min.Y) / 2, centre = (max.Y + min.Y) / 2;
        float limit = Scene.CanvasHeight / 2 - half;
        bool Clear(float y, List<(float Bottom, float Top)> blocks)
        {
            if (y < -limit || y > limit)
            {
                return false;
            }
            foreach (var (bottom, top) in blocks)
            {
                if (y - half < top + clear_gap && y + half > bottom - clear_gap)
                {
                    return false;
                }
            }
            return true;
        }
        // the nearest clear place to the usual one, or null when there is none
        float? Nearest(List<(float Bottom, float Top)> blocks)
        {
            if (Clear(centre, blocks))
            {
                return centre;
            }
            float? nearest = null;
            foreach (var (bottom, top) in blocks)
            {
                foreach (float y in (ReadOnlySpan<float>)[top + clear_gap + half, bottom - clear_gap - half])
                {
                    if (Clear(y, blocks) && (nearest == null || MathF.Abs(y - centre) < MathF.Abs(nearest.Value - centre)))
                    {
                        nearest = y;
                    }
                }
            }
            return nearest;
        }
        // what it would rather not cover it keeps off where there is room, with every other control on the
        // screen, so the room it finds covers nothing pressable; else it keeps off only what it must
        int must = blocked.Count;
        if (rather_clear_of.Count > 0 && Scene != null)
        {
            foreach (var node in rather_clear_of)
            {
                AddBlock(node);
            }
            var onScreen = new List<Component>();
            Scene.Root.GetComponentsInChildren(onScreen);
            foreach (var control in onScreen)
            {
                if (control is Button { Interactable: true } or Toggle or InputField && control.Node.ActiveInHierarchy)
                {
                    AddBlock(control.Node);
                }
            }
        }
        float best = (blocked.Count > must ? Nearest(blocked) : null) ?? Nearest(blocked.GetRange(0, must)) ?? centre;
        Node.LocalPosition = home + new Vector3(0, best - centre, 0);

        void AddBlock(Node? control)
        {
            if (control == null || control == Node || control.IsDescendantOf(Node))
            {
                return;
            }
            var (cmin, cmax) = control.WorldBounds;
            // only what lies across the toast's width can be covered by it
            if (cmax.X > min.X && cmin.X < max.X)
            {
                blocked.Add((cmin.Y, cmax.Y));
            }
        }
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(show_seconds);
        is_show = false;
        Node.SetActive(false);
    }
}
