namespace Frostline.Game;

/// <summary>The collection table, each row with its chance.</summary>
public sealed class IntelligenceProbabilityPanel : UISubPanelLimitedBase<HirePanel>
{
    private const int LabelRows = 3;

    private readonly Label[] m_MemberNormalLabels = new Label[LabelRows];
    private readonly Label[] m_ProbLabels = new Label[LabelRows];

    public IReadOnlyList<Label> probLabels => m_ProbLabels;

    /// <summary>
    /// Single precision and seven significant digits at most, so that 25 reads "25%" and a third "33.33334%". The
    /// shortest round trip would show the float's error: three fifths would read "60.000004%".
    /// </summary>
    public static string FormatPercent(int weight, int totalWeight) => $"{weight / (float)totalWeight * 100:G7}%";

    protected override void OnInit()
    {
        var rows = ConfigLoader.intelligenceCollectConfigs;
        var total = ConfigLoader.GetIntelligenceTotalWeight();
        for (var i = 0; i < Math.Min(LabelRows, rows.Count); i++)
        {
            m_MemberNormalLabels[i].text = $"{rows[i].intelligenceType.keyText.Translate()}×{rows[i].intelligenceCount}";
            m_ProbLabels[i].text = FormatPercent(rows[i].weight, total);
        }
    }

    protected override SceneObject Layout() =>
        Popup("情报概率".Translate(), onClose: Hide,
            Column(Space.xs, Enumerable.Range(0, LabelRows).Select(i => ListRow(
                Glyph(Glyphs.FileDocument, 36).Tinted(RarityItem.GetRarityColor(i + 3)),
                m_MemberNormalLabels[i] = Body().Grow(),
                m_ProbLabels[i] = Amount()))));
}
