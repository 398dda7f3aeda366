/*
 * Serves the user and game records to the client and changes the privacy flags, avatar and name on
 * the user record. FetchGameData does more than read: for the caller's own record it also opens
 * the online session and runs the daily and per-feature upkeep before replying. Avatar and name
 * changes are checked in full before anything is written, so a refusal leaves the record as it
 * was. The avatar names and banned words are loaded from the content folder on first use and then
 * shared by all instances, so later changes to those files need a restart.
 */
using System.Globalization;
using System.Text;

namespace Frostline.Server;

/// <summary>The signed-in user's account, and fetching the two records.</summary>
public sealed class AccountCommands : Commands
{
    private static readonly Lazy<HashSet<string>> s_Avatars = new(() =>
    [
        UserData.DEFAULT_AVATAR,
        .. Directory.EnumerateFiles(ContentFolder.path, "Avatar??.svg", SearchOption.AllDirectories)
            .Select(path => Path.GetFileNameWithoutExtension(path)),
    ]);

    private static readonly Lazy<WordFilter> s_BannedWords = new(() =>
    {
        var filter = new WordFilter();
        filter.Add(File.ReadLines(Path.Combine(ContentFolder.path, "texts", "IllegalWords.txt")));
        return filter;
    });

    /// <summary>
    /// A null or malformed client version fails to parse and is refused like an old one. Version
    /// treats a missing part as lower than zero, so "1.2" does not satisfy a minimum of "1.2.0".
    /// </summary>
    public Reply FetchUserData(FetchUserDataRequest request) =>
        Version.TryParse(request.clientVersion, out var version) && version >= Version.Parse(call.settings.minClientVersion)
            ? Ok(user)
            : Refuse("客户端版本不匹配");

    public Reply FetchGameData(FetchGameDataRequest request)
    {
        // Looking at another player returns here, with a trimmed profile and none of the session,
        // login or feature steps below.
        if (request.targetUid != null)
        {
            return call.FindAccount(request.targetUid) is { } other ? Ok(Profile(other.player)) : Refuse("玩家不存在");
        }

        // The time offset comes first because it is the one step here that can refuse; a bad one
        // stops the call before a session is opened or a login day counted.
        if (request.utcOffsetMinutes is { } offset && !account.SetDeviceOffset(offset)) return Refuse("时区错误");
        if (request.deviceType is { } deviceType) account.State<PushTarget>().Set(deviceType, request.regId);
        account.BeginOnlineSession();
        account.CountLoginDay();
        account.CountTimeAway();
        // Features run before the reply is built, so what they change in the record goes out with
        // it.
        foreach (var feature in CommandTable.FeaturesFor(account)) feature.OnFetch();
        return Ok(player);
    }

    public Reply ViewPrivacyPolicy(ViewPrivacyPolicyRequest request)
    {
        user.privacyPolicyViewed = true;
        return Ok();
    }

    public Reply SetPrivacyPolicyAgreed(SetPrivacyPolicyAgreedRequest request)
    {
        user.privacyPolicyAgreed = request.agreed;
        return Ok();
    }

    public Reply ChangeAvatar(ChangeAvatarRequest request)
    {
        if (!s_Avatars.Value.Contains(request.avatar)) return Refuse("头像不存在");

        user.avatar = request.avatar;
        return Ok(user.avatar);
    }

    public Reply Rename(RenameRequest request)
    {
        // Trimmed first, so a name of spaces counts as empty and the limit applies to what is
        // stored. Length counts UTF-16 units, so an emoji outside the basic plane uses two.
        var name = request.newName.Trim();
        if (name.Length == 0) return Refuse("昵称不能为空");
        if (name.Length > AccountRules.MaxNameLength) return Refuse($"昵称不能超过{AccountRules.MaxNameLength}个字");

        // Names are shown inside other players' rich text. Invisible marks would let a name look blank or hide a banned word.
        if (HasInvalidCharacter(name)) return Refuse("昵称中包含无效字符");
        if (s_BannedWords.Value.Detect(name).Count > 0) return Refuse("昵称中包含敏感词汇");

        user.username = name;
        return Ok(new UserData { uid = user.uid, username = name, avatar = user.avatar });
    }

    public Reply VerifyReceipt(VerifyReceiptRequest request) => Refuse("暂不支持应用商店支付");

    /// <summary>A control or format mark, half of a surrogate pair, or a bracket of rich text.</summary>
    private static bool HasInvalidCharacter(string name)
    {
        // Walks by whole code points, stepping two units over a surrogate pair. A lone surrogate
        // fails TryGetRuneAt, and a zero-width space (U+200B) is caught by its Format category.
        for (var at = 0; at < name.Length;)
        {
            if (!Rune.TryGetRuneAt(name, at, out var rune)) return true;
            if (Rune.IsControl(rune) || rune.Value is '<' or '>' || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format) return true;

            at += rune.Utf16SequenceLength;
        }

        return false;
    }

    /// <summary>
    /// Builds what other players may see: gold is set to zero and only the play time is taken from
    /// the statistics. The character collection is shared with the source record, not copied, so
    /// the result must only be read.
    /// </summary>
    private static GameData Profile(GameData record) => new()
    {
        gold = 0,
        commanderLevel = record.commanderLevel,
        commanderExp = record.commanderExp,
        characterDatas = record.characterDatas,
        topChapter = record.topChapter,
        topLevel = record.topLevel,
        spaceTimeLevel = record.spaceTimeLevel,
        statData = { totalPlayedSeconds = record.statData.totalPlayedSeconds },
    };
}
