using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Frostline.Shared;

/// <summary>An item, as a table row or as an owned one; that travels without its row's fields and is completed from it.</summary>
public abstract class ItemDataBase : IComparable<ItemDataBase>
{
    private const int IDS_PER_TYPE = 100000;

    [JsonProperty(Order = -2)] public int id;
    [JsonProperty(Order = -2)] public int count = 1;
    [JsonIgnore] public string name = "";
    [JsonProperty(Order = -2)] public int rarity;
    [JsonIgnore] public BigInteger buyPriceGold;
    [JsonIgnore] public int buyPriceBadge;

    [JsonIgnore] public abstract ItemType type { get; }
    [JsonIgnore] public string iconPath => $"Icon_{name}";
    [JsonIgnore] public BigInteger sellPriceGold => buyPriceGold / 2;

    public static ItemType GetTypeById(int id) => (ItemType)(id / IDS_PER_TYPE);

    public virtual BigInteger GetGoldPrice() => buyPriceGold;

    public virtual int GetBadgePrice() => buyPriceBadge;

    public virtual string GetLevelString() => "";

    /// <summary>The display order: the better item first.</summary>
    public virtual int CompareTo(ItemDataBase? other) => other == null ? -1 : other.rarity.CompareTo(rarity);

    /// <summary>Whether both belong on one stack.</summary>
    public virtual bool Equals(ItemDataBase? other) => other?.id == id;

    public virtual ItemDataBase Clone() => (ItemDataBase)MemberwiseClone();

    public ItemDataBase Clone(int newCount)
    {
        var copy = Clone();
        copy.count = newCount;
        return copy;
    }

    /// <summary>Takes the definition, and every number that was sent as zero or not at all, from the item's row.</summary>
    public void AutoFill()
    {
        if (ConfigLoader.FindItemConfig(id) is { } row) FillFrom(row);
    }

    protected virtual void FillFrom(ItemDataBase row)
    {
        if (count == 0) count = row.count;
        if (rarity == 0) rarity = row.rarity;
        name = row.name;
        buyPriceGold = row.buyPriceGold;
        buyPriceBadge = row.buyPriceBadge;
    }

    [OnDeserialized]
    internal void OnDeserialized(StreamingContext context)
    {
        if (string.IsNullOrEmpty(name) && !TableSet.isParsing) AutoFill();
    }
}
