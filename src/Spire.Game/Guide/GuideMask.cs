using System.Numerics;
using Spire.Engine;
using Spire.Engine.UI;

namespace Spire.Game.Guide;

/// <summary>
/// The tutorial's cover: a full-screen veil with one hole (a circle or a rectangle) round the
/// control the player must press. Presses inside the hole reach that control, all others stay on
/// the veil. A circular hole opens by shrinking from far wider than its final size. The hole is
/// cut by the material's shader, driven only through "_MaskType" and "_Origin".
/// </summary>
public class GuideMask : Component
{
    public const string TemplatePath = "GuideMode/GuideSystem";
    /// <summary>The shader of the mask's material, which cuts the hole from the two properties below.</summary>
    public const string ShaderName = "GuideMode/GuideSystem";
    public const string MaskTypeProperty = "_MaskType", OriginProperty = "_Origin";
    public const float CircleType = 0f, RectangleType = 1f;
    /// <summary>A circle starts this much wider than its final radius.</summary>
    public const float OpeningExtra = 1000f;
    /// <summary>The opening counts as done this close to the final radius.</summary>
    public const float OpeningSlack = 25f;
    public const float OpeningSpeed = 15f;
    /// <summary>Width of the hole's soft edge, for the shader.</summary>
    public const float SoftEdge = 20f;
    public const string RingName = "ring";

    private static GuideMask? instance;

    /// <summary>The one mask, or null before it is created.</summary>
    public static GuideMask? Instance => instance;

    internal static void ResetInstance() => instance = null;

    public RawImage? _rawImage;
    public Node? _rectTrans;
    public Material? _materia;
    public Node? _canvas;
    public EventPenetrate? ev;
    public Node? guide;
    public bool ShowTween;
    public float CurRadNum;
    public Action? Tweencallback;
    public bool callback;

    // the glow drawn round a circular hole at its current size
    private Image? ring;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        CloseGuideMask();
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Whether a mask is up.</summary>
    public bool IsShown => _rectTrans != null;

    /// <summary>Whether a press at a canvas point stays on the mask (nothing under it is pressed).</summary>
    public bool TakesPress(Vector2 point) =>
        _rectTrans is { ActiveInHierarchy: true } && (ev == null || ev.IsRaycastLocationValid(point));

    /// <summary>Makes sure a mask is up, then calls <paramref name="callback"/>.</summary>
    public void ShowGuideMask(Action? callback)
    {
        ShowTween = false;
        if (_rectTrans != null)
        {
            callback?.Invoke();
            return;
        }
        guide = Resources.Instantiate(TemplatePath, Node);
        if (guide == null)
        {
            Spire.Engine.Services.Log.Error($"GuideMask: no template '{TemplatePath}'; the tutorial shows no mask");
            return;
        }
        _rectTrans = guide;
        _rawImage = guide.GetComponent<RawImage>();
        if (_rawImage != null)
        {
            _rawImage.Color = Color.White;
            _materia = _rawImage.Material;
        }
        ev = guide.GetComponent<EventPenetrate>();
        ring = guide.GetComponent<GuideCover>()?.Ring;
        callback?.Invoke();
    }

    /// <summary>
    /// Makes sure presses stay on the mask while the next hole is worked out: an existing hole lets
    /// nothing through, a new mask starts with a hole as wide as the screen, so it shows nothing yet.
    /// </summary>
    public void ShowCover()
    {
        bool fresh = _rectTrans == null;
        ShowGuideMask(null);
        if (fresh && _materia != null)
        {
            _materia.SetFloat(MaskTypeProperty, CircleType);
            _materia.SetVector(OriginProperty, new Vector4(0, 0, OpeningExtra * 3, SoftEdge));
        }
        SetTargetNil();
    }

    /// <summary>A circle round <paramref name="target"/>, its radius widened by <paramref name="offset"/>.</summary>
    public void CreateCircleMaskoffset(Node? target, float offset, Action? callback)
    {
        if (target == null)
        {
            return;
        }
        CreateCircleMask(GetTargetCenter(target), GetTargetRad(target) + offset, target);
        Tweencallback = callback;
    }

    /// <summary>As <see cref="CreateCircleMaskoffset"/> with the centre moved by (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void CreateCircleMaskPos(Node? target, float offset, float x, float y, Action? callback)
    {
        if (target == null)
        {
            return;
        }
        CreateCircleMask(GetTargetCenter(target, x, y), GetTargetRad(target) + offset, target);
        Tweencallback = callback;
    }

    /// <summary>A circle of radius <paramref name="rad"/> at a canvas position; presses inside <paramref name="target"/> pass.</summary>
    public void CreateCircleMask(Vector3 pos, float rad, Node? target)
    {
        ShowGuideMask(() =>
        {
            ShowTween = true;
            ev?.SetTargetImage(target);
            if (_rectTrans != null)
            {
                _rectTrans.StretchToParent = true;
            }
            _materia?.SetFloat(MaskTypeProperty, CircleType);
            CurRadNum = rad;
            _materia?.SetVector(OriginProperty, new Vector4(pos.X, pos.Y, rad + OpeningExtra, SoftEdge));
            PlaceRing();
        });
    }

