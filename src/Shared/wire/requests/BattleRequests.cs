/*
 * Describes what a client can ask of the "battle" function: uploads of team, level and rewards,
 * claims, and the arena. Each record only holds data; its route names the command, which Request
 * writes ahead of the record's own parameters. The routes with a third name are operations of the
 * one command "arena" and derive from ArenaRequest, which gives them the arena type. Records
 * marked IDailyClaim meet that interface simply by having a day parameter.
 */
using Newtonsoft.Json;

namespace Frostline.Shared;

// The function "battle".

[Route("battle", "uploadBattleTeam")]
public sealed record UploadBattleTeamRequest(BattleFieldType battleFieldType, IReadOnlyList<string?> team) : Request;

/// <summary>The speed engine's last tick can take its time below zero.</summary>
[Route("battle", "uploadLevelInfo")]
public sealed record UploadLevelInfoRequest(
    int currentChapter,
    int currentLevel,
    int topChapter,
    int topLevel,
    [MayBeNegative] int speedEngineRemainTime) : Request;

/// <summary>The three lists run in parallel, one entry for each item, or are all null.</summary>
[Route("battle", "applyReward")]
public sealed record ApplyRewardRequest(
    int calculateCount,
    int gold,
    int expBook,
    int unpurifiedSpaceTimeCrystal,
    int commanderExp,
    IReadOnlyList<int>? itemIds,
    IReadOnlyList<int>? itemCounts,
    IReadOnlyList<RarityParam?>? otherParams) : Request;

/// <summary>
/// TypedPayload writes "$type" from the runtime type's name, here "RarityParam", so renaming the
/// record changes what goes on the wire.
/// </summary>
public sealed record RarityParam([property: TextCoded] int rarity) : TypedPayload;

[Route("battle", "changeBattleSpeed")]
public sealed record ChangeBattleSpeedRequest([property: TextCoded] int speed) : Request;

[Route("battle", "fastExplore")]
public sealed record FastExploreRequest(DateOnly? day = null) : Request, IDailyClaim;

[Route("battle", "uploadOfflineRewardCollection")]
public sealed record UploadOfflineRewardCollectionRequest(BattleRewardCollection offlineRewardCollection) : Request;

[Route("battle", "applyTreasureBox")]
public sealed record ApplyTreasureBoxRequest(int eventId, int index) : Request;

[Route("battle", "uploadSpecialEventData")]
public sealed record UploadSpecialEventDataRequest(SpecialEventData specialEventData) : Request;

[Route("battle", "buyRepairTools")]
public sealed record BuyRepairToolsRequest : Request;

/// <summary>
/// Order -4 puts the arena type between the command (-5) and the operation (-3): "arena", the type,
/// then for example "enterBattle". The arenaType parameter of a derived record makes no second
/// property, because the inherited one already has that name and type, so the order holds there
/// too.
/// </summary>
public abstract record ArenaRequest([property: JsonProperty(Order = Request.BeforeOperation)] ArenaType arenaType) : Request;

[Route("battle", "arena", "fetchDuration")]
public sealed record ArenaFetchDurationRequest(ArenaType arenaType) : ArenaRequest(arenaType);

[Route("battle", "arena", "fetchLeaderboard")]
public sealed record ArenaFetchLeaderboardRequest(ArenaType arenaType) : ArenaRequest(arenaType);

[Route("battle", "arena", "fetchRanking")]
public sealed record ArenaFetchRankingRequest(ArenaType arenaType) : ArenaRequest(arenaType);

/// <summary>A refresh that the player asked for, rather than the automatic one, is one of the day's refreshes.</summary>
[Route("battle", "arena", "fetchOpponents")]
public sealed record ArenaFetchOpponentsRequest(ArenaType arenaType, bool autoRefresh, DateOnly? day = null)
    : ArenaRequest(arenaType), IDailyClaim;

[Route("battle", "arena", "enterBattle")]
public sealed record ArenaEnterBattleRequest(ArenaType arenaType, int opponentIndex, DateOnly? day = null)
    : ArenaRequest(arenaType), IDailyClaim;

/// <summary>
/// Carries no day: entering the battle is the daily claim, finishing it is not.
/// </summary>
[Route("battle", "arena", "finishBattle")]
public sealed record ArenaFinishBattleRequest(ArenaType arenaType, bool isWin, int opponentIndex) : ArenaRequest(arenaType);

[Route("battle", "arena", "saveTeamConfig")]
public sealed record ArenaSaveTeamConfigRequest(ArenaType arenaType, IReadOnlyList<string?> team) : ArenaRequest(arenaType);
