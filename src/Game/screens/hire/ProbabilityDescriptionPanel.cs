/*
 * Lists hire chances in a fixed table of five rows, written once in OnInit: four star ranks, then
 * the rare fragments. Layout creates the labels that OnInit writes to, so it has to run first.
 */
namespace Frostline.Game;

/// <summary>The odds of a hire, by star rank, and of rare-hero fragments; the server draws by the same numbers.</summary>
public sealed class ProbabilityDescriptionPanel : UISubPanelBase
{
    private const int LabelRows = 5;

    private readonly Label[] m_NameLabels = new Label[LabelRows];
    private readonly Label[] m_PercentLabels = new Label[LabelRows];

    public IReadOnlyList<Label> percentLabels => m_PercentLabels;

    protected override void OnInit()
    {
        var percents = HireRules.rarityPercents;
        // Stops one short, since the last row belongs to the fragments. Index 0 is the one-star
        // rank, and a percentage missing from the list falls back to the type's default instead of
        // throwing.
        for (var i = 0; i < LabelRows - 1; i++)
        {
            m_NameLabels[i].text = "X星队员".TranslateFormat(i + 1);
            m_PercentLabels[i].text = $"{percents.ElementAtOrDefault(i)}%";
        }

        m_NameLabels[^1].text = "稀有角色碎片".Translate();
        m_PercentLabels[^1].text = $"{HireRules.RARE_FRAGMENT_PERCENT}%";
    }

    protected override SceneObject Layout() =>
        Popup("招募概率".Translate(), onClose: Hide,
            Column(Space.xs, Enumerable.Range(0, LabelRows).Select(i => ListRow(
                Glyph(i < LabelRows - 1 ? Glyphs.Star : Glyphs.PuzzleStar, 36).Tinted(RarityItem.GetRarityColor(i + 1)),
                m_NameLabels[i] = Body().Grow(),
                m_PercentLabels[i] = Amount()))),
            Caption("十连招募时另有概率获得稀有角色碎片".Translate()).Centered());
}
