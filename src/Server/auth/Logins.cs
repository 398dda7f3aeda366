using Microsoft.AspNetCore.Identity;

namespace Frostline.Server;

/// <summary>Which phone number or outside account leads to which player.</summary>
internal sealed class Logins(Call call)
{
    // Each candidate costs a slow hash.
    private const int NamesakesTried = 5;

    private static readonly PasswordHasher<string> s_Hasher = new();

    public string? FindUid(LoginProvider provider, string account) =>
        call.db.Scalar<string>("SELECT uid FROM logins WHERE provider = $1 AND account = $2", provider, account);

    public string Register(LoginProvider provider, string account)
    {
        var uid = NewAccount.Create(call).uid;
        call.db.Execute("INSERT INTO logins (provider, account, uid) VALUES ($1, $2, $3)", provider, account, uid);
        return uid;
    }

    public void SetPassword(string uid, string password) =>
        call.db.Execute("UPDATE logins SET password_hash = $2 WHERE uid = $1", uid, s_Hasher.HashPassword(uid, password));

    /// <summary>The uid whose password this is, among the accounts with that number or that nickname.</summary>
    public string? CheckPassword(string? mobile, string? username, string password) => call.db
        .Rows(
            """
            SELECT uid, password_hash FROM logins JOIN documents ON owner = uid AND kind = $1
            WHERE provider = $2 AND (account = $3 OR json ->> 'username' = $4) ORDER BY logins.rowid LIMIT $5
            """,
            row => (uid: row.GetString(0), hash: row.GetString(1)),
            nameof(UserData), LoginProvider.Phone, mobile, username, NamesakesTried)
        .FirstOrDefault(login =>
            s_Hasher.VerifyHashedPassword(login.uid, login.hash, password) != PasswordVerificationResult.Failed)
        .uid;
}
