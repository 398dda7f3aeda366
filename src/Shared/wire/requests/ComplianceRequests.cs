/*
 * Carries real-name, play-time, holiday and recharge messages to "antiAddiction", where an
 * AAFuncType is written as funcType in place of the command key, and receipts to "pay", which uses
 * a named command.
 */
using Newtonsoft.Json;

namespace Frostline.Shared;

// The functions "antiAddiction" and "pay".

[Route("antiAddiction", AAFuncType.RealNameCertification)]
public sealed record CertificationRequest(RealName data) : Request;

/// <summary>
/// A plain IPayload, so unlike the other nested records here it gets no "$type" key.
/// </summary>
public sealed record RealName(string realName, string idCard) : IPayload;

[Route("antiAddiction", AAFuncType.DataUpdate)]
public sealed record PlayTimeUpdateRequest(PlayTimeUpdate data) : Request;

/// <summary>Carries one of its three values.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed record PlayTimeUpdate(int? childPlayedTime = null, int? unidTryedTime = null, long? unidTs = null) : TypedPayload;

[Route("antiAddiction", AAFuncType.HolidayData)]
public sealed record HolidayDataRequest : Request;

[Route("antiAddiction", AAFuncType.Recharge)]
public sealed record RecordRechargeRequest(RechargeAmount data) : Request;

public sealed record RechargeAmount(uint money) : TypedPayload;

[Route("pay", "verifyReceipt")]
public sealed record VerifyReceiptRequest([LongText] string receipt) : Request;
