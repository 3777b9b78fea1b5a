using System.Numerics;
using Spire.Engine;
using Spire.Engine.UI;

namespace Spire.Game.UiKit;

/// <summary>Keeps a switch's knob on the side of its state, however the state was set.</summary>
public sealed class ToggleKnob : Component
{
    public Node? Knob { get; set; }
    public float Travel { get; set; }

    private Toggle? toggle;

    protected override void Awake() => toggle = GetComponent<Toggle>();

    protected override void Update()
    {
        if (toggle != null && Knob != null)
        {
            Knob.LocalPosition = new Vector3(toggle.IsOn ? Travel : -Travel, 0, 0);
        }
    }
}
