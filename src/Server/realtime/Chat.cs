using Newtonsoft.Json.Linq;
using Proto;

namespace Frostline.Server;

/// <summary>Passes a player's chat line on to those who may hear it. Anything else from a client is dropped.</summary>
public static class Chat
{
    /// <summary>Read before the call, so that a large frame is never decoded inside it. Null for anything but a sound line.</summary>
    public static ChatMsg? Read(byte[] frame)
    {
        if (Decode(frame) is not ChatMsg { msg.Length: > 0 and <= ChatRules.MAX_LINE_LENGTH } line) return null;

        // What the links point to is the sender's to fill in, but it must be one JSON object or nothing.
        return line.extraData.Length == 0 || RequestReader.Parse(line.extraData) != null ? line : null;
    }

    public static void Relay(Account sender, ChatMsg line)
    {
        var call = sender.call;
        if (sender.user.silentTime > call.now || !call.chatPace.TryTake(sender.uid, line.channel, call.now)) return;

        line.user = sender.userInfo;
        line.timestamp = call.now.ToUnixTimeMilliseconds();
        if (Frame.IdSize + line.CalculateSize() > Frame.MaxSize) return;

        switch (line.channel)
        {
            case ChatChannel.Global or ChatChannel.Local:
                call.Broadcast(line);
                call.chatHistory.Add(new JObject { ["msgData"] = Convert.ToBase64String(Frame.Encode(line)) });
                break;
            case ChatChannel.Private when call.FindAccount(line.targetUid) is { } target:
                sender.Push(line);
                if (target.uid != sender.uid) target.Push(line);
                break;
        }
    }

    private static IMessage? Decode(byte[] frame)
    {
        try
        {
            return Frame.Decode(frame);
        }
        catch (Exception e) when (e is InvalidProtocolBufferException or InvalidDataException or InvalidOperationException)
        {
            return null;
        }
    }
}
