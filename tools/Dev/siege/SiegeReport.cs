namespace Frostline.Dev;

/// <summary>What a kill run did, and the errors that the server logged meanwhile.</summary>
internal sealed record SiegeReport(int kills, int purchases, int droppedReplies, IReadOnlyList<string> loggedErrors);
