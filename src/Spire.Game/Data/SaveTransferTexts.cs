/*
 * Supplies the Chinese wording for moving saves in and out, as constants and pure functions with
 * no state. SaveTransfer returns the export and replace messages straight from here, while a
 * refused offer comes back as a SaveRefusal that Refused turns into text. Numbers and dates are
 * formatted with the invariant culture, so the player's regional settings don't alter them.
 */
using System.Globalization;

namespace Spire.Game.Data;

/// <summary>What the player reads about exporting, importing and the backup history.</summary>
public static class SaveTransferTexts
{
    /// <summary>
    /// Closes the failure messages, so it may only follow a path that leaves the player's current
    /// progress as it was.
    /// </summary>
    public const string Unchanged = "当前进度没有任何改动。";

    public static string Exported(string where, bool onClipboard) => onClipboard
        ? $"存档已导出到：\n{where}\n存档码也已复制到剪贴板，\n可以粘贴发给自己或好友。"
        : $"存档已导出到：\n{where}\n存档码未能复制到剪贴板，\n请直接使用这个文件。";

    /// <summary>
    /// The message is an exception's text, a failed write's message, or a ready Chinese phrase when
    /// there is no save yet.
    /// </summary>
    public static string ExportFailed(string message) => $"存档导出失败（{message}）。\n" + Unchanged;

    public const string NoClipboard = "无法读取剪贴板。\n也可以把存档文件拖进游戏窗口。";

    public const string Replaced = "存档已替换！\n原来的进度已存入备份记录。\n游戏将退出，重新打开即可继续。";

    public const string ReplacedButton = "退出游戏";

    public static string ReplaceFailed(string message) => $"存档写入失败（{message}），\n" + Unchanged;

    /// <summary>
    /// Accept returns this both when the current game can't be saved and when its history copy
    /// fails; the offered bytes are not written in either case.
    /// </summary>
    public const string NotSavedFirst = "当前进度保存失败，为防丢失，\n这次不做替换。\n" + Unchanged;

    /// <summary>Why a code, a file or a copy was not taken, and that nothing changed.</summary>
    public static string Refused(SaveRefusal refusal, SaveOfferSource source) => refusal switch
    {
        SaveRefusal.Empty when source == SaveOfferSource.Clipboard => "剪贴板里没有存档码。\n先复制存档码再点导入，\n或把存档文件拖进游戏窗口。",
        SaveRefusal.Empty => "这个文件是空的，里面没有存档。\n" + Unchanged,
        SaveRefusal.NotACode => "剪贴板里的内容不是存档码。\n" + Unchanged,
        SaveRefusal.Cut => "存档码不完整，可能复制时少了一段。\n请重新复制完整的存档码。\n" + Unchanged,
        SaveRefusal.Altered => "存档码校验失败，内容被改动过。\n" + Unchanged,
        SaveRefusal.OldVersion => "这个存档码的版本太旧，无法导入。\n" + Unchanged,
        SaveRefusal.NewerVersion => "这个存档码来自更新的游戏版本，\n请先更新游戏。\n" + Unchanged,
        SaveRefusal.TooLarge => "超过64MB，不可能是本游戏的存档。\n" + Unchanged,
        SaveRefusal.NotASave => "这不是本游戏的存档。\n" + Unchanged,
        SaveRefusal.Damaged => "存档已损坏，无法导入。\n" + Unchanged,
        SaveRefusal.Folder => "拖进来的是文件夹，不是存档文件。\n" + Unchanged,
        SaveRefusal.Link => "拖进来的是链接，不是存档文件本身。\n请拖入真正的存档文件。\n" + Unchanged,
        SaveRefusal.Unreadable => "这个文件无法读取。\n" + Unchanged,
        SaveRefusal.Missing => "找不到拖进来的文件，\n它可能已被移走或删除。\n" + Unchanged,
        _ => Unchanged,
    };

    public const string ImportTitle = "导入存档", RestoreTitle = "恢复备份";
    public const string ImportConfirm = "确认导入", RestoreConfirm = "确认恢复", Cancel = "取消";
    public const string ReplaceWarning = "当前进度会先存入备份记录，\n替换后游戏将退出，重新打开即可继续。";

    public static string Name(string? name) => "名称：" + (string.IsNullOrEmpty(name) ? "（未命名）" : name);

    public static string Floor(int floor) => "最高层：第" + floor.ToString(CultureInfo.InvariantCulture) + "层";

    public static string Gold(string? gold) => "金币：" + (string.IsNullOrEmpty(gold) ? "0" : gold);

    public static string Rebirths(int count) => "转生次数：" + count.ToString(CultureInfo.InvariantCulture);

    public static string SavedAt(DateTime? at) => "保存时间：" + When(at);

    /// <summary>
    /// Prints the time as given, without zone conversion, and cuts the seconds off; null, as for
    /// raw JSON pasted from the clipboard, reads as unknown.
    /// </summary>
    public static string When(DateTime? at) => at is { } t ? t.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) : "未知";

    public const string BackupsTitle = "备份记录", NoBackups = "还没有备份。", RestoreButton = "恢复";

    public static string Reason(BackupReason reason) => reason switch
    {
        BackupReason.Hourly => "每小时备份",
        BackupReason.Rebirth => "转生备份",
        BackupReason.BeforeImport => "导入前备份",
        BackupReason.BeforeRestore => "恢复前备份",
        _ => "备份",
    };

    /// <summary>
    /// Whole KB are rounded down but never below 1, so 0 bytes shows 1KB and 1,048,575 shows
    /// 1023KB; from 1,048,576 on it is MB with one decimal, so 1,572,864 shows 1.5MB.
    /// </summary>
    public static string Size(long bytes) => bytes < 1024 * 1024
        ? Math.Max(1, bytes / 1024).ToString(CultureInfo.InvariantCulture) + "KB"
        : (bytes / (1024.0 * 1024)).ToString("0.0", CultureInfo.InvariantCulture) + "MB";
}
