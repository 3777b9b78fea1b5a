using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Spire.Game;

/// <summary>
/// Writes a map of saved records (the monster stats of every floor reached, the owned heroes) as the
/// serializer itself would, but keeps each record's JSON between saves: a late game holds tens of
/// thousands of floor records that never change once built, and writing them afresh every time the
/// window loses focus was most of the save's cost. A record's JSON is reused only while every field
/// still holds the very value it was written from; any change writes it anew. Reading is the
/// serializer's own.
/// </summary>
public sealed class SavedRecordsConverter<TRecord, TFields>(Func<TRecord, TFields> fieldsOf) : JsonConverter<Dictionary<int, TRecord>>
    where TRecord : class
    where TFields : struct, IEquatable<TFields>
{
    private readonly ConditionalWeakTable<TRecord, Written> written = [];

    public override Dictionary<int, TRecord>? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
        {
            return null;
        }
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException($"expected an object of records, found {reader.TokenType}");
        }
        var map = new Dictionary<int, TRecord>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            string key = reader.GetString() ?? "";
            if (!int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
            {
                throw new JsonException($"map key '{key}' is not a whole number");
            }
            reader.Read();
            map[id] = JsonSerializer.Deserialize<TRecord>(ref reader, options)!;
        }
        return map;
    }

    public override void Write(Utf8JsonWriter writer, Dictionary<int, TRecord> value, JsonSerializerOptions options)
    {
        Span<char> key = stackalloc char[11];
        writer.WriteStartObject();
        foreach (var (id, record) in value)
        {
            id.TryFormat(key, out int n, provider: CultureInfo.InvariantCulture);
            writer.WritePropertyName(key[..n]);
            if (record == null)
            {
                writer.WriteNullValue();
                continue;
            }
            var fields = fieldsOf(record);
            if (!written.TryGetValue(record, out var w) || !w.Fields.Equals(fields))
            {
                w = new Written(fields, JsonSerializer.SerializeToUtf8Bytes(record, options));
                written.AddOrUpdate(record, w);
            }
            writer.WriteRawValue(w.Json, skipInputValidation: true);
        }
        writer.WriteEndObject();
    }

    private sealed class Written(TFields fields, byte[] json)
    {
        public TFields Fields { get; } = fields;
        public byte[] Json { get; } = json;
    }
}
