/*
 * Describes the requests that hire, level, equip, promote and decompose members and run the combat
 * lab, and those of the "treasure" function. The route gives the leading command and operation
 * keys, and the parameter names become the keys after them, so renaming a parameter changes the
 * payload. Records without parameters send the route's keys alone.
 */
using Newtonsoft.Json;

namespace Frostline.Shared;

// The functions "member" and "treasure".

[Route("member", "hire")]
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed record HireRequest(bool? isFree = null, bool? isMulti = null, DateOnly? day = null) : Request, IDailyClaim;

[Route("member", "collect")]
public sealed record CollectRequest(int count) : Request;

[Route("member", "changeAttentionIntelligenceId")]
public sealed record ChangeAttentionIntelligenceIdRequest(int attentionIntelligenceId) : Request;

[Route("member", "expandCapacity")]
public sealed record ExpandCapacityRequest : Request;

[Route("member", "generateInitialMember")]
public sealed record GenerateInitialMemberRequest : Request;

[Route("member", "levelUp")]
public sealed record MemberLevelUpRequest(string uuid, [property: TextCoded] int newLevel) : Request;

/// <summary>
/// The element type lets the list hold null entries, so a reader has to expect them.
/// </summary>
[Route("member", "refreshEquipments")]
public sealed record RefreshEquipmentsRequest(string uuid, IReadOnlyList<EquipmentIdentity?> equipments) : Request;

[Route("member", "promote")]
public sealed record PromoteRequest(IReadOnlyList<PromoteData> datas) : Request;

[Route("member", "decomposeMember")]
public sealed record DecomposeMemberRequest(IReadOnlyList<string> idsToBeDecomosed) : Request;

/// <summary>
/// The key is "member/combatLab/levelUp", which keeps it apart from a member's own
/// "member/levelUp/".
/// </summary>
[Route("member", "combatLab", "levelUp")]
public sealed record CombatLabLevelUpRequest : Request;

[Route("member", "combatLab", "receiveCombatData")]
public sealed record ReceiveCombatDataRequest : Request;

[Route("member", "combatLab", "careerAdditionLevelUp")]
public sealed record CareerAdditionLevelUpRequest(Career career) : Request;

[Route("treasure", "firstRecharge")]
public sealed record FirstRechargeTreasureRequest : Request;

[Route("treasure", "hire")]
public sealed record HireTreasureRequest : Request;
