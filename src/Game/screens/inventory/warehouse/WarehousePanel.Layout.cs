namespace Frostline.Game;

public sealed partial class WarehousePanel
{
    /// <summary>Every rarity that equipment can reach, so that the bar can clear out any of it.</summary>
    private static int decomposableRarities => ConfigLoader.equipmentRarityConfigs.Max(static row => row.rarity);

    protected override Node Layout()
    {
        m_EmptyHint = EmptyState("").Fill().Blocking();
        m_EmptyReason = m_EmptyHint.GetAllInChildren<Label>().Single();
        return FullScreen("仓库".Translate(), HideSelf,
            m_TabSwitcher = Tabs("武器".Translate(), "防具".Translate(), "配饰".Translate(), "材料".Translate(), "道具".Translate()),
            // The empty hint takes the pointer in place of the hidden grid, so that a swipe over it still turns the tabs.
            m_SwipeArea = Well(Stack(
                    m_GridView = ItemGridList(COLUMNS),
                    m_EmptyHint.Active(false)).Grow())
                .Padding(Space.s, 2).Grow().Named("SwipeArea"),
            m_BottomGO = Footer(
                Glyph(Glyphs.Recycle, 36).Tinted(Theme.ice),
                Body("分解品质".Translate()).OneLine(),
                m_DecomposeDropdown = DropDown(
                    [.. Enumerable.Range(1, decomposableRarities).Select(rarity => "X星及以下".TranslateFormat(rarity))],
                    OnDecomposeValueChange).Grow(),
                m_DecomposeBtn = PrimaryButton("一键分解".Translate(), OnDecomposeBtnClick).Named("Decompose")).Named("Bottom"));
    }
}
