namespace Frostline.Shared;

/// <summary>A finished HTTP exchange.</summary>
public sealed record WebReply(string body, Dictionary<string, string> headers, string? error = null);
