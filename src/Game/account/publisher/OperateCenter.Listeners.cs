/*
 * Holds the listeners in which the publisher's service leaves its answers. OperateCenter clears
 * isCompleted, starts the call, waits for the flag and then reads the other fields.
 */
namespace Frostline.Game;

public static partial class OperateCenter
{
    /// <summary>Holds the answer to one login or switch until the awaiting call has read it.</summary>
    public sealed class LoginListener
    {
        public bool succeed;
        public int resultCode;
        public User? user;
        public volatile bool isCompleted;

        public void OnLoginFinished(bool succeed, int resultCode, User? userInfo)
        {
            (this.succeed, this.resultCode, user) = (succeed, resultCode, userInfo);
            // Must stay the last write: the flag is volatile, so a thread that sees it true also
            // sees the fields set before it.
            isCompleted = true;
        }
    }

    public sealed class RechargeListener
    {
        public bool succeed;
        public int resultCode;
        public string msg = "";
        public volatile bool isCompleted;

        public void OnRechargeFinished(bool succeed, int resultCode, string msg)
        {
            (this.succeed, this.resultCode, this.msg) = (succeed, resultCode, msg);
            isCompleted = true;
        }
    }
}
