/*
 * Pins the JSON sent for requests, the reading of replies and the check of mobile numbers.
 * Requests are serialized through GameJson and compared as text, so key order, omitted fields and
 * the choice between number and string all matter. Replies go the other way: JsonResponse turns
 * any body and transport error into a response object, without throwing.
 */
namespace Frostline.Shared.Tests;

public class PayloadTests
{
    /// <summary>
    /// Expected JSON uses single quotes for legibility, and the test turns them into double ones,
    /// so no value may contain an apostrophe. Note the differences between rows: an unset
    /// deviceType is left out while a null mobile is written, speed, gold and wave travel as
    /// strings while opponentIndex is a number, and $type appears on some nested objects only.
    /// </summary>
    public static TheoryData<Request, string> payloads => new()
    {
        { new LoginRequest(null, "fox", "pw"), "{'command':'login','mobile':null,'username':'fox','password':'pw'}" },
        { new FetchGameDataRequest(), "{}" },
        { new FetchGameDataRequest(DeviceType.Invalid, "r"), "{'deviceType':-1,'regId':'r'}" },
        { new ChangeBattleSpeedRequest(2), "{'command':'changeBattleSpeed','speed':'2'}" },
        { new HireRequest(isMulti: true), "{'command':'hire','isMulti':true}" },
        { new UsePropRequest(5, 1, gold: 70), "{'command':'useProp','id':5,'count':1,'gold':'70'}" },
        { new ModifyStatDataRequest(true, "k", 9), "{'command':'modifyStatData','override':true,'key':'k','value':9}" },
        { new HolidayDataRequest(), "{'funcType':2}" },
        { new CertificationRequest(new("n", "i")), "{'funcType':0,'data':{'realName':'n','idCard':'i'}}" },
        { new PlayTimeUpdateRequest(new(unidTs: 8)), "{'funcType':1,'data':{'$type':'PlayTimeUpdate','unidTs':8}}" },
        {
            new EdgeZoneFinishedRequest(EdgeZoneType.TechTraining, false, 3),
            "{'command':'edgeZone','operation':'finished','zoneType':2,'isWin':false,'wave':'3'}"
        },
        {
            new ArenaFinishBattleRequest(ArenaType.JointTraining, true, 2),
            "{'command':'arena','arenaType':0,'operation':'finishBattle','isWin':true,'opponentIndex':2}"
        },
        {
            new TradeSubmitRequest("u", [new(7, "e")]),
            "{'command':'tradeCenter','tradeType':'equipment','operation':'submit','uuid':'u','equipments':[{'id':7,'uuid':'e'}]}"
        },
        {
            new UploadBattleTeamRequest(BattleFieldType.ColdArea, ["a", null]),
            "{'command':'uploadBattleTeam','battleFieldType':1,'team':['a',null]}"
        },
        {
            new ApplyRewardRequest(1, 2, 3, 4, 5, [6, 7], new[] { 8, 1 }, [null, new(4)]),
            "{'command':'applyReward','calculateCount':1,'gold':2,'expBook':3,'unpurifiedSpaceTimeCrystal':4,'commanderExp':5,"
            + "'itemIds':[6,7],'itemCounts':[8,1],'otherParams':[null,{'$type':'RarityParam','rarity':'4'}]}"
        },
    };

    /// <summary>
    /// The rows hold request objects, so they are read when the test runs instead of being listed
    /// as separate cases at discovery.
    /// </summary>
    [Theory, MemberData(nameof(payloads), DisableDiscoveryEnumeration = true)]
    public void KeysComeInTheirOrderAndForm(Request request, string json) =>
        Assert.Equal(json.Replace('\'', '"'), GameJson.Serialize(request));

    /// <summary>
    /// Reflection finds every concrete Request subclass in the assembly, so a new request that
    /// copies another's route fails here without being added to a list.
    /// </summary>
    [Fact]
    public void NoTwoRequestsShareARoute() => Assert.Distinct(typeof(Request).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Request)) && !type.IsAbstract)
        .Select(type => RouteAttribute.Of(type).ToString()));

    /// <summary>
    /// A transport error comes first in the message, followed by the body on a new line if there is
    /// one. Null data becomes 0 for an int, and text that is not JSON yields code 0 with the
    /// parser's message.
    /// </summary>
    [Theory]
    [InlineData("""{"code":1,"msg":"m","data":7}""", null, 1, "m", 7)]
    [InlineData("""{"code":2,"msg":"m","data":null}""", null, 2, "m", 0)]
    [InlineData("body", "502", 0, "502\nbody", 0)]
    [InlineData("", "502", 0, "502", 0)]
    [InlineData("", null, 0, "服务器返回值为空", 0)]
    [InlineData("<html>", null, 0, "Unexpected character", 0)]
    public void AnyHttpReplyBecomesAResponse(string body, string? error, int code, string msg, int data)
    {
        var response = JsonResponse<int>.FromWebRequest(new WebReply(body, new() { ["Date"] = "now" }, error));
        // Headers must survive even when the body could not be read.
        Assert.Equal((code, data, "now"), (response.code, response.data, response.responseHeaders!["Date"]));
        // Only the beginning is compared, because a parser message goes on with details of the
        // position.
        Assert.StartsWith(msg, response.msg);
    }

    /// <summary>
    /// The last two rows catch usual regex traps in .NET: "$" also matches before a final newline,
    /// and "\d" accepts digits of other scripts, such as the full-width nine.
    /// </summary>
    [Theory]
    [InlineData("13800000000", true)]
    [InlineData("12800000000", false)]
    [InlineData("1380000000", false)]
    [InlineData("13800000000\n", false)]
    [InlineData("1380000000９", false)]
    public void AMobileNumberIsElevenPlainDigits(string text, bool isMobile) =>
        Assert.Equal(isMobile, AccountRules.IsMobile(text));
}
