/*
 * Fills a popup with one row per star count from one to five, pairing each count with a percentage
 * taken from the workshop manufacture config. Layout creates the labels and SetEquipmentType only
 * writes into them, so the layout has to exist before a type is set.
 */
namespace Frostline.Game;

/// <summary>The odds of each star count for a type at the reached manufacture level; the server rolls by the same row.</summary>
public sealed class EquipmentStarProbabilityPanel : UISubPanelBase
{
    private const int StarRows = 5;

    private readonly Label[] m_EquipmentStarLabels = new Label[StarRows];
    private readonly Label[] m_ProbabilityLabels = new Label[StarRows];

    public IReadOnlyList<Label> probabilityLabels => m_ProbabilityLabels;

    protected override void OnInit() => SetEquipmentType(WorkshopItemType.Weapon);

    public void SetEquipmentType(WorkshopItemType type)
    {
        // Index j holds the weight of j + 1 stars; a missing config or a short list falls back to
        // the default weight instead of throwing.
        var weights = ConfigLoader.GetWorkshopManufactureConfig(WorkshopPageManufacture.manufactureLevel, type)?.rarityWeights ?? [];
        for (var j = 0; j < StarRows; j++)
        {
            m_EquipmentStarLabels[j].text = "X星装备".TranslateFormat(j + 1);
            m_ProbabilityLabels[j].text = $"{weights.ElementAtOrDefault(j)}%";
        }
    }

    protected override SceneObject Layout() =>
        Popup("装备星级概率".Translate(), onClose: Hide,
            Column(Space.xs, Enumerable.Range(0, StarRows).Select(i => ListRow(
                Glyph(Glyphs.Star, 36).Tinted(RarityItem.GetRarityColor(i + 1)),
                m_EquipmentStarLabels[i] = Body().Grow(),
                m_ProbabilityLabels[i] = Amount()))),
            Caption("以已达到的制造等级计算".Translate()).Centered());
}
