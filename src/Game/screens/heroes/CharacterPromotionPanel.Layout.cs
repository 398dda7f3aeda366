/*
 * Builds the promotion screen: a target cell and its material cells on top, the two promote
 * buttons, a career filter, and a recycling grid of heroes. Layout fills the control fields that
 * the rest of the panel uses, so they are null until it has run. Clicks on the grid and on the
 * target go to OnBottomItemClickCallback with an entry index; clicks on a material cell go to
 * OnMaterialItemClickCallback with a slot number.
 */
namespace Frostline.Game;

public sealed partial class CharacterPromotionPanel
{
    /// <summary>
    /// Sizes both the material cells and m_SlotEntries, so a promotion row's selfCount plus
    /// normalCount must not exceed it.
    /// </summary>
    private const int MaxSlots = 3;
    private const int COLUMNS = 5;

    private PromotionHeroCell m_TargetItem = null!;
    private Label m_TargetName = null!;
    private Button m_PromoteBtn = null!;
    private Button m_FastPromotionBtn = null!;
    private CareerToggleBar m_Toggles = null!;
    private ListView<CharacterPromotionItemData, PromotionHeroCell> m_GridView = null!;

    public Button promoteButton => m_PromoteBtn;

    public Button fastPromotionButton => m_FastPromotionBtn;

    public CareerToggleBar toggles => m_Toggles;

    public override UILayer layer => UILayer.Popup;

    /// <summary>
    /// Argument order matters: C# evaluates left to right, so m_TargetItem is assigned before
    /// MaterialRow attaches a handler to it.
    /// </summary>
    protected override Node Layout() =>
        FullScreen("队员进阶".Translate(), HideSelf,
                Card(
                    CenteredRow(Space.m,
                        m_TargetItem = Make<PromotionHeroCell>().Named("Target"),
                        Glyph(Glyphs.PlusThick, 36).Tinted(Theme.muted),
                        MaterialRow()),
                    m_TargetName = Body().Centered().OneLine(),
                    // Room above the buttons for the reason tag on the promote button's rim, clear of the name.
                    CenteredRow(Space.l,
                        m_FastPromotionBtn = SecondaryButton("快速进阶".Translate(), OnFastPromotionBtnClick).Named("快速进阶"),
                        m_PromoteBtn = PrimaryButton("进阶".Translate(), OnPromoteBtnClick).WithGlyph(Glyphs.ArrowUpBoldCircle).Named("Promote"))
                    .Margin(top: Space.l)),
                m_Toggles = Make<CareerToggleBar>(),
                m_GridView = Recycling<CharacterPromotionItemData, PromotionHeroCell>((cell, entry) => BindCell(cell, entry),
                    PromotionHeroCell.Size, COLUMNS))
            .WithBackdrop("Backdrop_Hall")
            .WithSubPanels(Make<PromotionConfirmPanel>(), Make<FastPromotionPanel>(), Make<FastPromotionResultPanel>())
            .Named("PromotionFrame");

    /// <summary>
    /// Cells are reused, so the handler is assigned rather than added, and reads the entry the cell
    /// holds at click time.
    /// </summary>
    private void BindCell(PromotionHeroCell cell, CharacterPromotionItemData entry)
    {
        cell.ShowEntry(entry);
        cell.onClick = shown => OnBottomItemClickCallback(shown.entry!.index);
    }

    private Node MaterialRow()
    {
        for (var slot = 0; slot < MaxSlots; slot++)
        {
            var item = Make<PromotionHeroCell>().Named($"Material{slot}");
            // Each handler needs its own copy: a lambda captures the loop variable itself, which
            // is 3 once the loop ends.
            var index = slot;
            item.onClick = _ => OnMaterialItemClickCallback(index);
            m_MaterialItems.Add(item);
        }

        // The target's entry has status AsTarget, so sending its index through the grid's callback
        // deselects it.
        m_TargetItem.onClick = _ =>
        {
            if (m_Target is { } entry) OnBottomItemClickCallback(entry.index);
        };
        return Row(Space.s, m_MaterialItems).Named("Materials");
    }
}
