namespace Frostline.Game;

public sealed partial class AuthPanel
{
    private void OnStartGameButtonClick() => OnStartGameButtonClickAsync().Forget();

    private async Task OnStartGameButtonClickAsync()
    {
        PayManager.uid = TcbUtil.userData.uid;
        UIBlocker.Active("数据请求中".Translate());
        if (!ServerConfig.current.isRunning)
        {
            HintMessagePanel.Show("服务器维护中".Translate(), HintLevel.Error);
            UIBlocker.Deactive();
            return;
        }

        var (limited, hint) = await AntiAddictionManager.InitTimeLimitAsync();
        UIBlocker.Deactive();
        if (string.IsNullOrEmpty(hint))
        {
            StartGame();
            return;
        }

        var popup = (await AntiAddictionPanel.ShowHintAsync())?.SetContent(hint);
        if (!limited) popup?.OnConfirm(StartGame, "进入游戏");
    }

    public void StartGame()
    {
        if (!TcbUtil.userData.privacyPolicyAgreed)
        {
            HintMessagePanel.Show("勾选下方政策条款后即可进入游戏");
            return;
        }

        ApplicationManager.DelayInitializedSDK();
        UIBlocker.Active();
        StartGameAsync().Forget();
    }

    private async Task StartGameAsync()
    {
        try
        {
            await ConnectAndFetchAsync();
        }
        catch
        {
            // Logged where the flow is forgotten; the screen must not stay blocked for ever.
            UIBlocker.Deactive();
            throw;
        }
    }

    private async Task ConnectAndFetchAsync()
    {
        Analytics.ProfileSignIn(TcbUtil.userData.uid);
        var (connected, error) = await m_Client.ConnectAsync();

        // The channel needs no closing at quit: the window's close ends the process, and the socket with it.
        if (connected) Log.Info("WebSocket服务器连接成功");
        else Log.Error("WebSocket服务器连接失败：" + error);

        // The server begins the player's weeks and months by this device's date, as the game does here.
        var offset = TimeManager.DeviceOffsetMinutes(WallClock.utcNow);
        var payload = SettingsManager.settingsData.pushSwitch
            ? new FetchGameDataRequest(PushManager.deviceType, PushManager.regId, utcOffsetMinutes: offset)
            : new FetchGameDataRequest(utcOffsetMinutes: offset);
        var reply = await TcbUtil.CallAsync<GameData>(payload, triggerEvent: false);
        if (!reply.succeed)
        {
            HintMessagePanel.Show((reply.msg ?? "").Translate(), HintLevel.Error);

            // The channel carries the identity of whoever opened it, and the next start may be someone else's.
            m_Client.Close();
            await TcbUtil.LogoutAsync(true);
            OperateCenter.Logout();
            ShowSubPanel<LoginEntryPanel>();
            return;
        }

        GameData.LoadCurrent(reply.data);
        UIBlocker.Deactive();
        QueuePreloads();

        // The very first start reads the manual's prologue here, and the manual goes on to "Main" by itself.
        if (CommanderManualPanel.isFirstStartGame) UIManager.ShowAsync<CommanderManualPanel>().Forget();
        else SceneLoader.LoadScene(Scene.Main);
    }

    private static void QueuePreloads()
    {
        if (!CharacterFactory.isLoaded) SceneLoader.AddTask(CharacterFactory.PreloadAsync());
        if (!MonsterFactory.isLoaded) SceneLoader.AddTask(MonsterFactory.PreloadAsync());
        SceneLoader.AddTask(UIManager.PreloadPanelAsync<MainViewPanel>());
        SceneLoader.AddTask(UIManager.PreloadPanelAsync<OfflineRewardPanel>());
        SceneLoader.AddTask(UIManager.PreloadPanelAsync<MailPanel>());
        if (MainViewPanel.HasMailToRead(GameData.current)) UIPanelQueue.Enqueue<MailPanel>();
    }

    private void Logout() => LogoutAsync().Forget();

    private async Task LogoutAsync()
    {
        m_Client.Close();
        var reply = await TcbUtil.LogoutAsync(true);
        OperateCenter.Logout();
        HintMessagePanel.Show("登出".TranslateAppend(reply.succeed ? "成功" : "失败"));
        SetMainContentActive(false);
        ShowSubPanel<LoginEntryPanel>();
    }
}
