using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Spire.Game.Data;

/// <summary>
/// The JSON settings of the game: records map by exact field name, and numbers are accepted
/// for text fields. Read-only; copy them to change a setting.
/// </summary>
public static class GameJson
{
    /// <summary>The tables: a JSON null in a text field reads as the empty text.</summary>
    public static JsonSerializerOptions Options { get; } = Create(nullAsEmpty: true);

    /// <summary>
    /// The saved game: one compact line, keys in field declaration order, null texts written
    /// and read as null, integer-keyed maps as objects keyed by decimal text. Text is written
    /// unescaped where JSON allows it, so a Chinese name stays readable in the file. Whole numbers
    /// too large for their field are brought into it on reading.
    /// </summary>
    public static JsonSerializerOptions SaveOptions { get; } = Create(nullAsEmpty: false);

    /// <summary>
    /// Writes the saved game as UTF-8 into <paramref name="output"/>: the very bytes of the text
    /// the serializer writes with <see cref="SaveOptions"/>, without building that text first.
    /// </summary>
    public static void WriteSave(GameData data, IBufferWriter<byte> output)
    {
        using var writer = new Utf8JsonWriter(output, SaveWriterOptions);
        JsonSerializer.Serialize(writer, data, SaveInfo);
    }

    /// <summary>The saved game's metadata under <see cref="SaveOptions"/>.</summary>
    public static JsonTypeInfo<GameData> SaveInfo { get; } = (JsonTypeInfo<GameData>)SaveOptions.GetTypeInfo(typeof(GameData));

    // what the serializer itself writes a text with: one line, the same escaping
    private static readonly JsonWriterOptions SaveWriterOptions = new()
    {
        Encoder = SaveOptions.Encoder,
        Indented = SaveOptions.WriteIndented,
        MaxDepth = SaveOptions.MaxDepth == 0 ? 64 : SaveOptions.MaxDepth,
        SkipValidation = true,
    };

    private static JsonSerializerOptions Create(bool nullAsEmpty)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            Converters = { new NumberTextConverter(nullAsEmpty) },
            // metadata made at compile time: no reflection, the same in the native build
            TypeInfoResolver = GameJsonContext.Default,
        };
        if (!nullAsEmpty)
        {
            options.Converters.Add(new SavedIntConverter());
            // The file is never embedded in HTML, so markup characters need no escaping.
            options.Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;
            // the two maps that grow with play: a floor of the tower, a hero of the roster each
            options.Converters.Add(new SavedRecordsConverter<NpcLocalDate, (int, int, string?, string?, string?, string?, string?)>(
                r => (r.id, r.level, r.name, r.hp, r.atc, r.gold, r.gold_auto)));
            options.Converters.Add(new SavedRecordsConverter<HeroLocalDate, (int, string?, int, int, string?, string?, string?, bool)>(
                r => (r.id, r.hero_name, r.level, r.speed, r.hp, r.atc, r.gold, r.auto)));
        }
        options.MakeReadOnly();
        return options;
    }
}
