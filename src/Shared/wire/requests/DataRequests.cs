namespace Frostline.Shared;

// The function "data": missions, clock, mail, welfare and settings.

/// <summary>
/// The whole table of progress. The day is the game day that the client counted it in; a client that leaves it out counts
/// in the day that the server answers in.
/// </summary>
[Route("data", "refreshMissionProgress")]
public sealed record RefreshMissionProgressRequest(
    int mainMissionValue,
    Dictionary<int, int> dailyMissionProgressDict,
    Dictionary<int, int> weeklyMissionProgressDict,
    DateOnly? day = null) : Request;

[Route("data", "completeMainMission")]
public sealed record CompleteMainMissionRequest : Request;

/// <summary>The value is an int, or decimal text for anything larger.</summary>
[Route("data", "modifyStatData")]
public sealed record ModifyStatDataRequest(bool @override, string key, object value) : Request;

[Route("data", "receivedTargetMissionRewards")]
public sealed record ReceivedTargetMissionRewardsRequest(StatType statType, int statValue, int stage) : Request;

[Route("data", "completeActivityMission")]
public sealed record CompleteActivityMissionRequest(MissionRaceType raceType, int index) : Request;

[Route("data", "receivedActivityMissionRewards")]
public sealed record ReceivedActivityMissionRewardsRequest(MissionRaceType raceType, int index) : Request;

[Route("data", "finishGuide")]
public sealed record FinishGuideRequest(bool isForce, int index) : Request;

[Route("data", "uploadTimers")]
public sealed record UploadTimersRequest(
    [property: TextCoded] int onlineSeconds,
    [property: TextCoded] long totalPlayedSeconds,
    [property: TextCoded] int offlineSeconds) : Request;

[Route("data", "calculateOfflineSeconds")]
public sealed record CalculateOfflineSecondsRequest : Request;

[Route("data", "clearOfflineSeconds")]
public sealed record ClearOfflineSecondsRequest(DeviceType deviceType, string? regId) : Request;

[Route("data", "mail", "receive")]
public sealed record ReceiveMailRequest(string uuid) : Request;

[Route("data", "mail", "view")]
public sealed record ViewMailRequest(string uuid) : Request;

[Route("data", "mail", "receiveAll")]
public sealed record ReceiveAllMailRequest : Request;

[Route("data", "mail", "deleteAll")]
public sealed record DeleteAllMailRequest : Request;

[Route("data", "commanderLevelUp")]
public sealed record CommanderLevelUpRequest : Request;

[Route("data", "receiveCMReward")]
public sealed record ReceiveCMRewardRequest(int chapter) : Request;

[Route("data", "uploadCMInfo")]
public sealed record UploadCMInfoRequest(int chapter, int page) : Request;

[Route("data", "renameCost")]
public sealed record RenameCostRequest : Request;

[Route("data", "redeemLogisticsService")]
public sealed record RedeemLogisticsServiceRequest : Request;

[Route("data", "getPackage")]
public sealed record GetPackageRequest(MallPackageType type, int index, DateOnly? day = null) : Request, IDailyClaim;

[Route("data", "receiveRechargeRebate")]
public sealed record ReceiveRechargeRebateRequest(int level) : Request;

[Route("data", "getLevelPassedReward")]
public sealed record GetLevelPassedRewardRequest(int index) : Request;

[Route("data", "getSignReward")]
public sealed record GetSignRewardRequest(WelfareSignType type, DateOnly? day = null) : Request, IDailyClaim;

[Route("data", "receiveDailyWelfare")]
public sealed record ReceiveDailyWelfareRequest(DailyWelfareType type, DateOnly? day = null) : Request, IDailyClaim;

/// <summary>An online-time reward; it carries the seconds online today, which the timer upload would bring anyway.</summary>
[Route("data", "receiveOnlineReward")]
public sealed record ReceiveOnlineRewardRequest(int index, [property: TextCoded] int onlineSeconds) : Request;

[Route("data", "receiveSettingReward")]
public sealed record ReceiveSettingRewardRequest(SettingRewardType rewardType) : Request;

[Route("data", "useRedeemCode")]
public sealed record UseRedeemCodeRequest(string redeemCode) : Request;

[Route("data", "autoDecomposeMember")]
public sealed record AutoDecomposeMemberRequest(bool autoDecomposeMember) : Request;

[Route("data", "firstTimeShowAutoDecomposeMemberHint")]
public sealed record FirstTimeShowAutoDecomposeMemberHintRequest : Request;

[Route("data", "autoDecomposeEquip")]
public sealed record AutoDecomposeEquipRequest(bool autoDecomposeEquip) : Request;

/// <summary>One spin of the lucky turntable; answers the slot won. A watched spin costs nothing.</summary>
[Route("data", "spinTurntable")]
public sealed record SpinTurntableRequest(bool byAd, DateOnly? day = null) : Request, IDailyClaim;
