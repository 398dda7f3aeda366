namespace Frostline.Game;

/// <summary>Shows a rarity as stars and as the colour of some graphics. From six on, big stars replace the small ones.</summary>
public sealed class RarityItem(Graphic[] rarityGraphics, Node starRoot, Node bigStarRoot) : Component
{
    public const int StarsPerRow = 5;

    public int rarity
    {
        get;
        set
        {
            field = value;
            for (var i = 0; i < StarsPerRow; i++)
            {
                starRoot.children[i].SetActive(i < value);
                bigStarRoot.children[i].SetActive(i + StarsPerRow < value);
            }

            starRoot.SetActive(value <= StarsPerRow);
            bigStarRoot.SetActive(value > StarsPerRow);
            ChangeColorByRarity(value);
        }
    }

    public static Color GetRarityColor(int rarity) => ColorDefine.GetRarityColor(rarity);

    public void ChangeColorByRarity(int shownRarity)
    {
        foreach (var graphic in rarityGraphics) graphic.color = GetRarityColor(shownRarity);
    }

    protected override void OnAttach() => rarity = 0;
}
