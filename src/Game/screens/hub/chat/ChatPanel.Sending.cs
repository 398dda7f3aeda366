using Proto;

namespace Frostline.Game;

public sealed partial class ChatPanel
{
    /// <summary>Sends a line on the current channel, unless the player is muted or talking too fast.</summary>
    public void Send(string message)
    {
        if (ChatRules.MuteNotice(m_UserData.silentTime, WallClock.utcNow, unit => unit.Translate()) is { } muted)
        {
            AddSystemMessage(muted);
            return;
        }

        if (!ChatRules.MaySpeak(currentChannel, m_SpeekCount))
        {
            AddSystemMessage("您的发言速度太快啦，休息一会儿吧");
            return;
        }

        m_CachedMsg.msg = IllegalWordDetection.Filter(message);
        (m_CachedMsg.user.username, m_CachedMsg.user.avatar) = (m_UserData.username, m_UserData.avatar);
        m_CachedMsg.channel = currentChannel;
        m_CachedMsg.targetUid = currentChannel == ChatChannel.Private ? currentPrivateChatTarget?.uid ?? "" : "";
        m_CachedMsg.extraData = m_ChatExtraData.isEmpty ? "" : GameJson.Serialize(m_ChatExtraData);
        m_ChatExtraData.Clear();
        m_Client.Send(m_CachedMsg);

        if (!ChatRules.IsCounted(currentChannel)) return;

        m_SpeekCount++;
        m_ResetSpeekCountTimer?.Kill();
        m_ResetSpeekCountTimer = Tweens.After(this, RESET_SPEEK_COUNT_TIME, () => m_SpeekCount = 0);
    }

    /// <summary>An empty line has nothing to send, so the button stands greyed until something is typed or shared.</summary>
    private void RefreshSendButton() => m_SendButton.Unavailable(m_InputField.text.Length == 0 ? "未输入内容".Translate() : null);

    private void OnSendButtonClick()
    {
        if (currentChannel == ChatChannel.System) return;

        if (m_InputField.text.Length == 0)
        {
            HintMessagePanel.Show("要发送的内容不能为空");
            return;
        }

        Send(m_InputField.text);
        m_InputField.text = "";
    }
}
