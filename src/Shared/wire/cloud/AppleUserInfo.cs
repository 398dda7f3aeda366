namespace Frostline.Shared;

/// <summary>The result of a sign-in with Apple, which the login sends as JSON text with all six keys, empty ones too.</summary>
/// <param name="userDetectionStatus">0 likely a real person, 1 undetermined, 2 not supported.</param>
public sealed record AppleUserInfo(
    string userId, string email = "", string displayName = "", string idToken = "", string error = "", int userDetectionStatus = 2);
