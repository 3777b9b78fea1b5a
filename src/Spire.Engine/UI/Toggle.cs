using System.Numerics;
using Spire.Engine.Input;

namespace Spire.Engine.UI;

/// <summary>An on/off switch; a click flips it (within a <see cref="ToggleGroup"/>, it only switches on).</summary>
public sealed class Toggle : Component, IPointerHandler
{
    private bool isOn;
    private ToggleGroup? group;

    // lower case: the game's code names its widget events so (onValueChanged.AddListener)
    /// <summary>Called with the new value whenever it changes.</summary>
    public UIEvent<bool> onValueChanged { get; } = new();

    /// <summary>Whether clicks change it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The check mark, shown only while on.</summary>
    public Graphic? Graphic { get; set; }

    /// <summary>The group in which at most one toggle is on.</summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Remove(this);
            group = value;
            group?.Add(this);
            if (isOn) group?.NotifyOn(this);
        }
    }

    /// <summary>The state; setting it notifies listeners when it changes.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the state without calling listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    private void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        isOn = value;
        if (Graphic != null) Graphic.Enabled = value;
        if (value) group?.NotifyOn(this);
        if (notify) onValueChanged.Invoke(value);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (Graphic != null) Graphic.Enabled = isOn;
    }

    void IPointerHandler.OnPointerClick(Vector2 position)
    {
        if (!Interactable) return;
        if (isOn && group is { AllowSwitchOff: false }) return;
        IsOn = !isOn;
    }
}
