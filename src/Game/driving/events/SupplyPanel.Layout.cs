/*
 * Builds the supply box's pop-up: two switchable cards, a description and a confirm button. Choice
 * makes a card and hands its toggle back through the out parameter, so both toggles exist before
 * they join one group.
 */
namespace Frostline.Game;

public sealed partial class SupplyPanel
{
    private Button m_SelectButton = null!;
    private Label m_DescriptionLabel = null!;
    private Toggle m_DrinkToggle = null!;
    private Toggle m_NeedleToggle = null!;

    protected override SceneObject Layout()
    {
        // One group shared by both toggles ties the two choices together; it is attached to the
        // row that holds them.
        var group = new ToggleGroup();
        var row = CenteredRow(Space.l,
            Choice("补给饮料", Glyphs.CupWater, "Drink", OnDrinkToggleChanged, out m_DrinkToggle),
            Choice("急救针", Glyphs.Needle, "Needle", OnNeedleToggleChanged, out m_NeedleToggle));
        row.Add(group);
        (m_DrinkToggle.group, m_NeedleToggle.group) = (group, group);
        return Popup("补给箱".Translate(), Hide,
            row,
            Well(m_DescriptionLabel = Body().Centered().Named("Description")).MinHeight(120),
            Actions(m_SelectButton = PrimaryButton("使用".Translate(), Select).Named("Select")));
    }

    /// <summary>
    /// The selection mark is the top layer of the card and serves as the toggle's checkmark, so it
    /// follows the toggle's state.
    /// </summary>
    private static Node Choice(string name, Glyphs glyph, string nodeName, Action<bool> onChanged, out Toggle toggle)
    {
        var mark = SelectionMark();
        var cell = Stack(
                Column(Space.xs,
                        Glyph(glyph, 88).Tinted(Theme.success),
                        Caption(name.Translate()).Bold().OneLine())
                    .AlignItems(Align.Center).Justified(Justify.Center).Fill(),
                mark)
            .Size(AmplificationItem.Size, AmplificationItem.Size).Framed("Frame_Card").Named(nodeName);
        toggle = cell.Switchable();
        toggle.checkmark = mark;
        toggle.OnValueChanged += onChanged;
        return cell;
    }
}
