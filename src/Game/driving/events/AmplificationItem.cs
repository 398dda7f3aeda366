/*
 * Shows one amplification as a card that can be picked. Setting the type fills in name and icon,
 * and the node's toggle turns a pick into onSelected, which passes the cell itself. Layout has to
 * run before a type is set, because the setter writes to the label and image made there.
 */
namespace Frostline.Game;

/// <summary>One amplification as a choosable cell: its icon and name, raising <see cref="onSelected"/> when it is picked.</summary>
public sealed class AmplificationItem : View
{
    public const float Size = 180;

    private Label m_NameLabel = null!;
    private Image m_IconImage = null!;
    private AmplificationType m_Type;

    public event Action<AmplificationItem>? onSelected;

    public Toggle toggle => field ??= node.Require<Toggle>();

    public AmplificationType type
    {
        get => m_Type;
        set
        {
            m_Type = value;
            m_NameLabel.text = value.keyText.Translate();
            m_IconImage.sprite = Assets.Sprite($"Icon_{value.keyText}");
        }
    }

    public void ClearListeners() => onSelected = null;

    protected override void OnAttach() => toggle.OnValueChanged += on =>
    {
        // Switching off is ignored, so when a pick moves from one card to another in a group, just
        // the new card reports.
        if (on) onSelected?.Invoke(this);
    };

    protected override SceneObject Layout()
    {
        var mark = SelectionMark();
        var cell = Stack(
                Column(Space.xs,
                        m_IconImage = Picture(null, 96),
                        m_NameLabel = Caption().Bold().OneLine().Centered())
                    .AlignItems(Align.Center).Justified(Justify.Center).Fill(),
                mark)
            .Size(Size, Size).Framed("Frame_Card");
        var switchable = cell.Switchable();
        switchable.checkmark = mark;
        return cell;
    }
}
