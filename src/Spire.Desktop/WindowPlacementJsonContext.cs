using System.Text.Json.Serialization;

namespace Spire.Desktop;

/// <summary>The JSON metadata of the remembered window place ("window.json"), made at compile time.</summary>
[JsonSerializable(typeof(Dictionary<string, int>))]
internal sealed partial class WindowPlacementJsonContext : JsonSerializerContext;
