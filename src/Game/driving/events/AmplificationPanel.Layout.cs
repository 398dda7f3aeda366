/*
 * Builds the popup in which one of the offered amplifications is chosen. It makes one card for
 * each place in an AmplificationBox offer, named Offer0 to Offer2, and joins them in a toggle
 * group. The button calls Select, and closing the popup calls Hide.
 */
namespace Frostline.Game;

public sealed partial class AmplificationPanel
{
    private Button m_SelectButton = null!;
    private Label m_DescriptionLabel = null!;
    private AmplificationItem[] m_AmplificationItems = [];

    protected override SceneObject Layout()
    {
        var group = new ToggleGroup();
        m_AmplificationItems = [.. Enumerable.Range(0, AmplificationBox.OFFER_COUNT).Select(i => Make<AmplificationItem>().Named($"Offer{i}"))];
        foreach (var item in m_AmplificationItems) item.toggle.group = group;
        var row = CenteredRow(Space.m, m_AmplificationItems);
        row.Add(group);
        return Popup("增幅箱".Translate(), Hide,
            Caption("增幅箱说明".Translate()).Centered(),
            row,
            Well(m_DescriptionLabel = Body().Centered().Named("Description")).MinHeight(120),
            Actions(m_SelectButton = PrimaryButton("选择".Translate(), Select).Named("Select")));
    }
}
