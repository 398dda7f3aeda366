/*
 * Registers its commands with DebugLogConsole in Awake and removes them by name in OnDestroy. The
 * commands that add things or clear members go through AdminAsync, which asks the server first and
 * touches the local record only after a success. Jumping a level or setting the guide index
 * instead fetches the whole record again through ReloadDataAsync. The console starts the handlers
 * that return a task without awaiting them, so their outcome shows up in the log or as a hint.
 */
namespace Frostline.Game;

/// <summary>
/// The administrator's commands. They exist while the object that carries them lives, and the server checks that the
/// caller is an administrator before it changes anything.
/// </summary>
public sealed class DebugConsoleCommands : Component
{
    /// <summary>
    /// Holds each name once, though addItem and resetData are registered twice, because
    /// RemoveCommand drops every form of a name. A command added in Awake needs its name here too,
    /// or it would outlive this component and gain a duplicate form at the next Awake.
    /// </summary>
    private static readonly string[] s_Names =
    [
        "addGold", "addBadge", "addUSTC", "addSTC", "addItem", "addMember", "clearMembers", "addExpBook", "reloadData",
        "resetData", "adTest", "jumpLevel", "setForceGuideIndex", "pushTest",
    ];

    protected override void Awake()
    {
        DebugLogConsole.AddCommand("addGold", "添加金币", AddGoldAsync);
        DebugLogConsole.AddCommand("addBadge", "添加雪狐徽章", AddBadgeAsync);
        DebugLogConsole.AddCommand("addUSTC", "添加未净化的时空结晶", AddUSTCAsync);
        DebugLogConsole.AddCommand("addSTC", "添加时空结晶", AddSTCAsync);
        // The console picks a form by the number and type of its arguments: "addItem 409010" comes
        // here and gives one, while "addItem 409010 3" takes the form below.
        DebugLogConsole.AddCommand("addItem", "添加道具", (int id) => AddItemAsync(id, 1));
        DebugLogConsole.AddCommand("addItem", "添加道具", AddItemAsync);
        DebugLogConsole.AddCommand("addMember", "添加队员", AddMemberAsync);
        DebugLogConsole.AddCommand("clearMembers", "清空队员", ClearMembersAsync);
        DebugLogConsole.AddCommand("addExpBook", "添加训练书", AddExpBookAsync);
        DebugLogConsole.AddCommand("reloadData", "重新加载数据", ReloadDataAsync);
        // Without an argument the skip type is None; the second form takes the name or number of a
        // defined SkipType value.
        DebugLogConsole.AddCommand("resetData", "重置所有数据", () => ResetData(SkipType.None));
        DebugLogConsole.AddCommand("resetData", "重置所有数据", ResetData);
        DebugLogConsole.AddCommand("adTest", "广告测试", AdTestAsync);
        DebugLogConsole.AddCommand("jumpLevel", "跳关", JumpLevelAsync);
        DebugLogConsole.AddCommand("setForceGuideIndex", "设置强制引导当前进度", SetForceGuideIndexAsync);
        DebugLogConsole.AddCommand("pushTest", "推送测试", PushTestAsync);
    }

    protected override void OnDestroy()
    {
        foreach (var name in s_Names) DebugLogConsole.RemoveCommand(name);
    }

    /// <summary>On success the server's word goes to the log, and the same change is made to the local record.</summary>
    private static async Task AdminAsync<T>(Request request, Action<T> onSuccess, bool logsReply = true)
    {
        var reply = await TcbUtil.CallAsync<T>(request);
        if (!reply.succeed)
        {
            Log.Error(reply.msg ?? "");
            return;
        }

        if (logsReply) Log.Info(reply.msg ?? "");
        onSuccess(reply.data);
    }

    /// <summary>
    /// The reply's data is ignored: the local record grows by the count that was asked for, not by
    /// a figure from the server.
    /// </summary>
    private static Task AddGoldAsync(int count) => AdminAsync<object?>(new AddGoldRequest(count), _ => DataBridge.AddGold(count, true));

    private static Task AddBadgeAsync(int count) =>
        AdminAsync<object?>(new AddSnowFoxBadgeRequest(count), _ => DataBridge.AddSnowFoxBadge(count, true));

    private static Task AddUSTCAsync(int count) =>
        AdminAsync<object?>(new AddUSTCRequest(count), _ => GameData.current.unpurifiedSpaceTimeCrystal += count);

    private static Task AddSTCAsync(int count) =>
        AdminAsync<object?>(new AddSTCRequest(count), _ => DataBridge.AddSpaceTimeCrystal(count, true));

