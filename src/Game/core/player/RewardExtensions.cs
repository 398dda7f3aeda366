namespace Frostline.Game;

/// <summary>Pays the signed-in player what the server has granted.</summary>
public static class RewardExtensions
{
    extension(Reward reward)
    {
        public void ApplyLocal() => reward.ApplyTo(GameData.current);

        /// <summary>Ends every successful claim: the rewards' currencies, the reply's items and a toast.</summary>
        public static void ApplyLocalRewards(IEnumerable<Reward> rewards, IEnumerable<ItemDataBase>? itemDatas)
        {
            GameData.current.Receive(rewards, itemDatas);
            DataBridge.Toast("领取成功".Translate());
        }
    }
}
