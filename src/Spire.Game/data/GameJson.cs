using System.Text.Json;

namespace Spire.Game;

/// <summary>
/// The JSON reader settings of the game: records map by exact field name, and numbers are
/// accepted for text fields. Shared by the tables and the saved game; read-only, copy it
/// to change a setting.
/// </summary>
public static class GameJson
{
    public static JsonSerializerOptions Options { get; } = Create();

    private static JsonSerializerOptions Create()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            Converters = { new NumberTextConverter() },
        };
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
