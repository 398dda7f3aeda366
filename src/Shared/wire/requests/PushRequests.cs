namespace Frostline.Shared;

// The server half of the simulated push service, which holds each device's notifications until the device collects them.

/// <summary>Answers the device's registration id with the push service of its maker.</summary>
[Route(CloudProtocol.StandIn, "registerPush")]
public sealed record RegisterPushRequest(DeviceType deviceType, string secret) : Request;

/// <summary>Answers the notifications that have arrived for the device, oldest first, and forgets them.</summary>
[Route(CloudProtocol.StandIn, "takePushes")]
public sealed record TakePushesRequest(string regId, string secret) : Request;

public sealed record PushNotice(string title, string content);
