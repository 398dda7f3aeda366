/*
 * Declares the payloads for sign-in, account changes and the two fetches. Each is an immutable
 * record whose parameters are the values it carries, and whose Route attribute holds its address:
 * two names for the account requests, one for the fetches. Nullable parameters mark what a caller
 * may leave open.
 */
using Newtonsoft.Json;

namespace Frostline.Shared;

// Signing in, the account, and the two fetches.

[Route("account", "getServerConfig")]
public sealed record GetServerConfigRequest : Request;

/// <summary>
/// Mobile and username may each be null, the password not.
/// </summary>
[Route("account", "login")]
public sealed record LoginRequest(string? mobile, string? username, string password) : Request;

[Route("account", "loginWithWechat")]
public sealed record LoginWithWechatRequest(string code) : Request;

/// <summary>
/// The text is an AppleUserInfo as JSON, not a nested object.
/// </summary>
[Route("account", "loginWithApple")]
public sealed record LoginWithAppleRequest(string userInfo) : Request;

[Route("account", "loginWithKivo")]
public sealed record LoginWithKivoRequest(string uid, string state) : Request;

[Route("account", "requestSmsCaptcha")]
public sealed record RequestSmsCaptchaRequest(string mobile) : Request;

[Route("account", "register")]
public sealed record RegisterRequest(string mobile, string captcha, string password, string password2) : Request;

/// <summary>
/// The old password may be null, while the captcha is required by its type.
/// </summary>
[Route("account", "modifyPassword")]
public sealed record ModifyPasswordRequest(string mobile, string captcha, string? oldPassword, string newPassword) : Request;

[Route("account", "viewPrivacyPolicy")]
public sealed record ViewPrivacyPolicyRequest : Request;

[Route("account", "setPrivacyPolicyAgreed")]
public sealed record SetPrivacyPolicyAgreedRequest(bool agreed) : Request;

[Route("account", "changeAvatar")]
public sealed record ChangeAvatarRequest(string avatar) : Request;

[Route("account", "rename")]
public sealed record RenameRequest(string newName) : Request;

[Route("fetchUserData")]
public sealed record FetchUserDataRequest(string clientVersion, string deviceId) : Request;

/// <summary>
/// Null values are left out of the JSON, so a request made without arguments adds none of these
/// keys. The offset is marked as possibly negative because zones west of UTC are: five hours behind
/// is -300.
/// </summary>
[Route("fetchGameData")]
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed record FetchGameDataRequest(
    DeviceType? deviceType = null,
    string? regId = null,
    string? targetUid = null,
    [MayBeNegative] int? utcOffsetMinutes = null) : Request;
