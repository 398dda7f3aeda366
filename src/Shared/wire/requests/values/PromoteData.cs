namespace Frostline.Shared;

/// <summary>One promotion or fusion: the uuid of what rises and the uuids of what it consumes.</summary>
public sealed record PromoteData(string target, List<string> materials) : IPayload;
