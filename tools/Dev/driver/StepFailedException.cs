namespace Frostline.Dev;

/// <summary>The game did not do, or did not allow, what a script or a scenario asked.</summary>
public sealed class StepFailedException(string message) : Exception(message);
