using System.Text.Json.Serialization;

namespace Spire.Game;

/// <summary>The JSON metadata of the requests to the host that carry a JSON text, made at compile time.</summary>
[JsonSerializable(typeof(QelReceive.PayRequest))]
internal sealed partial class HostRequestJsonContext : JsonSerializerContext;
