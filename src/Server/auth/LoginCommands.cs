/*
 * Signs players in, registers them and resets passwords. Every way of signing in ends in Ticket:
 * Login by checking a password, the outside services by redeeming a proof and passing Admit, which
 * registers newcomers. Password work is slow, so it is handed to Later in two halves: the first
 * runs outside the call lock, the second in a new turn, where anything read earlier may have
 * changed.
 */
namespace Frostline.Server;

/// <summary>All that can be asked of the function "account" before sign-in.</summary>
[Anonymous]
public sealed class LoginCommands : Commands
{
    private const string BadCaptcha = "验证码错误或已失效";
    private const string BadProof = "登录凭证无效，请重新登录";
    private const string Registered = "该手机号已注册";
    private const string TooManySignUps = "注册过于频繁，请稍后再试";
    /// <summary>
    /// Numbers in an interpolated string rule out a const, hence static readonly.
    /// </summary>
    private static readonly string s_BadPassword = $"密码长度应为{AccountRules.MinPasswordLength}到{AccountRules.MaxPasswordLength}位";

    private Logins logins => new(call);

    private Captchas captchas => call.credentials.captchas;

    public Reply GetServerConfig(GetServerConfigRequest request) => Ok(new ServerConfig
    {
        isRunning = call.settings.isRunning,
        enableRedeem = call.settings.enableRedeem,
        enableWechatLogin = call.settings.enableWechatLogin,
    });

    /// <summary>Each guess is charged before its slow check, which is made outside the call lock.</summary>
    public Reply Login(LoginRequest request)
    {
        // A nickname can be shared, so one name may give several accounts to try.
        var candidates = logins.Candidates(request.mobile, request.username);
        var keys = SignInLimits.Keys(candidates.Select(login => login.uid), call.remote);
        if (call.credentials.signInLimits.TryCharge(keys) is { } wait) return Refuse(TooManyGuesses(wait));

        // Match gets only what was read beforehand, because it runs without the lock and must not
        // touch the database.
        return Later(() => Logins.Match(candidates, request.password), login =>
        {
            // The login may have changed while the password was being checked, so a match counts
            // only if it is still current.
            if (login == null || !logins.IsCurrent(login)) return Refuse("账号或密码错误");

            // The namesakes checked before it were really tried, and keep the try: else a player who shares a nickname
            // could set his own password to each guess in turn and try it on the older namesakes for nothing.
            var tried = candidates.TakeWhile(candidate => candidate.uid != login.uid)
                .Select(candidate => SignInLimits.AccountKey(candidate.uid));
            // With candidates A, B and C and a match on B, A's key stays charged and the remaining
            // keys are forgiven.
            call.credentials.signInLimits.Forgive([.. keys.Except(tried)], login.uid);
            return Ticket(login.uid);
        });
    }

    public Reply LoginWithKivo(LoginWithKivoRequest request) =>
        Redeem(LoginProvider.Publisher, request.state) == request.uid
            ? Admit(LoginProvider.Publisher, request.uid)
            : Refuse(BadProof);

    public Reply LoginWithWechat(LoginWithWechatRequest request) =>
        Redeem(LoginProvider.Wechat, request.code) is { } id ? Admit(LoginProvider.Wechat, id) : Refuse(BadProof);

    public Reply LoginWithApple(LoginWithAppleRequest request)
    {
        var userInfo = RequestReader.Parse(request.userInfo);
        var id = Redeem(LoginProvider.Apple, userInfo?[nameof(AppleUserInfo.idToken)]?.ToString());
        var claimedId = userInfo?[nameof(AppleUserInfo.userId)]?.ToString();
        // The id in the redeemed proof decides; the one the client claims must only agree with it.
        // A missing token gives null and is refused.
        return id != null && id == claimedId ? Admit(LoginProvider.Apple, id) : Refuse(BadProof);
    }

    public Reply RequestSmsCaptcha(RequestSmsCaptchaRequest request)
    {
        if (!AccountRules.IsMobile(request.mobile)) return Refuse(AccountRules.MobileErrorHint);
        // Refused while the last code for this number is under 25 seconds old. A new code replaces
        // the old one and starts with no wrong tries.
        return captchas.TrySend(request.mobile) ? Ok(msg: "验证码已发送") : Refuse("请求过于频繁，请稍后再试");
    }

    public Reply Register(RegisterRequest request)
    {
        if (request.password != request.password2) return Refuse("两次输入的密码不一致");
        // The password checks come before the captcha, which is good only once: a mistyped
        // password must not use it up.
        if (!IsUsable(request.password)) return Refuse(s_BadPassword);
        if (!captchas.TryRedeem(request.mobile, request.captcha)) return Refuse(BadCaptcha);
        if (logins.FindUid(LoginProvider.Phone, request.mobile) != null) return Refuse(Registered);
        // Taken last, so that the refusals above cost the caller's address none of its sign-ups.
        if (!call.credentials.signUpLimits.TryTake(call.remote)) return Refuse(TooManySignUps);

        return Later(() => Logins.Hash(request.password), hash =>
        {
            // Asked again because another call may have registered the number while the hash was
            // being made.
            if (logins.FindUid(LoginProvider.Phone, request.mobile) != null) return Refuse(Registered);

            logins.SetPasswordHash(logins.Register(LoginProvider.Phone, request.mobile), hash);
            return Ok(msg: "注册成功");
        });
    }

    public Reply ModifyPassword(ModifyPasswordRequest request)
    {
        if (!IsUsable(request.newPassword)) return Refuse(s_BadPassword);
        // A right code is spent here, even if the number then turns out to have no account.
        if (!captchas.TryRedeem(request.mobile, request.captcha)) return Refuse(BadCaptcha);
        if (logins.FindUid(LoginProvider.Phone, request.mobile) is not { } uid) return Refuse("该手机号尚未注册");

        return Later(() => Logins.Hash(request.newPassword), hash =>
        {
            logins.SetPasswordHash(uid, hash);
            // Runs in the same turn as the new hash, so the password change and the end of the
            // session go together.
            call.EndSession(uid, "密码已修改，请重新登录");
            return Ok(msg: "密码修改成功");
        });
    }

    /// <summary>
    /// Rounds up so that nobody is sent back too early: 61 seconds reads as 2 minutes, 59.2 seconds
    /// as 60 seconds.
    /// </summary>
    private static string TooManyGuesses(TimeSpan wait) => wait >= TimeSpan.FromMinutes(1)
        ? $"密码错误次数过多，请{Math.Ceiling(wait.TotalMinutes)}分钟后再试"
        : $"密码错误次数过多，请{Math.Ceiling(wait.TotalSeconds)}秒后再试";

    private static bool IsUsable(string password) =>
        password.Length is >= AccountRules.MinPasswordLength and <= AccountRules.MaxPasswordLength;

    /// <summary>
    /// A proof from another provider counts as none, so it cannot admit an account whose id happens
    /// to be the same.
    /// </summary>
    private string? Redeem(LoginProvider provider, string? proof) =>
        call.credentials.proofs.Redeem(proof) is { } outside && outside.provider == provider ? outside.id : null;

    private Reply Admit(LoginProvider provider, string id)
    {
        // Known accounts get in without touching the sign-up limit; only a first visit takes from
        // it.
        if (logins.FindUid(provider, id) is { } uid) return Ticket(uid);

        return call.credentials.signUpLimits.TryTake(call.remote) ? Ticket(logins.Register(provider, id)) : Refuse(TooManySignUps);
    }

    private Reply Ticket(string uid) => Ok(new CloudProtocol.LoginTicket(call.IssueTicket(uid)));
}
