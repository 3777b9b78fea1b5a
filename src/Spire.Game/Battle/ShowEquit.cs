using System.Numerics;
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game.Data;
using Spire.Game.UiKit;

namespace Spire.Game.Battle;

/// <summary>
/// The box reveal card: the piece's icon in the frame of its box kind with a light turning
/// behind it, its name and effect. It pops in, and shrinks away when its get button is pressed;
/// a press outside the card closes it at once.
/// </summary>
public class ShowEquit : Component
{
    public const float PopSeconds = 0.1f, LightTurnSeconds = 1.5f;

    public int id;
    public string box_type = "";
    public Image? icon;
    public Label? equit_name, sec;
    /// <summary>What the award did: a new piece, a level more, or nothing more at the cap.</summary>
    public Label? state;
    public Button? get_btn;
    /// <summary>The node that scales in and out.</summary>
    public Node? body;
    /// <summary>The card's area: a press outside it closes the reveal.</summary>
    public Node? bg_panel;
    public Node? equit_icon_bg_normal, equit_icon_bg_advance;
    public Node? bg_light;
    public Node? cam;
    public Action<string>? over_callback;
    /// <summary>Half a turn about the view axis, played again and again.</summary>
    public Vector3 rota_end = new(0, 0, 180);
    public bool isCheck;

    private Tween? turning;

    protected override void Start() => TurnLight();

    /// <summary>The icon's frame by box kind: the normal box's for "10001", the advanced one's otherwise.</summary>
    public void SetIconBg(string box_type)
    {
        bool normal = BoxKind.IsNormal(box_type);
        equit_icon_bg_normal?.SetActive(normal);
        equit_icon_bg_advance?.SetActive(!normal);
    }

    /// <summary>Pops the card in and starts watching for a press outside it.</summary>
    public void PlayAnimate()
    {
        isCheck = true;
        cam ??= Scene?.FindWithTag(SoundManager.CameraTag);
        SoundManager.Instance?.PlayRevealSound();
        TurnLight();
        if (body != null)
        {
            body.KillTweens();
            body.LocalScale = new Vector3(0, 0, 1);
            body.TweenScale(1, PopSeconds);
        }
    }

    /// <summary>Shrinks the card away, then hides it and calls <paramref name="callback"/> with the box kind.</summary>
    public void OverAnimate(Action<string> callback)
    {
        over_callback = callback;
        // the card is on its way out: a press outside it now changes nothing
        isCheck = false;
        if (body == null)
        {
            EndOverAnimate();
            return;
        }
        body.KillTweens();
        body.TweenScale(0, PopSeconds).OnComplete(EndOverAnimate);
    }

    public void EndOverAnimate()
    {
        Node.SetActive(false);
        isCheck = false;
        over_callback?.Invoke(box_type);
    }

    protected override void Update()
    {
        if (!isCheck || !Input.PointerDown)
        {
            return;
        }
        if (bg_panel == null || !bg_panel.ActiveInHierarchy || !IsPressUi(bg_panel, Input.PointerPosition))
        {
            SoundManager.Instance?.PlayMenuSound();
            Node.SetActive(false);
            isCheck = false;
        }
    }

    /// <summary>Whether a canvas point lies on the node's rectangle.</summary>
    public static bool IsPressUi(Node rect, Vector2 pos) => rect.ContainsWorldPoint(pos);

    // the rays repeat every 30 degrees, so starting a half turn over is seamless
    private void TurnLight()
    {
        if (bg_light == null || turning is { IsActive: true })
        {
            return;
        }
        bg_light.LocalRotation = 0;
        turning = bg_light.TweenRotate(rota_end.Z, LightTurnSeconds).SetEase(Ease.Linear).SetLoops(-1);
    }
}
