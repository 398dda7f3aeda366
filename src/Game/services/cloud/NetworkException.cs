namespace Frostline.Game;

/// <summary>A request did not get through: no connection, a time-out or an HTTP error status.</summary>
public sealed class NetworkException(string message, Exception? cause = null) : Exception(message, cause);
