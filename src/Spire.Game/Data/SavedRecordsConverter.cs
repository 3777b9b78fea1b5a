using System.Buffers;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Spire.Game.Data;

/// <summary>
/// Writes a map of saved records (the monster stats of every floor reached, the owned heroes) as the
/// serializer itself would, but keeps each record's JSON between saves: a late game holds tens of
/// thousands of floor records that never change once built, and writing them afresh every time the
/// window loses focus was most of the save's cost. A record's JSON is reused only while every field
/// still holds the very value it was written from; any change writes it anew. Reading is the
/// serializer's own.
/// </summary>
public sealed class SavedRecordsConverter<TRecord, TFields>(Func<TRecord, TFields> fieldsOf) : JsonConverter<Dictionary<int, TRecord>>, ISavedRecordMap
    where TRecord : class
    where TFields : struct, IEquatable<TFields>
{
    private readonly ConditionalWeakTable<TRecord, Written> written = [];

    /// <inheritdoc />
    public Type RecordType => typeof(TRecord);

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
            map[id] = JsonSerializer.Deserialize(ref reader, RecordInfo(options))!;
        }
        return map;
    }

    public override void Write(Utf8JsonWriter writer, Dictionary<int, TRecord> value, JsonSerializerOptions options)
    {
        // the game saves on its one thread; checks and benchmarks may save several games at once
        lock (last)
        {
            try
            {
                WriteKept(writer, value, options);
            }
            catch
            {
                // a rewrite cut short leaves entries that point into the other buffer: start afresh next time
                last.Clear();
                lastJson.ResetWrittenCount();
                throw;
            }
        }
    }

    private void WriteKept(Utf8JsonWriter writer, Dictionary<int, TRecord> value, JsonSerializerOptions options)
    {
        // the entries that are as they were at the last save, from the first on: their JSON stands
        int same = 0;
        foreach (var (id, record) in value)
        {
            if (same >= last.Count || !last[same].Holds(id, record, record == null ? default : fieldsOf(record)))
            {
                break;
            }
            same++;
        }
        // nothing written yet: even an empty map needs its braces
        if (same < last.Count || same < value.Count || lastJson.WrittenCount == 0)
        {
            Rewrite(value, same, options);
        }
        writer.WriteRawValue(lastJson.WrittenSpan, skipInputValidation: true);
    }

    // The map's JSON from the first changed entry on; a new floor is usually the last entry.
    private void Rewrite(Dictionary<int, TRecord> value, int same, JsonSerializerOptions options)
    {
        int keep = same == 0 ? 1 : last[same - 1].End;
        // written into the spare buffer, which then becomes the last one: the map's megabytes of
        // JSON are not made anew at every save
        var json = spareJson;
        json.ResetWrittenCount();
        json.Write(lastJson.WrittenCount > 0 ? lastJson.WrittenSpan[..keep] : "{"u8);
        last.RemoveRange(same, last.Count - same);
        Span<byte> key = stackalloc byte[16];
        int i = 0;
        foreach (var (id, record) in value)
        {
            if (i++ < same)
            {
                continue;
            }
            if (json.WrittenCount > 1)
            {
                json.Write(","u8);
            }
            key[0] = (byte)'"';
            id.TryFormat(key[1..], out int n, provider: CultureInfo.InvariantCulture);
            key[n + 1] = (byte)'"';
            key[n + 2] = (byte)':';
            json.Write(key[..(n + 3)]);
            TFields fields = default;
            if (record == null)
            {
                json.Write("null"u8);
            }
            else
            {
                fields = fieldsOf(record);
                if (!written.TryGetValue(record, out var w) || !w.Fields.Equals(fields))
                {
                    w = new Written(fields, JsonSerializer.SerializeToUtf8Bytes(record, RecordInfo(options)));
                    written.AddOrUpdate(record, w);
                }
                json.Write(w.Json);
            }
            last.Add(new Entry(id, record, fields, json.WrittenCount));
        }
        json.Write("}"u8);
        spareJson = lastJson;
        lastJson = json;
    }

    // the record's metadata from the options' own resolver: generated for the game, no reflection
    private static JsonTypeInfo<TRecord> RecordInfo(JsonSerializerOptions options) => (JsonTypeInfo<TRecord>)options.GetTypeInfo(typeof(TRecord));

    // The map as written last: each entry, and where its JSON ends (the closing brace follows the last).
    private readonly List<Entry> last = [];
    private ArrayBufferWriter<byte> lastJson = new(), spareJson = new();

    private readonly record struct Entry(int Id, TRecord? Record, TFields Fields, int End)
    {
        public bool Holds(int id, TRecord? record, TFields fields) =>
            id == Id && ReferenceEquals(record, Record) && fields.Equals(Fields);
    }

    private sealed class Written(TFields fields, byte[] json)
    {
        public TFields Fields { get; } = fields;
        public byte[] Json { get; } = json;
    }
}
