/*
 * Describes the "data" requests of the game modes: edge zone, STS, surface detection, garage and
 * travel. A mode with several actions uses its name as the command and the action as the
 * operation; the others have a command only. The records hold no logic, and those that use up a
 * daily allowance implement IDailyClaim.
 */
using Newtonsoft.Json;

namespace Frostline.Shared;

// The function "data": the game modes.

[Route("data", "edgeZone", "finished")]
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed record EdgeZoneFinishedRequest(EdgeZoneType zoneType, bool isWin, [property: TextCoded] int? wave = null) : Request;

[Route("data", "STS", "fetchBossInfo")]
public sealed record STSFetchBossInfoRequest : Request;

[Route("data", "STS", "startChallenge")]
public sealed record STSStartChallengeRequest : Request;

/// <summary>
/// An unsigned 64-bit value, so damage can run far past the range of int and cannot be negative.
/// </summary>
[Route("data", "STS", "finishChallenge")]
public sealed record STSFinishChallengeRequest(ulong damage) : Request;

[Route("data", "STS", "fetchRanking")]
public sealed record STSFetchRankingRequest : Request;

[Route("data", "STS", "receiveDailyReward")]
public sealed record STSReceiveDailyRewardRequest(DateOnly? day = null) : Request, IDailyClaim;

[Route("data", "STS", "fetchLeaderboard")]
public sealed record STSFetchLeaderboardRequest(bool isPrevious) : Request;

[Route("data", "surfaceDetect", "enter")]
public sealed record SurfaceDetectEnterRequest(DateOnly? day = null) : Request, IDailyClaim;

/// <summary>
/// Entering is the daily claim in this mode, so collecting the rewards names no day.
/// </summary>
[Route("data", "surfaceDetect", "receiveRewards")]
public sealed record SurfaceDetectReceiveRewardsRequest([property: TextCoded] int USTCCount) : Request;

[Route("data", "garage", "systemUpgrade")]
public sealed record SystemUpgradeRequest(SystemUpgradePart part) : Request;

[Route("data", "spaceTimeIncreaseLevelUp")]
public sealed record SpaceTimeIncreaseLevelUpRequest(SpaceTimeIncreaseNameType nameType) : Request;

[Route("data", "travel")]
public sealed record TravelRequest : Request;
