namespace Frostline.Game;

/// <summary>The backend was reached, or never could be, and the request failed for another reason than the network.</summary>
public sealed class CloudException(string message) : Exception(message);
