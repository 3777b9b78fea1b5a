using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Frame;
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
    public static void Build(MainFrame? main, IReadOnlyList<string> tabKeys, IReadOnlyList<string> skillKeys)
    {
        if (main == null)
        {
            return;
        }
        for (int i = 0; i < main.tab_buttons.Count && i < tabKeys.Count; i++)
        {
            var tab = main.tab_buttons[i].Tab;
            Cap(tab, tabKeys[i], -tab.Size.X / 2 + TabCap / 2 + 6, 50, TabCap, 26);
        }
        if (main.skill_panel is { } bar)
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
    public static void BuildSettingsLine(SettingPanel? setting)
    {
        if (setting?.bg_panel is not { } frame || setting.Node.FindChild(SettingsLineName) != null) return;
        float y = frame.LocalPosition.Y - frame.Size.Y / 2 + 36;
        var label = Ui.Under(setting.Node, SettingsLineName).At(frame.LocalPosition.X, y, frame.Size.X - 120, 44)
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
