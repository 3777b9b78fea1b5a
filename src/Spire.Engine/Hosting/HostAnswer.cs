using System.Text.Json;
using System.Text.Json.Serialization;

namespace Spire.Engine.Hosting;

/// <summary>An answer of the host application as it arrives: one JSON object with the answer's code and its text.</summary>
public sealed record HostAnswer(
    [property: JsonPropertyName("type")] int Type,
    [property: JsonPropertyName("msg")] string Msg)
{
    /// <summary>The answer's JSON text, {"type":7,"msg":"1"}, escaped as the serializer's defaults escape.</summary>
    public static string Json(int type, string msg) =>
        JsonSerializer.Serialize(new HostAnswer(type, msg), HostAnswerJsonContext.Default.HostAnswer);
}

/// <summary>The answer's JSON metadata, made at compile time.</summary>
[JsonSerializable(typeof(HostAnswer))]
internal sealed partial class HostAnswerJsonContext : JsonSerializerContext;
