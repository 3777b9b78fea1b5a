using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;

namespace Spire.Game.UiKit;

/// <summary>The notice: a framed message and one button over a dimmed screen, above every panel and the toast.</summary>
public static class NoticeBoxBuilder
{
    public const string NodeName = "Notice", MessagePath = "bg/msg", ButtonPath = "bg/ok_btn";

    public static NoticeBox Build(Node parent)
    {
        var notice = Ui.Under(parent, NodeName).Fill().Node;
        // takes every press, so nothing behind it is tapped while it shows
        Ui.Under(notice, "dim").Fill().Dim();
        var bg = Widgets.Frame(notice, "提示", 0, 60, 900, 760);
        var msg = Ui.Under(bg, "msg").At(0, 50, 780, 480).Text("", 40, SceneArt.Ink);
        // long file paths break anywhere to stay inside the frame
        msg.WrapLines = true;
        msg.LineSpacing = 1.15f;
        var ok = Widgets.CaptionButton(bg, "ok_btn", NoticeBox.default_button, "btn_green", 0, -280, 420, 140, 52, out var caption);
        return notice.AddComponent(new NoticeBox { msg = msg, ok_btn = ok, btn_text = caption });
    }
}
