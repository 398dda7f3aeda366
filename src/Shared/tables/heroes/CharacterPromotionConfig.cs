namespace Frostline.Shared;

/// <summary>The members that promoting a hero from a rarity consumes.</summary>
[Configuable]
public sealed class CharacterPromotionConfig
{
    public int rarity;
    public int needRarity;

    /// <summary>Other members of the same base career.</summary>
    public int normalCount;

    /// <summary>Copies of the same hero.</summary>
    public int selfCount;
}
