namespace Frostline.Desktop;

/// <summary>The machine lacks something that the game needs. The message tells the player what to do.</summary>
public sealed class LaunchException(string message) : Exception(message);
