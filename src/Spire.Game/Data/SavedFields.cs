using System.Buffers;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;

namespace Spire.Game.Data;

/// <summary>
/// Reads a saved game's JSON field by field against the shape of the record, as the serializer's own
/// metadata describes it: a value of the wrong type (a text where a count goes, a fraction, a null in a
/// hero's level, a map key that is no whole number, a text of broken UTF-8 or a lone surrogate) is
/// dropped, so its field keeps the new record's value, and the rest of the file is kept. A file that is
/// no JSON at all, or whose top is not an object, still fails as a whole.
/// </summary>
public static class SavedFields
{
    /// <summary>At most this many dropped values are named in the log; the rest are counted.</summary>
    public const int faults_named = 20;

    /// <summary>
    /// The JSON with every value of the wrong type left out, or null when every value fits (the common
    /// case: nothing is copied). Each drop is added to <paramref name="faults"/>.
    /// </summary>
    /// <exception cref="JsonException">The bytes are not JSON, or not one object.</exception>
    public static byte[]? Mend(ReadOnlySpan<byte> json, JsonSerializerOptions options, List<string> faults)
    {
        var shapes = new Shapes(options);
        var reader = new Utf8JsonReader(json);
        Top(ref reader);
        shapes.Record(ref reader, typeof(GameData), null, "", faults);
        End(ref reader);
        if (faults.Count == 0)
        {
            return null;
        }
        var output = new ArrayBufferWriter<byte>(json.Length);
        using (var writer = new Utf8JsonWriter(output, new JsonWriterOptions { SkipValidation = true }))
        {
            reader = new Utf8JsonReader(json);
            Top(ref reader);
            shapes.Record(ref reader, typeof(GameData), writer, "", null);
        }
        return output.WrittenSpan.ToArray();
    }

