namespace Frostline.Game;

/// <summary>The simulated WeChat and Apple sign-ins: each device has one account with each, made on first use.</summary>
public static class StandInSocialLogin
{
    /// <summary>Answers WeChat's one-time code, or the reason there is none.</summary>
    public static Task<(bool ok, string result)> WechatAsync() => ProofAsync(LoginProvider.Wechat);

    /// <summary>Answers the user information of the sign-in as compact JSON.</summary>
    public static async Task<(bool ok, string result)> AppleAsync()
    {
        var (ok, token) = await ProofAsync(LoginProvider.Apple);
        if (!ok)
        {
            Log.Warning($"Apple sign-in failed: {token}");
            return (false, "");
        }

        return (true, GameJson.Serialize(new AppleUserInfo(AccountOf(LoginProvider.Apple), idToken: token)));
    }

    private static async Task<(bool ok, string result)> ProofAsync(LoginProvider provider)
    {
        var proof = await StandInAccounts.AuthorizeAsync(provider, AccountOf(provider));
        return proof.succeed ? (true, proof.data) : (false, proof.msg ?? "");
    }

    private static string AccountOf(LoginProvider provider)
    {
        var key = $"{provider.ToString().ToLowerInvariant()}Account@{TcbUtil.app.environment.id}";
        if (ProtectedStorage.Get(key) == null) ProtectedStorage.Set(key, Secrets.New()[..24]);
        return ProtectedStorage.Get(key)!;
    }
}
