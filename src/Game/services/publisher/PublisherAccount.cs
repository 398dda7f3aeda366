namespace Frostline.Game;

/// <summary>An account of the simulated publisher, as this device remembers it. Its proof comes from the server.</summary>
public sealed record PublisherAccount(string uid, string name, string nick);
