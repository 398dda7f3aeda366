/*
 * Looks up, claims and deletes the player's mails through MailRules, and passes claimed rewards to
 * the account.
 */
namespace Frostline.Server;

/// <summary>The mail box: reading, claiming and clearing it.</summary>
public sealed class MailCommands : Commands
{
    private const string NoSuchMail = "邮件不存在";

    public Reply View(ViewMailRequest request)
    {
        if (MailRules.Find(player, request.uuid) is not { } mail) return Refuse(NoSuchMail);

        MailRules.View(mail);
        return Ok("");
    }

    public Reply Receive(ReceiveMailRequest request)
    {
        if (MailRules.Find(player, request.uuid) is not { } mail) return Refuse(NoSuchMail);
        // A mail without claimable rewards stops here, so Claim is not reached a second time for
        // it.
        if (!mail.CheckRewards()) return Refuse("邮件奖励已领取");

        return Ok(account.Grant([.. MailRules.Claim(mail)]));
    }

    public Reply ReceiveAll(ReceiveAllMailRequest request)
    {
        var rewards = MailRules.ClaimAll(player);
        // The count is taken from what ClaimAll returned, so an empty result is refused without a
        // grant.
        return rewards.Count == 0 ? Refuse("无可领取邮件") : Ok(account.Grant(rewards));
    }

    public Reply DeleteAll(DeleteAllMailRequest request)
    {
        if (MailRules.DeleteAll(player) == 0) return Refuse("无可删除邮件");

        return Ok("");
    }
}
