namespace Frostline.Shared;

/// <summary>The drops of a number of reward rolls, merged by kind.</summary>
public sealed class BattleRewardCollection
{
    public int calculateCount;
    public List<BattleReward> rewards = [];

    /// <summary>Finds or creates an entry. Equipment is never merged: each piece is an entry of its own.</summary>
    public BattleReward Find(BattleRewardType rewardType, int itemId = 0)
    {
        if (rewardType != BattleRewardType.Equipment)
        {
            foreach (var reward in rewards)
            {
                if (reward.rewardType == rewardType && reward.itemId == itemId) return reward;
            }
        }

        var created = new BattleReward { rewardType = rewardType, itemId = itemId };
        rewards.Add(created);
        return created;
    }

    public void Append(BattleRewardCollection other)
    {
        foreach (var reward in other.rewards)
        {
            var target = Find(reward.rewardType, reward.itemId);
            target.rarity = reward.rarity;
            target.count += reward.count;
        }

        calculateCount += other.calculateCount;
    }

    /// <summary>Zeroes the amounts. Equipment entries are dropped: they are never reused and would pile up.</summary>
    public void Clear()
    {
        rewards.RemoveAll(reward => reward.rewardType == BattleRewardType.Equipment);
        rewards.ForEach(reward => reward.count = 0);
        calculateCount = 0;
    }
}
