namespace Frostline.Shared;

// The server halves of the simulated outside services. An account there belongs to the secret that first used it.

/// <summary>Answers a short-lived proof: the publisher's state, WeChat's code or Apple's id token.</summary>
[Route(CloudProtocol.StandIn, "authorize")]
public sealed record StandInAuthorizeRequest(LoginProvider provider, string account, string secret) : Request;

/// <summary>Answers the captcha that waits on a simulated phone.</summary>
[Route(CloudProtocol.StandIn, "readSms")]
public sealed record ReadSmsRequest(string mobile, string secret) : Request;

/// <summary>
/// The simulated publisher's word that the signed-in player has paid an order, sent before it tells the game. The server
/// credits the order once per mark, at the table's price.
/// </summary>
[Route(CloudProtocol.StandIn, "paidOrder")]
public sealed record PaidOrderRequest(string mark, int amount) : Request;
