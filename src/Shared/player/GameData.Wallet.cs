namespace Frostline.Shared;

public sealed partial class GameData
{
    /// <summary>Gold that is earned. A refund is simply added to <see cref="gold"/>, and so misses the statistic.</summary>
    public void AddGold(BigInteger count)
    {
        if (count.IsZero) return;

        gold += count;
        observer?.OnEarned(StatType.TotalGold, count);
    }

    public void AddBadges(int count)
    {
        if (count < 1) return;

        snowFoxBadge += count;
        observer?.OnEarned(StatType.TotalSnowFoxBadge, count);
    }

    public bool TrySpendGold(BigInteger price) => TrySpend(gold, price, left => gold = left);

    public bool TrySpendBooks(BigInteger price) => TrySpend(expBook, price, left => expBook = left);

    public bool TrySpendBadges(int price) => TrySpend(snowFoxBadge, price, left => snowFoxBadge = left);

    public bool TrySpendEnergy(int price) => TrySpend(spaceTimeEnergy, price, left => spaceTimeEnergy = left);

    public bool TrySpendCrystals(int price) => TrySpend(spaceTimeCrystal, price, left => spaceTimeCrystal = left);

    /// <summary>
    /// The server's half of a claim: makes the items, pays everything and returns the items for the reply. Pieces of
    /// equipment past what a player may own come melted (<see cref="WarehouseRules.Admit"/>).
    /// </summary>
    public List<ItemDataBase> Grant(IReadOnlyCollection<Reward> rewards, Random random)
    {
        var items = WarehouseRules.Admit(this, ItemFactory.Create(rewards, random));

        // A stored stack may grow, and the reply must still say what was granted.
        Receive(rewards, items.ConvertAll(item => item.Clone()));
        return items;
    }

    /// <summary>The client's half of a claim: pays the currencies and stores the items that the server made.</summary>
    public void Receive(IEnumerable<Reward> rewards, IEnumerable<ItemDataBase>? items)
    {
        foreach (var reward in rewards) reward.ApplyTo(this);
        AddItems(items ?? []);
    }

    private static bool TrySpend<T>(T balance, T price, Action<T> store) where T : INumber<T>
    {
        if (T.IsNegative(price) || balance < price) return false;

        store(balance - price);
        return true;
    }
}
