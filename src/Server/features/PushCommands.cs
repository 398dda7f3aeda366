namespace Frostline.Server;

/// <summary>The simulated vendors' push service: a device registers, and collects what has arrived for it.</summary>
[Anonymous]
public sealed class PushCommands : Commands
{
    private const int MinSecretLength = 32;

    public Reply RegisterPush(RegisterPushRequest request)
    {
        if (request.secret.Length < MinSecretLength || request.deviceType == DeviceType.Invalid) return Refuse(BadArgument);

        return Ok(PushOutbox.Of(call).Register(request.deviceType, request.secret));
    }

    public Reply TakePushes(TakePushesRequest request)
    {
        var outbox = PushOutbox.Of(call);
        if (!outbox.Owns(request.regId, request.secret)) return Refuse("设备未注册推送");

        return Ok(outbox.Take(request.regId, now));
    }
}
