namespace Frostline.Game;

public sealed partial class JointTrainingPanel
{
    /// <summary>
    /// Works heroes out with a snapshot's bonus levels until <see cref="EndOverrideAddition"/>: research at a hundredth,
    /// and the snapshot's lab, career and garage levels; a list that the snapshot lacks stays the player's own. One scope,
    /// not a stack: every caller pairs the two.
    /// </summary>
    public static void BeginOverrideAddition(ArenaPlayerData playerData)
    {
        BonusOverride.Begin(playerData);
        CombatLabLevelPage.overrideLevel = playerData.combatLabLevel;
        CareerAdditionPage.overrideCareerAddtionDict = playerData.careerAdditionDict;
        SystemUpgradePage.overrideSystemUpgradeDict = playerData.systemUpgradeDict;
    }

    public static void EndOverrideAddition()
    {
        BonusOverride.End();
        CombatLabLevelPage.overrideLevel = null;
        CareerAdditionPage.overrideCareerAddtionDict = null;
        SystemUpgradePage.overrideSystemUpgradeDict = null;
    }
}
