/*
 * Declares the payloads for administrators' commands, such as granting goods, resetting data and
 * sending a notification. They share the first route name and differ in the second, so a new
 * command needs a second name of its own. The records carry values and check nothing themselves.
 */
namespace Frostline.Shared;

// The function "admin", which the server refuses to everyone but administrators.

[Route("admin", "addGold")]
public sealed record AddGoldRequest(int count) : Request;

/// <summary>
/// None of the numbers here has the MayBeNegative mark that FetchGameDataRequest puts on its
/// offset.
/// </summary>
[Route("admin", "addSnowFoxBadge")]
public sealed record AddSnowFoxBadgeRequest(int count) : Request;

[Route("admin", "addUSTC")]
public sealed record AddUSTCRequest(int count) : Request;

[Route("admin", "addSTC")]
public sealed record AddSTCRequest(int count) : Request;

[Route("admin", "addExpBook")]
public sealed record AddExpBookRequest(int count) : Request;

[Route("admin", "addItem")]
public sealed record AddItemRequest(int id, int count) : Request;

[Route("admin", "addMember")]
public sealed record AddMemberRequest(int id) : Request;

[Route("admin", "clearMembers")]
public sealed record ClearMembersRequest : Request;

[Route("admin", "resetData")]
public sealed record ResetDataRequest(SkipType skipType) : Request;

[Route("admin", "jumpLevel")]
public sealed record JumpLevelRequest(int chapter, int level) : Request;

[Route("admin", "setForceGuideIndex")]
public sealed record SetForceGuideIndexRequest(int index) : Request;

/// <summary>
/// LongText marks the content but not the title, and the regId may be null.
/// </summary>
[Route("admin", "pushNotification")]
public sealed record PushNotificationRequest(string title, [LongText] string content, int delaySeconds, DeviceType deviceType, string? regId)
    : Request;
