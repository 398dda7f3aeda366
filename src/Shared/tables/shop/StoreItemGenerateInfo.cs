namespace Frostline.Shared;

/// <summary>What a store slot offers at one store stage.</summary>
public sealed class StoreItemGenerateInfo
{
    /// <summary>0 stands for a random piece of equipment.</summary>
    public int id;

    public int count;
    public int[] discountRange = [];
}
