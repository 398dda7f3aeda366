namespace Frostline.Server;

/// <summary>
/// The simulated publisher, WeChat, Apple and phone network. None has a login of its own: an account or a phone number
/// belongs to the device secret that first used it, so that nobody else can act as it on a shared server.
/// </summary>
[Anonymous]
public sealed class StandInCommands : Commands
{
    private const int MaxAccountLength = 64;
    private const int MinSecretLength = 32;

    public Reply Authorize(StandInAuthorizeRequest request)
    {
        if (request.provider == LoginProvider.Phone) return Refuse(BadArgument);
        if (!Owns(request.provider, request.account, request.secret)) return Refuse("该账号属于其他设备");
        return Ok(call.credentials.proofs.Issue(new(request.provider, request.account)));
    }

    public Reply ReadSms(ReadSmsRequest request)
    {
        if (!Owns(LoginProvider.Phone, request.mobile, request.secret)) return Refuse("短信已发往持有该号码的设备");
        return call.credentials.captchas.Find(request.mobile) is { } code ? Ok(code) : Refuse("没有新的短信");
    }

    private bool Owns(LoginProvider provider, string id, string secret)
    {
        if (id.Length is 0 or > MaxAccountLength || secret.Length < MinSecretLength) return false;

        var fingerprint = Secrets.Fingerprint(secret);
        call.db.Execute("INSERT OR IGNORE INTO stand_in_accounts VALUES ($1, $2, $3)", provider, id, fingerprint);
        return fingerprint == call.db.Scalar<string>(
            "SELECT secret_hash FROM stand_in_accounts WHERE provider = $1 AND account = $2", provider, id);
    }
}