    /// <summary>
    /// Here the reply's data matters: the local record takes the item as the server returned it.
    /// </summary>
    private static Task AddItemAsync(int id, int count) =>
        AdminAsync<ItemDataBase>(new AddItemRequest(id, count), item => DataBridge.AddItem(item));

    /// <summary>
    /// The local record takes the member the server returns, since the command knows only an id.
    /// The reply's own text is not logged, because the callback writes its line instead.
    /// </summary>
    private static Task AddMemberAsync(int id) => AdminAsync<CharacterData>(new AddMemberRequest(id), member =>
    {
        DataBridge.AddCharacters([member]);
        RecordMemberPage.RefreshRecord(member);
        Log.Info("队员添加成功");
    }, logsReply: false);

    private static Task ClearMembersAsync() => AdminAsync<object?>(new ClearMembersRequest(), _ =>
    {
        // Runs over a copy, so that removals cannot disturb the enumeration. Notifying is held
        // back for each member and done once after the loop.
        foreach (var member in GameData.current.characterDatas.ToList()) DataBridge.RemoveCharacter(member, triggerNotify: false);
        DataBridge.characterDataNotifier.Report();
    });

    private static Task AddExpBookAsync(int count) =>
        AdminAsync<object?>(new AddExpBookRequest(count), _ => GameData.current.expBook += count);

    /// <summary>
    /// On success the whole local record is replaced before the current scene loads again, so the
    /// scene is rebuilt from the new data. On failure both stay as they are and a hint shows the
    /// reason.
    /// </summary>
    private static async Task ReloadDataAsync()
    {
        var reply = await TcbUtil.CallAsync<GameData>(new FetchGameDataRequest());
        if (!reply.succeed)
        {
            HintMessagePanel.Show((reply.msg ?? "").Translate(), HintLevel.Error);
            return;
        }

        GameData.LoadCurrent(reply.data);
        SceneLoader.LoadScene(SceneLoader.currentSceneName);
    }

    /// <summary>
    /// Sends nothing itself: the request leaves only from the message box's callback, after the
    /// console has been hidden.
    /// </summary>
    private static void ResetData(SkipType skipType)
    {
        DebugPanel.instance?.HideDebugConsole();
        MessageBox.Show("重置所有数据", "确认要重置所有数据吗？", () => ResetDataAsync(skipType).Forget());
    }

    private static async Task ResetDataAsync(SkipType skipType)
    {
        var reply = await TcbUtil.CallAsync<GameData>(new ResetDataRequest(skipType));
        if (!reply.succeed)
        {
            HintMessagePanel.Show((reply.msg ?? "").Translate(), HintLevel.Error);
            return;
        }

        SceneLoader.LoadScene(Scene.Home);
        Log.Info("数据重置完成");
    }

    private static async Task AdTestAsync()
    {
        var (ok, error) = await AdSDK.PlayRewardVideoAdAsync("测试");
        if (ok) Log.Info("激励视频广告播放完成");
        else Log.Error(error);
    }

    /// <summary>
    /// The server makes the jump, and the local record follows by a full reload, which a failure
    /// skips. "jumpLevel 3 5" logs the level as 3-5.
    /// </summary>
    private static async Task JumpLevelAsync(int chapter, int level)
    {
        var reply = await TcbUtil.CallAsync(new JumpLevelRequest(chapter, level));
        if (!reply.succeed)
        {
            Log.Warning("跳关失败");
            return;
        }

        Log.Info($"跳关至{chapter}-{level}");
        await ReloadDataAsync();
    }

    private static async Task SetForceGuideIndexAsync(int index)
    {
        var reply = await TcbUtil.CallAsync(new SetForceGuideIndexRequest(index));
        if (!reply.succeed)
        {
            Log.Warning("设置失败");
            return;
        }

        Log.Info($"强制引导当前索引：{index}");
        await ReloadDataAsync();
    }

    /// <summary>
    /// The delay travels inside the request and is not waited for here, so the success line tells
    /// of the request, not of a notification that has arrived.
    /// </summary>
    private static async Task PushTestAsync(int delaySeconds)
    {
        Log.Info($"deviceType:{(int)PushManager.deviceType}");
        Log.Info("regId:" + PushManager.regId);
        var reply = await TcbUtil.CallAsync(
            new PushNotificationRequest("你好吗", "我很好", delaySeconds, PushManager.deviceType, PushManager.regId));
        if (reply.succeed) Log.Info("推送成功");
        else Log.Error("推送失败：" + reply.msg);
    }
}
