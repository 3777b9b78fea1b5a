using System.Text.Json;
using System.Text.Json.Serialization;

namespace Spire.Desktop;

/// <summary>
/// The JSON texts the desktop host writes: the nested answers the game parses a second time, the cloud save's
/// file and the analytics lines. Each is a record whose keys are the protocol's; the metadata is made at compile time.
/// </summary>
internal static class DesktopHostMessages
{
    public static string PayResult(string payResult, string productId, string orderId) =>
        JsonSerializer.Serialize(new PayAnswer(payResult, productId, orderId), DesktopHostJsonContext.Default.PayAnswer);

    public static string RedeemResult(int propNumber, string propType, string msg) =>
        JsonSerializer.Serialize(new RedeemAnswer(propNumber, propType, msg), DesktopHostJsonContext.Default.RedeemAnswer);

    /// <summary>The download query's answer with no file to offer.</summary>
    public static string NoDownload() =>
        JsonSerializer.Serialize(new DownloadAnswer([]), DesktopHostJsonContext.Default.DownloadAnswer);

    public static string Archive(string gameArchive) =>
        JsonSerializer.Serialize(new ArchiveAnswer(gameArchive), DesktopHostJsonContext.Default.ArchiveAnswer);

    public static string ArchiveFile(string version, string gameArchive) =>
        JsonSerializer.Serialize(new StoredArchive(version, gameArchive), DesktopHostJsonContext.Default.StoredArchive);

    /// <summary>One line of "events.jsonl", without its line end.</summary>
    public static string EventLine(string time, int code, string text) =>
        JsonSerializer.Serialize(new EventLine(time, code, text), DesktopHostJsonContext.Default.EventLine);
}

internal sealed record PayAnswer(
    [property: JsonPropertyName("payResult")] string PayResult,
    [property: JsonPropertyName("productId")] string ProductId,
    [property: JsonPropertyName("orderId")] string OrderId);

internal sealed record RedeemAnswer(
    [property: JsonPropertyName("propNumber")] int PropNumber,
    [property: JsonPropertyName("propType")] string PropType,
    [property: JsonPropertyName("msg")] string Msg);

internal sealed record DownloadFile([property: JsonPropertyName("fileUrl")] string FileUrl);

internal sealed record DownloadAnswer([property: JsonPropertyName("data")] DownloadFile[] Data);

internal sealed record ArchiveAnswer([property: JsonPropertyName("gameArchive")] string GameArchive);

internal sealed record StoredArchive(
    [property: JsonPropertyName("version")] string Version,
    [property: JsonPropertyName("gameArchive")] string GameArchive);

internal sealed record EventLine(
    [property: JsonPropertyName("time")] string Time,
    [property: JsonPropertyName("code")] int Code,
    [property: JsonPropertyName("text")] string Text);

[JsonSerializable(typeof(PayAnswer))]
[JsonSerializable(typeof(RedeemAnswer))]
[JsonSerializable(typeof(DownloadAnswer))]
[JsonSerializable(typeof(ArchiveAnswer))]
[JsonSerializable(typeof(StoredArchive))]
[JsonSerializable(typeof(EventLine))]
internal sealed partial class DesktopHostJsonContext : JsonSerializerContext;
