using Spire.Game.Data;
using Spire.Game.Features;
using Spire.Game.UiKit;

namespace Spire.Game.Shell;

// The sign-in calendar and the lucky wheel: their pieces, boxes and the doubled sign-in.
public partial class PanelManager
{
    /// <summary>Pieces won by signing in or on the wheel: one event for both panels.</summary>
    public MyIntEvent? add_quit_event;

    /// <summary>Boxes won by signing in or on the wheel, (the piece inside, the box kind): one event for both.</summary>
    public MyIntStringEvent? add_box_event;

    public SignInPanel? SignInPanel => signInPanel?.GetComponent<SignInPanel>();

    public TurntablePanel? TurntablePanel => turntablePanel?.GetComponent<TurntablePanel>();

    private void WireDaily()
    {
        add_quit_event = new MyIntEvent();
        add_quit_event.AddListener(OnEquitAddListener);
        add_box_event = new MyIntStringEvent();
        add_box_event.AddListener(OnBoxItemEventListener);
        if (SignInPanel is { } sign)
        {
            sign.SetSignAddEquitEvent(add_quit_event);
            sign.SetAddBoxEvent(add_box_event);
            sign.SetDoubleSignEvent(OnSignBtnListener);
        }
        if (TurntablePanel is { } wheel)
        {
            wheel.SetTurntableAddEquitEvent(add_quit_event);
            wheel.SetAddBoxEvent(add_box_event);
        }
    }

    /// <summary>Today's doubled sign-in award is taken: nothing is left to invite the tap.</summary>
    public void OnSignBtnListener() => MainPanel?.SetDot((int)Define.DotId.sign, false);

    /// <summary>A box won away from the battle joins the pending boxes.</summary>
    public void OnBoxItemEventListener(int id, string box_type)
    {
        if (MainManager.Instance is { } main)
        {
            main.OnBoxItemEventListener(id, box_type);
        }
        else
        {
            Spire.Engine.Services.Log.Error($"box of kind '{box_type}' won without the coordinator; it is not kept");
        }
    }
}
