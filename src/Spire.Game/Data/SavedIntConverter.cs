using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Spire.Engine.Services;

namespace Spire.Game.Data;

/// <summary>
/// Whole numbers of the saved game, read forgivingly: a whole number too large for its field is
/// brought to the nearest one the field can hold (with a log line) instead of costing the player the
/// whole file. A fraction, or anything that is not a number, is still refused: the game never writes one.
/// </summary>
public sealed class SavedIntConverter : JsonConverter<int>
{
    public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.Number)
        {
            throw new JsonException($"expected a whole number, found {reader.TokenType}");
        }
        if (reader.TryGetInt32(out int value))
        {
            return value;
        }
        int taken;
        if (reader.TryGetDouble(out double d) && double.IsFinite(d))
        {
            if (d != Math.Truncate(d))
            {
                throw new JsonException("a whole number was expected, found a fraction");
            }
            taken = (int)Math.Clamp(d, int.MinValue, int.MaxValue);
        }
        else
        {
            taken = Raw(ref reader).StartsWith('-') ? int.MinValue : int.MaxValue;
        }
        string shown = Raw(ref reader);
        Log.Warn(string.Create(CultureInfo.InvariantCulture,
            $"saved game: the number {(shown.Length > 40 ? shown[..40] + "..." : shown)} is no whole number of a field; taken as {taken}"));
        return taken;
    }

    public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);

    public override int ReadAsPropertyName(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        string key = reader.GetString() ?? "";
        return int.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new JsonException($"a map key is not a whole number: \"{(key.Length > 40 ? key[..40] + "..." : key)}\"");
    }

    public override void WriteAsPropertyName(Utf8JsonWriter writer, int value, JsonSerializerOptions options) =>
        writer.WritePropertyName(value.ToString(CultureInfo.InvariantCulture));

    private static string Raw(ref Utf8JsonReader reader) =>
        Encoding.UTF8.GetString(reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan);
}
