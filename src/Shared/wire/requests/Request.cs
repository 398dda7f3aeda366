using Newtonsoft.Json;

namespace Frostline.Shared;

/// <summary>The payload of one command. Its route supplies the leading keys; its parameters follow in their order.</summary>
public abstract record Request : IPayload
{
    [JsonIgnore]
    public RouteAttribute route => RouteAttribute.Of(GetType());

    [JsonProperty(Order = -5, NullValueHandling = NullValueHandling.Ignore)]
    public string? command => route.command;

    [JsonProperty(Order = -5, NullValueHandling = NullValueHandling.Ignore)]
    public AAFuncType? funcType => route.funcType;

    [JsonProperty(Order = -3, NullValueHandling = NullValueHandling.Ignore)]
    public string? operation => route.operation;

    /// <summary>For the keys that stand between the command and the operation.</summary>
    protected const int BeforeOperation = -4;

    // Records print their members, and payloads hold passwords.
    public sealed override string ToString() => route.ToString();
}
