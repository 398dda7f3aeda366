namespace Frostline.Server;

/// <summary>What the commander's profile pays for; the name and the avatar themselves belong to the account.</summary>
public sealed class ProfileCommands : Commands
{
    public Reply RenameCost(RenameCostRequest request) =>
        player.TrySpendBadges(AccountRules.RenameCost) ? Ok("") : Refuse("雪狐徽章不足");
}
