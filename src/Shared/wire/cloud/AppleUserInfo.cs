namespace Frostline.Shared;

/// <summary>The result of a sign-in with Apple, which the login sends as JSON text.</summary>
public sealed record AppleUserInfo(string? userId, string? idToken);
