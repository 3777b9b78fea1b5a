using Spire.Engine.Services;

namespace Spire.Game.Data;

/// <summary>What the player is told about the saved game, in the game's own words.</summary>
public static class SaveNotices
{
    public const string AlreadyRunning = "游戏已在运行";

    /// <summary>A save that could not be used was kept under another name and a new game starts.</summary>
    public static string SetAside(string why, string where) =>
        $"存档{why}，已另存为：\n{where}\n将开始新的游戏。";

    /// <summary>The main save was missing or unusable and the last good copy was loaded instead.</summary>
    public static string Restored(string? why, string? where) => (why, where) switch
    {
        (null, _) => "未找到存档，已从备份恢复游戏进度。",
        (_, null) => $"存档{why}，\n已从备份恢复游戏进度。",
        _ => $"存档{why}，\n已从备份恢复游戏进度。\n原存档另存为：\n{where}",
    };

    /// <summary>Neither the save nor its copy could be used; both were kept under other names.</summary>
    public static string BothSetAside(string where, string backupWhere) =>
        $"存档和备份都无法使用，已另存为：\n{where}\n{backupWhere}\n将开始新的游戏。";

    /// <summary>A save that could not be used could not be moved either, so nothing is written over it.</summary>
    public static string CannotSetAside(string where) =>
        $"存档无法读取，也无法移开：\n{where}\n本次游戏进度不会保存。";

    /// <summary>The reason a save could not be used, as it follows "存档".</summary>
    public static string Why(SaveFault fault) => fault switch
    {
        SaveFault.TooLarge => "超过64MB",
        SaveFault.NotAFile => "的位置是一个文件夹",
        SaveFault.Unreadable => "无法读取",
        SaveFault.NotASave => "不是本游戏的存档",
        SaveFault.Empty => "是空的",
        SaveFault.Link => "是指向别处的链接",
        SaveFault.Special => "不是普通文件",
        _ => "已损坏",
    };

    /// <summary>A write that failed, by its cause; the old save is still in place.</summary>
    public static string CannotWrite(WriteOutcome outcome, string where, string message) => outcome switch
    {
        WriteOutcome.DiskFull => "磁盘空间已满，游戏进度无法保存。\n腾出空间后会自动重试，\n之前的存档完好。",
        WriteOutcome.NoPermission => $"没有写入权限，游戏进度无法保存：\n{where}\n之前的存档完好。",
        WriteOutcome.PlaceTaken => $"存档的位置被文件夹占用，\n游戏进度无法保存：\n{where}",
        _ => $"游戏进度无法保存（{message}）。\n稍后会自动重试，之前的存档完好。",
    };
}