    private static void Top(ref Utf8JsonReader reader)
    {
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException($"the file holds {(reader.TokenType == JsonTokenType.None ? "nothing" : reader.TokenType.ToString())}, not an object");
        }
    }

    private static void End(ref Utf8JsonReader reader)
    {
        if (reader.Read())
        {
            throw new JsonException("more follows the saved game's object");
        }
    }

    // The record types by their metadata; each walked with the reader, and copied when a writer is given.
    private sealed class Shapes(JsonSerializerOptions options)
    {
        private readonly Dictionary<Type, Field[]> fields = [];

        // a field's name as the file writes it, to match keys without making a text of each
        private readonly record struct Field(string Name, byte[] Utf8, Type Type);

        private Field[] FieldsOf(Type type)
        {
            if (!fields.TryGetValue(type, out var known))
            {
                known = options.GetTypeInfo(type).Properties
                    .Select(p => new Field(p.Name, System.Text.Encoding.UTF8.GetBytes(p.Name), p.PropertyType))
                    .ToArray();
                fields[type] = known;
            }
            return known;
        }

        private static int Find(ref Utf8JsonReader reader, Field[] known)
        {
            for (int i = 0; i < known.Length; i++)
            {
                if (reader.ValueTextEquals(known[i].Utf8))
                {
                    return i;
                }
            }
            return -1;
        }

        public void Record(ref Utf8JsonReader reader, Type type, Utf8JsonWriter? writer, string where, List<string>? faults)
        {
            var known = FieldsOf(type);
            writer?.WriteStartObject();
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                int found = Find(ref reader, known);
                reader.Read();
                if (found < 0)
                {
                    // a key the game does not know: the serializer passes it by, and so does the copy
                    reader.Skip();
                    continue;
                }
                string name = known[found].Name;
                var fieldType = known[found].Type;
                string at = where.Length == 0 ? name : where + "." + name;
                if (!Fits(ref reader, fieldType))
                {
                    faults?.Add($"'{at}' holds {Shown(ref reader)}");
                    reader.Skip();
                    continue;
                }
                writer?.WritePropertyName(name);
                Value(ref reader, fieldType, writer, at, faults);
            }
            writer?.WriteEndObject();
        }

        // Whether the value at the reader can be read into the type at all: the token's kind.
        private bool Fits(ref Utf8JsonReader reader, Type type)
        {
            var token = reader.TokenType;
            if (type == typeof(int))
            {
                // a whole number too large is brought into range by the number's own reading; a fraction is not
                return token == JsonTokenType.Number
                    && (reader.TryGetInt32(out _) || !reader.TryGetDouble(out double d) || !double.IsFinite(d) || d == Math.Truncate(d));
            }
            if (type == typeof(bool))
            {
                return token is JsonTokenType.True or JsonTokenType.False;
            }
            if (type == typeof(string))
            {
                return token is JsonTokenType.Null or JsonTokenType.Number || (token == JsonTokenType.String && IsText(ref reader));
            }
            var info = options.GetTypeInfo(type);
            return info.Kind switch
            {
                JsonTypeInfoKind.Object => token is JsonTokenType.StartObject or JsonTokenType.Null,
                JsonTypeInfoKind.Dictionary => token is JsonTokenType.StartObject or JsonTokenType.Null,
                JsonTypeInfoKind.Enumerable => token is JsonTokenType.StartArray or JsonTokenType.Null,
                // a map with a converter of its own, read as a map of records
                _ when info.Converter is ISavedRecordMap => token is JsonTokenType.StartObject or JsonTokenType.Null,
                _ => true,
            };
        }

        private void Value(ref Utf8JsonReader reader, Type type, Utf8JsonWriter? writer, string at, List<string>? faults)
        {
            if (reader.TokenType is not (JsonTokenType.StartObject or JsonTokenType.StartArray))
            {
                if (writer != null)
                {
                    Copy(ref reader, writer);
                }
                return;
            }
            var info = options.GetTypeInfo(type);
            if (info.Converter is ISavedRecordMap records)
            {
                Map(ref reader, records.RecordType, writer, at, faults);
            }
            else if (info.Kind == JsonTypeInfoKind.Dictionary)
            {
                Map(ref reader, info.ElementType!, writer, at, faults);
            }
            else if (info.Kind == JsonTypeInfoKind.Enumerable)
            {
                List(ref reader, info.ElementType!, writer, at, faults);
            }
            else if (info.Kind == JsonTypeInfoKind.Object)
            {
                Record(ref reader, type, writer, at, faults);
            }
            else
            {
                // nothing of the record is shaped otherwise; copied as it stands
                if (writer != null)
                {
                    Copy(ref reader, writer);
                }
                else
                {
                    reader.Skip();
                }
            }
        }

        private void Map(ref Utf8JsonReader reader, Type element, Utf8JsonWriter? writer, string at, List<string>? faults)
        {
            writer?.WriteStartObject();
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                bool whole = WholeKey(ref reader);
                string? key = writer != null || !whole ? Text(ref reader) : null;
                reader.Read();
                if (!whole || !Fits(ref reader, element))
                {
                    faults?.Add(whole ? $"'{at}' entry {key} holds {Shown(ref reader)}" : $"'{at}' has a key that is no whole number: {Clip(key)}");
                    reader.Skip();
                    continue;
                }
                writer?.WritePropertyName(key!);
                // a path for the log only where one is made anyway: the floors' records are not given a text each
                Value(ref reader, element, writer, key == null ? at : $"{at}[{key}]", faults);
            }
            writer?.WriteEndObject();
        }

        private void List(ref Utf8JsonReader reader, Type element, Utf8JsonWriter? writer, string at, List<string>? faults)
        {
            writer?.WriteStartArray();
            int index = 0;
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                if (!Fits(ref reader, element))
                {
                    faults?.Add(string.Create(CultureInfo.InvariantCulture, $"'{at}' item {index} holds {Shown(ref reader)}"));
                    reader.Skip();
                }
                else
                {
                    Value(ref reader, element, writer, at, faults);
                }
                index++;
            }
            writer?.WriteEndArray();
        }
    }

    // A scalar as it stands in the file: its text was checked already.
    private static void Copy(ref Utf8JsonReader reader, Utf8JsonWriter writer)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                writer.WriteStringValue(reader.GetString());
                break;
            case JsonTokenType.Null:
                writer.WriteNullValue();
                break;
            case JsonTokenType.True:
            case JsonTokenType.False:
                writer.WriteBooleanValue(reader.TokenType == JsonTokenType.True);
                break;
            default:
                writer.WriteRawValue(reader.ValueSpan, skipInputValidation: true);
                break;
        }
    }

    // Whether a map key is a whole number, as the maps' reading takes it; the floors' keys are read without a text each.
    private static bool WholeKey(ref Utf8JsonReader reader)
    {
        if (!reader.ValueIsEscaped)
        {
            var span = reader.ValueSpan;
            return System.Buffers.Text.Utf8Parser.TryParse(span, out int _, out int used) && used == span.Length && span.Length > 0;
        }
        return int.TryParse(Text(ref reader), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);
    }

    // Whether a text of the file reads: whole UTF-8, and no escaped lone surrogate. Checked without making it.
    private static bool IsText(ref Utf8JsonReader reader) =>
        reader.ValueIsEscaped ? Text(ref reader) != null : Utf8.IsValid(reader.ValueSpan);

    // A text of the file, or null when it is broken UTF-8 or escapes a lone surrogate.
    private static string? Text(ref Utf8JsonReader reader)
    {
        if (!reader.ValueIsEscaped && !Utf8.IsValid(reader.ValueSpan))
        {
            return null;
        }
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static string Shown(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.String => "a text",
        JsonTokenType.Number => "the number " + Clip(System.Text.Encoding.UTF8.GetString(reader.ValueSpan)),
        JsonTokenType.Null => "null",
        JsonTokenType.True or JsonTokenType.False => "a yes or no",
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "a list",
        _ => reader.TokenType.ToString(),
    };

    private static string Clip(string? text) => text == null ? "(broken text)" : text.Length > 40 ? text[..40] + "..." : text;
}

/// <summary>A converter of a map of saved records, which says what records it holds.</summary>
public interface ISavedRecordMap
{
    Type RecordType { get; }
}
