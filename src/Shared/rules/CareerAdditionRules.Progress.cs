namespace Frostline.Shared;

public static partial class CareerAdditionRules
{
    public static int GetLevel(GameData player, Career baseCareer) => player.careerAdditionDict.GetValueOrDefault(baseCareer);

    /// <summary>The step from the career's level to the next, or null at the top.</summary>
    public static CareerAdditionLevelUpConfig? NextStep(int level) =>
        level >= careerAdditionLevelUpConfigs.Count ? null : careerAdditionLevelUpConfigs[Math.Max(level, 0)];

    /// <summary>Pays manuals and the career's certificates for the next level; false at the top or when either is short.</summary>
    public static bool TryLevelUp(GameData player, Career baseCareer)
    {
        if (NextStep(GetLevel(player, baseCareer)) is not { } step) return false;
        var proofId = GetProofId(baseCareer);
        if (player.GetItemCount(MaterialData.CAREER_CONVERT_MANUAL_ID) < step.manualCost || player.GetItemCount(proofId) < step.proofCost)
        {
            return false;
        }

        if (step.manualCost > 0) player.RemoveItem(MaterialData.CAREER_CONVERT_MANUAL_ID, step.manualCost, notify: false);
        if (step.proofCost > 0) player.RemoveItem(proofId, step.proofCost);
        player.careerAdditionDict[baseCareer] = GetLevel(player, baseCareer) + 1;
        return true;
    }
}
