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

    /// <summary>Slow on purpose, so it is made outside the call lock. The hasher takes no part of the account into it.</summary>
    public static string Hash(string password) => s_Hasher.HashPassword("", password);

    /// <summary>Slow on purpose, as <see cref="Hash"/>: the first of the candidates whose password this is.</summary>
    public static Login? Match(IEnumerable<Login> candidates, string password) => candidates.FirstOrDefault(login =>
        s_Hasher.VerifyHashedPassword(login.uid, login.hash, password) != PasswordVerificationResult.Failed);

    public void SetPasswordHash(string uid, string hash) =>
        call.db.Execute("UPDATE logins SET password_hash = $2 WHERE uid = $1", uid, hash);

    /// <summary>Whether the password that was checked is still the account's.</summary>
    public bool IsCurrent(Login login) =>
        call.db.Scalar<string>("SELECT password_hash FROM logins WHERE uid = $1 AND provider = $2", login.uid, LoginProvider.Phone)
        == login.hash;

    /// <summary>
    /// The accounts with that number or that nickname, each with its password's hash, oldest first. Both are looked up by
    /// index, the nickname from the players' names to their logins, so that a sign-in costs no more as accounts are made.
    /// </summary>
    public List<Login> Candidates(string? mobile, string? username) => call.db
        .Rows(
            """
            SELECT uid, password_hash FROM logins WHERE rowid IN (
                SELECT rowid FROM logins WHERE provider = $1 AND account = $2
                UNION ALL
                SELECT logins.rowid FROM documents CROSS JOIN logins ON logins.uid = documents.owner
                WHERE documents.kind = 'UserData' AND documents.json ->> 'username' = $3 AND logins.provider = $1)
            ORDER BY rowid LIMIT $4
            """,
            row => new Login(row.GetString(0), row.GetString(1)),
            LoginProvider.Phone, mobile, username, NamesakesTried);

    public sealed record Login(string uid, string hash);
}
