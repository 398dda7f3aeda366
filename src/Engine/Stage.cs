namespace Frostline.Engine;

/// <summary>The running engine.</summary>
public sealed class Stage;
