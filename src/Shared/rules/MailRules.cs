namespace Frostline.Shared;

/// <summary>What reading, claiming and clearing the mail box change in the record.</summary>
public static class MailRules
{
    public static MailData? Find(GameData player, string uuid) => player.mails.Find(mail => mail.uuid == uuid);

    /// <summary>A mail only ever moves forward: opening a claimed one leaves it claimed.</summary>
    public static void View(MailData mail)
    {
        if (mail.status == MailData.Status.Unview) mail.status = MailData.Status.Viewed;
    }

    /// <summary>The rewards of one mail, once. Nothing when there is nothing left to claim.</summary>
    public static IReadOnlyList<Reward> Claim(MailData mail)
    {
        if (!mail.CheckRewards()) return [];

        mail.status = MailData.Status.Received;
        return mail.rewards;
    }

    /// <summary>Claims every mail that still holds rewards, expired ones too, in the order of the box.</summary>
    public static List<Reward> ClaimAll(GameData player) => [.. player.mails.Where(mail => mail.CheckRewards()).ToList()
        .SelectMany(Claim)];

    public static bool HasDeletable(GameData player) => player.mails.Exists(mail => mail.CheckDeletable());

    /// <summary>Throws away what has been read and holds nothing more.</summary>
    public static int DeleteAll(GameData player) => player.mails.RemoveAll(mail => mail.CheckDeletable());
}
