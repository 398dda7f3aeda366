namespace Frostline.Dev;

/// <summary>What a kill run did: kills of a serving server and of one still starting, and the errors that it logged.</summary>
internal sealed record SiegeReport(int kills, int startKills, int purchases, int droppedReplies, IReadOnlyList<string> loggedErrors);
