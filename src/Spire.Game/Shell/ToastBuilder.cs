using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Game.UiKit;

namespace Spire.Game.Shell;

/// <summary>The toast: a dark rounded bar low on the screen, above every panel, never in the way of a tap.</summary>
public static class ToastBuilder
{
    public const string NodeName = "ShowBox";

    public static Node Build(Node parent)
    {
        var toast = Ui.Under(parent, NodeName).At(0, -260, 820, 120).Sliced("toast_bg").Node;
        var msg = Ui.Under(toast, "msg").At(0, 0, 780, 100).Text("", 44, Color32.White);
        toast.AddComponent(new ShowBox { msg = msg });
        return toast;
    }
}
