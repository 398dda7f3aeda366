/*
 * Trades a ticket for a pair of tokens, and tokens back for a uid. SignIn redeems a ticket and
 * stores a row with the refresh token's fingerprint, not the token; Refresh issues an access token
 * that stands for that fingerprint, and Authenticate looks the fingerprint up in the table again.
 * An access token therefore stops working once its row is deleted or replaced.
 */
using static Frostline.Shared.CloudProtocol;

namespace Frostline.Server;

/// <summary>Who is signed in where. An account has one session: signing in ends the one before.</summary>
public static class Sessions
{
    private static readonly TimeSpan s_IdleLimit = TimeSpan.FromDays(180);
    private static readonly Tokens s_Refused = new(null, null);

    public static string IssueTicket(this Call call, string uid) => call.credentials.tickets.Issue(uid);

    public static Tokens SignIn(this Call call, string? ticket, string deviceId)
    {
        if (call.credentials.tickets.Redeem(ticket) is not { } uid) return s_Refused;

        // Expiry is not asked about here, so a lapsed row is cleared as well before the new one
        // goes in.
        var lastDevice = call.db.Scalar<string>("SELECT device_id FROM sessions WHERE uid = $1", uid);
        // The same device signing in again has its old line closed without a reason.
        if (lastDevice != null) call.EndSession(uid, lastDevice == deviceId ? null : "您的账号已在其他设备登录");

        var refreshToken = Secrets.New();
        call.db.Execute(
            "INSERT INTO sessions VALUES ($1, $2, $3, $4)", uid, Secrets.Fingerprint(refreshToken), deviceId, NextExpiry(call));
        return call.Refresh(refreshToken);
    }

    public static Tokens Refresh(this Call call, string refreshToken)
    {
        var session = Secrets.Fingerprint(refreshToken);
        if (UidOf(call, session) is not { } uid) return s_Refused;

        // Each refresh moves the expiry to 180 days from now, while the refresh token stays the
        // same.
        call.db.Execute("UPDATE sessions SET expires = $2 WHERE uid = $1", uid, NextExpiry(call));
        return new Tokens(call.credentials.accessTokens.Issue(session), refreshToken);
    }

    public static void SignOut(this Call call, string refreshToken)
    {
        if (UidOf(call, Secrets.Fingerprint(refreshToken)) is { } uid) call.EndSession(uid);
    }

    /// <summary>With a reason, the device that was signed in is told why before its line closes.</summary>
    public static void EndSession(this Call call, string uid, string? reason = null)
    {
        call.db.Execute("DELETE FROM sessions WHERE uid = $1", uid);
        call.deliveries.Add(new Delivery(uid, reason == null ? null : new Proto.Offline { reason = reason }, thenClose: true));
    }

    /// <summary>The uid that an access token speaks for, while both it and its session last.</summary>
    public static string? Authenticate(this Call call, string? accessToken) =>
        call.credentials.accessTokens.Find(accessToken) is { } session ? UidOf(call, session) : null;

    /// <summary>
    /// The comparison is strict: a row whose expires equals the current second no longer counts.
    /// </summary>
    private static string? UidOf(Call call, string session) => call.db.Scalar<string>(
        "SELECT uid FROM sessions WHERE token_hash = $1 AND expires > $2", session, call.now.ToUnixTimeSeconds());

    private static long NextExpiry(Call call) => (call.now + s_IdleLimit).ToUnixTimeSeconds();
}
