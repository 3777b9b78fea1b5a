namespace Spire.Game.Skills;

/// <summary>The effect line of each skill, with "$0" (and for cordial "$1") where the number goes.</summary>
public static class SkillDateUtil
{
    private static readonly string[] Templates =
    [
        "",
        "当前: 英雄人数+$0",
        "当前:+$0%",
        "当前: 封印楼层 $0",
        "当前: 自动最近$0层 ",
        "当前: +$0%",
        "当前: +$0%",
        "当前: 出现速度+$0%",
        "当前: +$0%",
        "当前: 出现速度+$0%\n当前: 移动速度+$1%",
        "当前: +$0%",
        "当前: 概率$0%",
        "当前: 英雄上限: +$0",
    ];

    /// <summary>The template of skill <paramref name="id"/> (empty for ids without a row); white when asked.</summary>
    public static string GetCurrentText(int id, bool is_white)
    {
        string text = id >= 1 && id < Templates.Length ? Templates[id] : "";
        return is_white ? "<color=white>" + text + "</color>" : text;
    }

    /// <summary>The template with both places filled by the same shown number.</summary>
    public static string Fill(int id, string shown) => GetCurrentText(id, false).Replace("$0", shown).Replace("$1", shown);
}
