namespace Frostline.Game;

/// <summary>One hero in the promotion grid, with what it may be right now.</summary>
public sealed class CharacterPromotionItemData(CharacterData characterData, int index, bool canPromote, bool isMaxRarity)
{
    public enum Status
    {
        CanPromote = 0,
        CanBeMaterial = 1,
        Normal = 2,
        AsTarget = 3,
        AsMaterial = 4,
        Block = 5,
    }

    public Status status { get; set; }

    public CharacterData characterData { get; } = characterData;

    public int index { get; } = index;

    public bool canPromote { get; } = canPromote;

    public bool isMaxRarity { get; } = isMaxRarity;
}
