/*
 * Collects the rewards by tapping through the hub's screens, each step opening its own tab first
 * and returning to the hub, so a missing button only skips that step.
 */
namespace Frostline.Dev;

public sealed partial class FreePlayer
{
    /// <summary>
    /// Caps the claims on each mission tab, and the draws in Hire, should a button stay tappable.
    /// </summary>
    private const int MostClaims = 40;

    /// <summary>What a free player picks up each time: the idle chest, the mail, the missions.</summary>
    private void CollectRewards()
    {
        ClaimIdleReward();
        ClaimMail();
        ClaimMissions();
        ToHub();
    }

    private void ClaimIdleReward()
    {
        OpenTab("战斗");
        if (TryTap("挂机收益")) TryTap("OfflineRewardPanel/Claim");
        ToHub();
    }

    private void ClaimMail()
    {
        OpenTab("基地");
        if (!TryTap("邮件")) return;
        TryTap("一键领取");
        ToHub();
    }

    private void ClaimMissions()
    {
        OpenTab("任务");
        foreach (var tab in new[] { "每日任务", "每周任务", "成就" })
        {
            if (!TryTap(tab)) continue;
            for (var claims = 0; claims < MostClaims && TryTap("领取", 0.2); claims++) ClosePopups();
        }

        ToHub();
    }
}
