namespace Frostline.Server;

/// <summary>Something for one connected player, or for all when there is no uid: a message, the end of the line, or both.</summary>
public sealed record Delivery(string? uid, IMessage? message, bool thenClose = false);
