/*
 * Turns a battle drop into the Reward that the shared cell draws: the four named types carry only
 * their count, while any other type is treated as an item with its id, count and rarity.
 */
namespace Frostline.Game;

/// <summary>Shows an entry of a battle's drops in the shared reward cell.</summary>
public static class BattleRewardCells
{
    extension(BattleReward reward)
    {
        public Reward ToReward() => reward.rewardType switch
        {
            BattleRewardType.Gold => Reward.Of(RewardType.Gold, reward.count),
            BattleRewardType.TrainingBook => Reward.Of(RewardType.TrainingBook, reward.count),
            BattleRewardType.UnpurifiedSpaceTimeCrystal => Reward.Of(RewardType.UnpurifiedSpaceTimeCrystal, reward.count),
            BattleRewardType.CommanderExp => Reward.Of(RewardType.CommanderExp, reward.count),
            _ => Reward.OfItem(reward.itemId, reward.count, reward.rarity),
        };
    }
}
