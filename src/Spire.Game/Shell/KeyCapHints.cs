using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.UiKit;

namespace Spire.Game.Shell;

/// <summary>
/// Small key caps in the top-left corner of each tab and each timed-skill button, naming the key that presses
/// it. They sit on the buttons' rims, clear of captions, counters and red dots, and take no presses.
/// </summary>
public static class KeyCapHints
{
    public const string NodeName = "key_cap";
    public const float TabCap = 40, SkillCap = 32;

    /// <summary>Adds the caps to the main panel's tabs and skill bar (once; a second call finds them there).</summary>
    public static void Build(Node? main, IReadOnlyList<string> tabKeys, IReadOnlyList<string> skillKeys)
    {
        if (main?.Find("Bottom") is { } bottom)
        {
            int i = 0;
            foreach (var tab in bottom.Children)
            {
                if (tab.Name == "bg" || i >= tabKeys.Count) continue;
                Cap(tab, tabKeys[i++], -tab.Size.X / 2 + TabCap / 2 + 6, 50, TabCap, 26);
            }
        }
        if (main?.Find("Middle/skill") is { } bar)
        {
            int i = 0;
            foreach (var slot in bar.Children)
            {
                if (i >= skillKeys.Count) break;
                Cap(slot, skillKeys[i++], -slot.Size.X / 2 + 8, slot.Size.Y / 2 - 2, SkillCap, 22);
            }
        }
    }

    /// <summary>The keys the caps do not show, in one small line along the foot of the settings' frame.</summary>
    public const string SettingsLine = "按键：1-5 标签 · QWER 技能 · 空格 点击顶层 · Esc 返回 · Enter 确认";

    public const string SettingsLineName = "key_help";

    /// <summary>Adds the line under the settings' last row, inside its frame (once).</summary>
    public static void BuildSettingsLine(Node? setting)
    {
        if (setting?.FindChild("bg") is not { } frame || setting.FindChild(SettingsLineName) != null) return;
        float y = frame.LocalPosition.Y - frame.Size.Y / 2 + 36;
        var label = Ui.Under(setting, SettingsLineName).At(frame.LocalPosition.X, y, frame.Size.X - 120, 44)
            .Text(SettingsLine, 28, new Color32(0x7a, 0x6a, 0x58));
        label.Fit = TextFit.Shrink;
        label.MinFontSize = 18;
    }

    private static void Cap(Node on, string key, float x, float y, float size, float fontSize)
    {
        if (on.FindChild(NodeName) != null) return;
        var cap = Ui.Under(on, NodeName).At(x, y, size, size).Sliced("panel_dark");
        cap.Image.Color = new Color(1, 1, 1, 0.85f);
        var label = cap.Child("Text").At(0, 1, size, size).Text(key, fontSize, Color32.White);
        label.Node.AddComponent<TextShadow>();
    }
}
