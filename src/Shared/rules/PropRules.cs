namespace Frostline.Shared;

/// <summary>What using a prop takes and gives.</summary>
public static class PropRules
{
    /// <summary>Hero intelligence is spent in batches: one batch recruits one hero.</summary>
    public const int INTEL_PER_USE = 60;

    /// <summary>Items in one use of a material or certificate box, when its row does not say.</summary>
    public const int DEFAULT_BOX_ITEMS = 5;

    public static bool IsIntel(PropType type) => type is PropType.NormalCharacterIntel or PropType.RareCharacterIntel;

    /// <summary>How many props one use consumes.</summary>
    public static int PropsPerUse(PropType type) => IsIntel(type) ? INTEL_PER_USE : 1;

    /// <summary>The most uses that this many props allow.</summary>
    public static int MaxUses(PropType type, int owned) => Math.Max(0, owned) / PropsPerUse(type);

    /// <summary>The gold or books of several bags at once, in 64 bits: a thousand big bags overflow an int.</summary>
    public static long BagAmount(int count, int perUse) => (long)count * perUse;

    /// <summary>How many items one use of a box rolls.</summary>
    public static int BoxItems(PropData box) => box.useParams is [> 0 and var items, ..] ? items : DEFAULT_BOX_ITEMS;
}
