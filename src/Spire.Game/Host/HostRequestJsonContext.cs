using System.Text.Json.Serialization;

namespace Spire.Game.Host;

/// <summary>The JSON metadata of the requests to the host that carry a JSON text, made at compile time.</summary>
[JsonSerializable(typeof(QelReceive.PayRequest))]
internal sealed partial class HostRequestJsonContext : JsonSerializerContext;
