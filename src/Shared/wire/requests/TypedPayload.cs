using Newtonsoft.Json;

namespace Frostline.Shared;

/// <summary>A nested record that starts with its own "$type". The server never creates anything from that name.</summary>
public abstract record TypedPayload : IPayload
{
    [JsonProperty("$type", Order = -2)]
    private string typeName => GetType().Name;
}
