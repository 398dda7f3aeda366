namespace Frostline.Shared;

/// <summary>Names one owned piece of equipment.</summary>
public sealed record EquipmentIdentity(int id, string uuid) : IPayload;