    /// <summary>A rectangle over <paramref name="target"/> (two zero points without one).</summary>
    public void CreateRectangleMask(Node? target, Action? callback)
    {
        Vector3 p1 = Vector3.Zero, p2 = Vector3.Zero;
        if (target != null)
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            target.GetWorldCorners(corners);
            p1 = WorldToCanvasPos(corners[0]);
            p2 = WorldToCanvasPos(corners[2]);
        }
        CreateRectangleMaskRect(p1, p2, target);
        Tweencallback = callback;
    }

    /// <summary>A rectangle between two canvas points; presses inside <paramref name="target"/> pass.</summary>
    public void CreateRectangleMaskRect(Vector3 pos1, Vector3 pos2, Node? target)
    {
        ShowGuideMask(() =>
        {
            callback = true;
            ev?.SetTargetImage(target);
            if (_rectTrans != null)
            {
                _rectTrans.StretchToParent = true;
            }
            _materia?.SetFloat(MaskTypeProperty, RectangleType);
            _materia?.SetVector(OriginProperty, new Vector4(pos1.X, pos1.Y, pos2.X, pos2.Y));
            PlaceRing();
        });
    }

    /// <summary>A mask without a hole that reports a press anywhere; black, or clear and unseen.</summary>
    public void CreateMaskClick(Action? Clickcallback, Action? callback, bool black)
    {
        ShowGuideMask(null);
        if (_rawImage != null)
        {
            _rawImage.Color = black ? Color.Black : Color.White.WithAlpha(0f);
            // no hole: the veil covers all
            _materia?.SetFloat(MaskTypeProperty, RectangleType);
            _materia?.SetVector(OriginProperty, Vector4.Zero);
            ev?.SetTargetImage(null);
            PlaceRing();
            if (guide?.GetComponent<Button>() is { } button)
            {
                button.onClick.RemoveAllListeners();
                if (Clickcallback != null)
                {
                    button.onClick.AddListener(Clickcallback);
                }
            }
        }
        callback?.Invoke();
    }

    /// <summary>The canvas position of the middle of a control, moved by (<paramref name="_x"/>, <paramref name="_y"/>).</summary>
    public Vector3 GetTargetCenter(Node target, float _x = 0, float _y = 0)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        target.GetWorldCorners(corners);
        var bl = corners[0];
        return WorldToCanvasPos(new Vector2(
            bl.X + (corners[3].X - bl.X) / 2 + _x,
            bl.Y + (corners[1].Y - bl.Y) / 2 + _y));
    }

    /// <summary>Half the canvas-space diagonal of a control: the smallest circle round it.</summary>
    public float GetTargetRad(Node target)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        target.GetWorldCorners(corners);
        var a = WorldToCanvasPos(corners[0]);
        var b = WorldToCanvasPos(corners[2]);
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) / 2;
    }

    /// <summary>A screen point (on-screen positions are canvas points) in the mask canvas's own coordinates.</summary>
    public Vector3 WorldToCanvasPos(Vector2 world)
    {
        _canvas ??= Node;
        var local = _canvas.InverseTransformPoint(world);
        return new Vector3(local.X, local.Y, 0);
    }

    /// <summary>Every press stays on the mask.</summary>
    public void SetTargetNil() => ev?.SetTargetImage(null);

    public void CloseGuideMask()
    {
        if (_rectTrans == null)
        {
            return;
        }
        _rawImage = null;
        _rectTrans = null;
        ring = null;
        ShowTween = false;
        callback = false;
        if (_materia != null)
        {
            _materia.SetFloat(MaskTypeProperty, RectangleType);
            _materia.SetVector(OriginProperty, Vector4.Zero);
        }
        ev = null;
        if (guide != null)
        {
            // hidden at once, so it takes no press before it is gone
            guide.SetActive(false);
            guide.Destroy();
            guide = null;
        }
    }

    protected override void Update()
    {
        if (_materia == null)
        {
            return;
        }
        if (ShowTween)
        {
            var origin = _materia.GetVector(OriginProperty);
            if (origin.Z <= CurRadNum + OpeningSlack)
            {
                ShowTween = false;
                Tweencallback?.Invoke();
            }
            else
            {
                origin.Z = Lerp(origin.Z, CurRadNum, Time.DeltaTime * OpeningSpeed);
                _materia.SetVector(OriginProperty, origin);
                if (callback)
                {
                    callback = false;
                    Tweencallback?.Invoke();
                }
            }
        }
        else if (callback)
        {
            callback = false;
            Tweencallback?.Invoke();
        }
        PlaceRing();
    }

    // The glow follows a circular hole at its radius and pulses gently; a rectangle or a plain cover has none.
    private void PlaceRing()
    {
        if (ring == null || _materia == null)
        {
            return;
        }
        bool circle = _materia.GetFloat(MaskTypeProperty) < 0.5f && _rawImage is { Color.A: > 0.5f };
        ring.Node.SetActive(circle);
        if (!circle)
        {
            return;
        }
        var origin = _materia.GetVector(OriginProperty);
        float d = 2 * (origin.Z + SoftEdge * 0.5f);
        ring.Node.LocalPosition = new Vector3(origin.X, origin.Y, 0);
        ring.Node.Size = new Vector2(d, d);
        float t = Scene == null ? 0f : (float)Time.TimeSinceStart;
        ring.Color = Color.White.WithAlpha(0.7f + 0.3f * MathF.Sin(t * 4f));
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
