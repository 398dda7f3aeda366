/*
 * Sends texts just over or far over the allowed length and expects a refusal that names the field
 * at fault. One set of requests goes through a signed-in player, with the text placed directly, in
 * a list or deep in a record; the other is posted without signing in.
 */
namespace Frostline.Server.Tests;

/// <summary>No text from a client is stored longer than a client could mean it, wherever in a request it sits.</summary>
public class TextLimitTests : ServerTest
{
    /// <summary>
    /// The shortest text that must be refused; dropping one character gives the longest that must
    /// pass.
    /// </summary>
    private static readonly string s_Long = new('x', LongTextAttribute.SHORT_LIMIT + 1);

    /// <summary>
    /// A text inside a record, even a dictionary key, is reported under the request's own field,
    /// here specialEventData.
    /// </summary>
    public static TheoryData<string, Request, string> SignedIn => new()
    {
        { "a push id", new ClearOfflineSecondsRequest(DeviceType.Xiaomi, new string('r', 100_000)), "参数错误：regId" },
        { "a push id at start", new FetchGameDataRequest(DeviceType.Xiaomi, s_Long), "参数错误：regId" },
        { "an id in a list", new DecomposeMemberRequest([s_Long]), "参数错误：idsToBeDecomosed" },
        { "an id inside a record", new UploadSpecialEventDataRequest(new SpecialEventData { hiddenComponentIds = [s_Long] }), "参数错误：specialEventData" },
        { "a key inside a record", new UploadSpecialEventDataRequest(new SpecialEventData { memberHpDict = { [s_Long] = 1 } }), "参数错误：specialEventData" },
    };

    [Theory]
    [MemberData(nameof(SignedIn))]
    public void ASignedInCallWithATooLongTextIsRefusedAndStoresNothing(string why, Request request, string msg)
    {
        _ = why; // names the case in the runner's list
        NewPlayer().Refused(request, msg);
    }

    [Fact]
    public void ABeforeSignInCallIsHeldToTheShortLimitUnlessItsTextIsMarkedLong()
    {
        Assert.Equal("参数错误：secret", Post<string>(new RegisterPushRequest(DeviceType.Xiaomi, s_Long)).msg);
        Assert.True(Post<string>(new RegisterPushRequest(DeviceType.Xiaomi, s_Long[1..])).succeed);

        var userInfo = GameJson.Serialize(new AppleUserInfo("fox", idToken: new string('t', 1900)));
        // Passes the length check and fails only as a credential, which proves that this field has
        // the longer limit.
        Assert.Equal("登录凭证无效，请重新登录", Post<object>(new LoginWithAppleRequest(userInfo)).msg);
        // Trailing spaces leave the JSON's meaning unchanged, so length alone makes the
        // difference.
        Assert.Equal("参数错误：userInfo", Post<object>(new LoginWithAppleRequest(userInfo + new string(' ', 200))).msg);
    }
}
