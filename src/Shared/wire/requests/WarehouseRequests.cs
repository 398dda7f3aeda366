/*
 * Describes the requests on a player's goods: using, selling and removing items, the stores,
 * crafting, equipment upgrades and the trade centre. Most are a single command of the "warehouse"
 * function with their parameters after it. The trade centre's are operations of one command and
 * derive from EquipmentTradeRequest, which adds the kind of trade. Requests that draw on a day's
 * allowance also name the game day.
 */
using Newtonsoft.Json;

namespace Frostline.Shared;

// The function "warehouse".

[Route("warehouse", "useProp")]
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed record UsePropRequest(
    int id,
    int count,
    int? rareCharacterId = null,
    [property: TextCoded] BigInteger? gold = null,
    [property: TextCoded] BigInteger? expBook = null,
    int? equipmentRank = null) : Request;

[Route("warehouse", "sellItem")]
public sealed record SellItemRequest(int id) : Request;

[Route("warehouse", "removeItem")]
public sealed record RemoveItemRequest(int id) : Request;

/// <summary>The day is the game day whose flags paid for the draw on the client; without it, the day of the answer.</summary>
[Route("warehouse", "refreshStore")]
public sealed record RefreshStoreRequest(
    int manufactureLevel,
    int storeStage,
    IReadOnlyList<int> equipmentIds,
    DateOnly? day = null) : Request, IDailyClaim;

[Route("warehouse", "buyStoreItem")]
public sealed record BuyStoreItemRequest(int index) : Request;

/// <inheritdoc cref="RefreshStoreRequest"/>
[Route("warehouse", "refreshMRD")]
public sealed record RefreshMRDRequest(DateOnly? day = null) : Request, IDailyClaim;

[Route("warehouse", "buyMRDItem")]
public sealed record BuyMRDItemRequest(int index) : Request;

[Route("warehouse", "manufacture")]
public sealed record ManufactureRequest(int level, WorkshopItemType type, int count) : Request;

/// <summary>
/// PromoteData names its target and materials by uuid only, so the item type travels beside it.
/// </summary>
[Route("warehouse", "furnace")]
public sealed record FurnaceRequest(ItemType type, PromoteData data) : Request;

[Route("warehouse", "levelUpEquipment")]
public sealed record LevelUpEquipmentRequest(
    string uuid,
    ItemType type,
    int addedExp,
    int usedDebris,
    int usedCrystal,
    IReadOnlyList<string> usedEquipments) : Request;

[Route("warehouse", "decompose")]
public sealed record DecomposeRequest(ItemType type, int rarity) : Request;

/// <summary>
/// Gives the trade operations their shared key. For a refresh the leading keys are command
/// "tradeCenter", tradeType "equipment", operation "refresh".
/// </summary>
public abstract record EquipmentTradeRequest : Request
{
    /// <summary>
    /// Read-only and constant, so a caller cannot set it; the order places it between command and
    /// operation.
    /// </summary>
    [JsonProperty(Order = BeforeOperation)]
    public string tradeType => "equipment";
}

/// <summary>
/// The trade operation that is a daily claim; submit and finish name a trade by uuid instead and
/// carry no day.
/// </summary>
[Route("warehouse", "tradeCenter", "refresh")]
public sealed record TradeRefreshRequest(bool isFree, int manufactureLevel, DateOnly? day = null) : EquipmentTradeRequest, IDailyClaim;

[Route("warehouse", "tradeCenter", "submit")]
public sealed record TradeSubmitRequest(string uuid, IReadOnlyList<EquipmentIdentity> equipments) : EquipmentTradeRequest;

[Route("warehouse", "tradeCenter", "finish")]
public sealed record TradeFinishRequest(string uuid) : EquipmentTradeRequest;
