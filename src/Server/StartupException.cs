namespace Frostline.Server;

/// <summary>The game cannot start, for a reason that the message tells the person who started it.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);
