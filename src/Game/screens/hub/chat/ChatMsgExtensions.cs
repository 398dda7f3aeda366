using Proto;

namespace Frostline.Game;

/// <summary>What the chat reads off a line and a channel.</summary>
public static class ChatMsgExtensions
{
    public static string Translate(ChatChannel channel) => "频道{0}".Replace("{0}", channel.ToString()).Translate();

    public static bool IsSelf(this ChatMsg msg) => msg.user?.uid == TcbUtil.userData.uid;
}
