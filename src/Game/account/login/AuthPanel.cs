/*
 * Each show runs InitializeAsync, which loads the server configuration, then checks the stored
 * sign-in and ends in one of three states: the signed-in controls, the update prompt or the
 * sign-in window. A sign-in made on this screen enters through OnLoginSucceed instead. Both routes
 * read TcbUtil.userData, which also holds the privacy consent that StartGame demands.
 */
namespace Frostline.Game;

/// <summary>The login screen: checks the server and the sign-in, holds the privacy agreement, and starts the game.</summary>
public sealed partial class AuthPanel : UIPanelBaseWithExtra
{
    /// <summary>
    /// Compared with the reply's message as exact text: any other wording leads to the sign-in
    /// window instead of the update prompt.
    /// </summary>
    public const string VERSION_MISMATCH_HINT = "客户端版本不匹配";

    /// <summary>Three retries after the first attempt, with no pause between them.</summary>
    private const int MaxServerConfigRetries = 3;

    private const string PrivacyPolicyLink = "PrivacyPolicy";
    private const string StorePageSetting = "Publisher:StorePage";

    /// <summary>
    /// The shared main client, not one owned by this panel, so it may still be connected when the
    /// screen is shown again.
    /// </summary>
    private ProtobufWebSocketClient m_Client = null!;
    private int m_RetryCount;

    public override AnimationType animationType => AnimationType.None;

    public void SetMainContentActive(bool active)
    {
        m_MainContent.SetActive(active);
        if (active) m_UserLabel.text = TcbUtil.userData.username ?? "";
    }

    /// <summary>
    /// The record must be current before this runs. If setting the toggle raises its change event,
    /// the handler finds both values equal and uploads nothing.
    /// </summary>
    public void RefreshPrivacyPolicyToggle() => m_PrivacyPolicyToggle.isOn = TcbUtil.userData.privacyPolicyAgreed;

    /// <summary>
    /// Sends whatever the record holds now, so the record has to be changed first; nobody waits for
    /// the reply.
    /// </summary>
    public void UploadPrivacyPolicyAgreedStatus() =>
        TcbUtil.CallAsync(new SetPrivacyPolicyAgreedRequest(TcbUtil.userData.privacyPolicyAgreed), triggerEvent: false).Forget();

    /// <summary>Shows the update prompt, whose only way on is the store page.</summary>
    public static void ShowUpdateHint() =>
        MessageBox.Show("更新游戏", "当前游戏版本较旧，无法正常游玩，点击下方按钮前往Kivo进行更新", OpenStorePage, messageBoxType: MessageBoxType.Hint)
            .SetButtonText("打开Kivo");

    public void OnLoginSucceed()
    {
        HintMessagePanel.Show("登录成功".Translate());
        SetMainContentActive(true);

        // The record that just arrived decides the tick, not the one that stood before.
        RefreshPrivacyPolicyToggle();
        if (!TcbUtil.userData.privacyPolicyViewed) ShowSubPanel<PrivacyPolicyPanel>();
        DebugPanel.OnUserSignedIn(TcbUtil.userData);
    }

    protected override void OnAwake()
    {
        m_VersionLabel.text = $"版本 {TcbUtil.clientVersion}";
        m_PrivacyPolicyToggle.OnValueChanged += OnPrivacyPolicyToggleValueChanged;
        m_PrivacyPolicyLabel.node.Add<PointerListener>().OnClick += OnPrivacyPolicyClick;
        // Enlarges the touch area only: OnPrivacyPolicyClick still asks which link lies under the
        // pointer.
        m_PrivacyPolicyLabel.node.Require<HitArea>().minSize = Theme.TargetSize;
        m_Client = ProtobufWebSocketClient.main;
    }

    protected override void OnShow()
    {
        base.OnShow();
        InitializeAsync().Forget();
    }

    protected override void Update()
    {
        // The input blocker and the publisher's window take the back key for themselves.
        if (UIBlocker.isBlocking || PublisherService.instance.isDialogOpen) return;
        // Hide is an action as well as a test: a press that closes a message box is used up by it.
        // The key is checked first, so without a press no box is hidden.
        if (!ApplicationManager.GetCancelButtonDown() || UIManager.Hide<MessageBox>() != null) return;

        // A window open over the login screen (the privacy terms, the phone sign-in) closes first, as its own close would.
        if (!BackKey.CloseFrontmostChild(subPanelController.node)) MessageBox.QuitGame();
    }

    private static void OpenStorePage()
    {
        Platform.current.OpenUrl(AppEnvironment.settings[StorePageSetting] ?? "");
        CommonUtils.QuitApplication();
    }

    private async Task InitializeAsync()
    {
        m_MainContent.SetActive(false);
        if (m_Client.isConnected) m_Client.Close();
        m_InitBlock.SetActive(true);
        m_RetryCount = 0;

        // Comes back even when every attempt has failed, so the sign-in check still runs.
        await LoadServerConfigAsync();
        var auth = await TcbUtil.CheckAuthAsync(TcbUtil.clientVersion, TcbUtil.deviceId);
        m_InitBlock.SetActive(false);
        if (auth.succeed)
        {
            SetMainContentActive(true);
            RefreshPrivacyPolicyToggle();
            DebugPanel.OnUserSignedIn(TcbUtil.userData, announce: false);
        }
        else if (auth.msg == VERSION_MISMATCH_HINT)
        {
            ShowUpdateHint();
            // Leaves the connecting line and the main content both hidden, with only the prompt to
            // act on, and skips the word list.
            return;
        }
        else
        {
            ShowSubPanel<LoginEntryPanel>();
        }

        // Splits at either character, so a "\r\n" line end yields an empty entry between two
        // words; a missing asset passes null.
        IllegalWordDetection.Init(Assets.Load<string>("IllegalWords")?.Split('\r', '\n'));
    }

    private async Task LoadServerConfigAsync()
    {
        // A refusal and an exception both end up in message and share the retry below. Retries
        // start while the count is 0, 1 and 2; at 3 the loop gives up, after four requests.
        while (true)
        {
            string message;
            try
            {
                var reply = await TcbUtil.PostAsync<ServerConfig>("account", new GetServerConfigRequest(), triggerEvent: false);
                if (reply.succeed)
                {
                    ServerConfig.LoadCurrent(reply.data);
                    Log.Info("服务器配置读取成功");
                    return;
                }

                message = reply.msg ?? "";
            }
            catch (Exception e)
            {
                message = e.Message;
            }

            if (m_RetryCount >= MaxServerConfigRetries)
            {
                Log.Error("服务器配置读取失败：" + message);
                return;
            }

            m_RetryCount++;
            Log.Warning("服务器配置读取失败：" + message + "，正在重试");
        }
    }

    private void OnPrivacyPolicyClick(PointerEvent pointer)
    {
        if (m_PrivacyPolicyLabel.LinkAt(pointer.position) == PrivacyPolicyLink) ShowSubPanel<PrivacyPolicyPanel>();
    }

    private void OnPrivacyPolicyToggleValueChanged(bool isOn)
    {
        // Lets only a real change through to the record and the server.
        if (isOn == TcbUtil.userData.privacyPolicyAgreed) return;

        TcbUtil.userData.privacyPolicyAgreed = isOn;
        UploadPrivacyPolicyAgreedStatus();
    }
}
