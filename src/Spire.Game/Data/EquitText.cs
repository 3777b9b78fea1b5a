using System.Globalization;

namespace Spire.Game.Data;

/// <summary>
/// How a piece's effect value reads: most values are thousandths shown as a percentage (150 is
/// "15%"); four pieces count heroes or seconds and show their value as it stands.
/// </summary>
public static class EquitText
{
    public const int FirstId = 1001, LastId = 1035;

    // In id order from 1001.
    private static readonly string[] Prefixes =
    [
        "攻击增加", "生命增加", "攻击增加", "生命增加", "攻击增加", "生命增加", "召唤英雄数增加", "间隔时间",
        "召唤概率", "概率提升", "重生激活伙伴", "概率增加", "攻击增加", "攻击增加", "生命增加", "移动速度增加",
        "英雄数量增加", "概率增加", "攻击增加", "出现速度增加", "成本降低", "成本降低", "金币增加", "恢复降低",
        "生命降低", "攻击降低", "金币增加", "持续时间增加", "冷却时间降低", "持续时间增加", "冷却时间降低",
        "持续时间增加", "冷却时间降低", "持续时间增加", "冷却时间降低",
    ];

    public static bool IsEquitId(int id) => id is >= FirstId and <= LastId;

    /// <summary>Pieces whose value is a number of heroes or seconds rather than thousandths.</summary>
    public static bool IsPlainValue(int id) => id is 1007 or 1008 or 1011 or 1017;

    /// <summary>What the effect is called before its value; empty for an id that is no piece.</summary>
    public static string Prefix(int id) => IsEquitId(id) ? Prefixes[id - FirstId] : "";

    /// <summary>The effect line of a listed piece: its prefix and the value in white.</summary>
    public static string Describe(int id, string? value) =>
        IsPlainValue(id)
            ? Prefix(id) + "<color=white>" + (value ?? "") + "</color>"
            : Prefix(id) + "<color=white>" + Percent(value) + "%</color>";

    /// <summary>The value alone in white, after a space, as the box reveal shows it behind the description.</summary>
    public static string Suffix(int id, string? value) =>
        IsPlainValue(id)
            ? " <color=white>" + (value ?? "") + "</color>"
            : " <color=white>" + Percent(value) + "%</color>";

    /// <summary>A value in thousandths as a percentage figure in its shortest form: 150 is "15", 125 is "12.5".</summary>
    public static string Percent(string? value) =>
        (ParseValue(value) / 10).ToString("G", CultureInfo.InvariantCulture);

    /// <summary>A saved or tabled value; 0 for text that is no number.</summary>
    public static float ParseValue(string? value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) ? v : 0;

    /// <summary>A value as it is saved: invariant and round-tripping.</summary>
    public static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);
}
