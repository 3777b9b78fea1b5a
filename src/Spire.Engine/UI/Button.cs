using System.Numerics;
using Spire.Engine.Input;

namespace Spire.Engine.UI;

/// <summary>A pressable widget: clicks (press and release over it) call <see cref="onClick"/> while it is interactable.</summary>
public sealed class Button : Component, IPointerHandler
{
    private bool interactable = true;
    private bool pressed;
    private Graphic? target;

    // lower case: the game's code names its widget events so (onClick.AddListener)
    /// <summary>Listeners called on each click.</summary>
    public UIEvent onClick { get; } = new();

    /// <summary>Whether the button reacts; a disabled button still takes presses but ignores them and shows <see cref="DisabledColor"/>.</summary>
    public bool Interactable
    {
        get => interactable;
        set { interactable = value; ApplyTint(); }
    }

    /// <summary>The widget tinted by the button's state; the first graphic on its node by default.</summary>
    public Graphic? TargetGraphic
    {
        get => target ??= Node.GetComponent<Graphic>();
        set { target = value; ApplyTint(); }
    }

    /// <summary>Tint while idle.</summary>
    public Color NormalColor { get; set; } = Color.White;
    /// <summary>Tint while held down.</summary>
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    /// <summary>Tint while not interactable.</summary>
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Clicks the button from code (as if pressed and released), if it is interactable and active.</summary>
    public void Press()
    {
        if (interactable && IsActiveAndEnabled) onClick.Invoke();
    }

    /// <inheritdoc />
    protected override void Awake() => ApplyTint();

    void IPointerHandler.OnPointerDown(Vector2 position) { pressed = true; ApplyTint(); }
    void IPointerHandler.OnPointerUp(Vector2 position) { pressed = false; ApplyTint(); }
    void IPointerHandler.OnPointerClick(Vector2 position) => Press();

    private void ApplyTint()
    {
        if (Node == null) return;
        var g = TargetGraphic;
        if (g != null) g.Tint = !interactable ? DisabledColor : pressed ? PressedColor : NormalColor;
    }
}
