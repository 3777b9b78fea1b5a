using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Spire.Game.Data;

/// <summary>
/// Lets a JSON number fill a text field: tables often write numeric texts (weights, awards,
/// setting values) as bare numbers. An integer becomes its decimal text; JSON null becomes
/// the empty text, so text fields are never null; the saved game keeps null as null instead
/// (<paramref name="nullAsEmpty"/> false), so a name never set stays never set.
/// </summary>
public sealed class NumberTextConverter(bool nullAsEmpty = true) : JsonConverter<string>
{
    // When false the serializer itself reads and writes null, without asking this converter.
    public override bool HandleNull => nullAsEmpty;

    public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType switch
        {
            JsonTokenType.String => reader.GetString() ?? "",
            JsonTokenType.Null => "",
            JsonTokenType.Number => reader.TryGetInt64(out var n)
                ? n.ToString(CultureInfo.InvariantCulture)
                : Encoding.UTF8.GetString(reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan),
            _ => throw new JsonException($"expected a text or a number, found {reader.TokenType}"),
        };

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value);
}
