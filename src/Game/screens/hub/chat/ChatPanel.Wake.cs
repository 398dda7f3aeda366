/*
 * Brings the chat to life and takes it down again. OnAwake builds the pools, sets the closed state
 * on the local channel and subscribes to the connection's events, then WakeAsync reads the stored
 * history before it listens for live messages. Both sources end in AddMessage, as do the
 * connection notices. OnDestroy undoes the subscriptions, since the client and the guide's mask
 * can outlive the panel.
 */
using Proto;

namespace Frostline.Game;

public sealed partial class ChatPanel
{
    protected override void OnAwake()
    {
        base.OnAwake();
        // Set early, because AdjustOffset and RefreshUnlockStatus below work through it and do
        // nothing while it is null.
        s_Instance = this;
        m_UserData = TcbUtil.userData;
        m_CachedMsg.user.uid = m_UserData.uid;
        m_SingleMsgLabel.text = "";

        m_LMsgItemPool = new TemplatePool<ChatMsgItem>(() => Make(new ChatMsgItem(isRightHand: false)), node);
        m_RMsgItemPool = new TemplatePool<ChatMsgItem>(() => Make(new ChatMsgItem(isRightHand: true)), node);
        m_SystemMsgItemPool = new TemplatePool<SystemMsgItem>(Make<SystemMsgItem>, node);
        // Walks a copy, so that destroying a child cannot disturb the enumeration.
        foreach (var child in m_ItemContainer.children.ToList()) child.Destroy();

        // The setter also filters the still empty list, which puts up the empty hint.
        currentChannel = ChatChannel.Local;
        Expand(0, useTween: false);
        m_NewMsgButton.node.SetActive(false);
        m_ScrollView.OnScrolled += _ =>
        {
            if (!IsScrolledUp()) m_NewMsgButton.node.SetActive(false);
        };

        m_Client = ProtobufWebSocketClient.main;
        m_Client.OnReconnecting += OnReconnecting;
        m_Client.OnReconnected += OnReconnected;
        m_Client.OnAutoReconnectFailed += OnAutoReconnectFailed;
        AdjustOffset(isInBase: true);
        // Written to the field, as the property would start a second, animated collapse.
        m_ExpandStatus = ExpandStatus.None;
        RefreshUnlockStatus();
        GuideMask.OnActiveStatusChanged += OnGuideMaskActiveStatusChanged;
        WakeAsync().Forget();
    }

    protected override void OnDestroy()
    {
        // A newer panel may have taken the place already, and its reference must survive.
        if (s_Instance == this) s_Instance = null;
        GuideMask.OnActiveStatusChanged -= OnGuideMaskActiveStatusChanged;
        m_Client.OnProtobufMessageReceived -= OnProtobufMessageReceived;
        m_Client.OnReconnecting -= OnReconnecting;
        m_Client.OnReconnected -= OnReconnected;
        m_Client.OnAutoReconnectFailed -= OnAutoReconnectFailed;
        base.OnDestroy();
    }

    /// <summary>The guide's mask must see the hub whole.</summary>
    private void OnGuideMaskActiveStatusChanged(bool isActive)
    {
        if (isActive) expandStatus = ExpandStatus.None;
    }

    /// <summary>The last lines said in public, then what is said from now on.</summary>
    private async Task WakeAsync()
    {
        await ReadHistoryAsync();
        // The panel may be destroyed during the read; subscribing after OnDestroy would leave a
        // handler that nothing removes.
        if (isDestroyed) return;

        m_Client.OnProtobufMessageReceived += OnProtobufMessageReceived;
    }

    private async Task ReadHistoryAsync()
    {
        try
        {
            var history = TcbUtil.app.Collection(CloudProtocol.ChatHistory);
            var total = await history.CountAsync();
            // Skips all but the last 10: a total of 25 skips 15, a total of 7 skips none.
            var documents = await history.Skip(total > MAX_HISTORY_COUNT ? total - MAX_HISTORY_COUNT : 0).GetAsync();
            if (!string.IsNullOrEmpty(documents.code)) return;

            foreach (var document in documents.data)
            {
                var frame = Convert.FromBase64String((string)document["msgData"]!);
                AddMessage(m_Client.Decode<ChatMsg>(frame));
            }
        }
        catch (Exception exception)
        {
            // A failed read or a bad record ends the history but keeps the lines already added,
            // and WakeAsync still goes on to live messages.
            Log.Exception(exception);
        }
    }

    private void OnProtobufMessageReceived(IMessage message)
    {
        switch (message)
        {
            case ChatMsg line:
                AddMessage(line);
                break;
            case Offline offline:
                // The server has ended this device's sign-in, so the login screen asks for a new one and leaves the
                // reason in sight, where a stale sign-in would cover it with a notice that it expired.
                TcbUtil.app.SignOutAsync().Forget();
                SceneLoader.LoadScene("Home");
                MessageBox.Show("强制下线", offline.reason, messageBoxType: MessageBoxType.Hint);
                m_Client.Close();
                break;
        }
    }

    private void OnReconnecting() => AddSystemMessage("正在尝试重新连接");

    private void OnReconnected(bool succeeded) => AddSystemMessage(succeeded ? "重新连接成功" : "重新连接失败");

    private void OnAutoReconnectFailed() => AddSystemMessage("自动重连失败");
}
