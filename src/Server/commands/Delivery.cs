namespace Frostline.Server;

/// <summary>For one connected player, or for all without a uid: a message, the end of the line, or both.</summary>
public sealed record Delivery(string? uid, IMessage? message, bool thenClose = false);
