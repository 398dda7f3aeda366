namespace Frostline.Game;

/// <summary>The icon of one buff over a unit, with the rounds it has left.</summary>
public sealed class BuffItem : Component
{
    public const float SIZE = 28;

    /// <summary>
    /// The rounds stand on the icon's right side, no higher than its top: above it they would reach past the room that a
    /// unit keeps over its bar, into the feet of a unit in the lane above.
    /// </summary>
    private static readonly Vector2 s_RoundsOffset = new(10, 3);

    private Image m_IconImage = null!;
    private Label m_RoundLabel = null!;

    public BuffBase? buff
    {
        get;
        set
        {
            field = value;
            node.SetActive(value is { showIcon: true });
            if (value is not { showIcon: true }) return;

            m_IconImage.LoadSprite(value.iconPath);
            m_RoundLabel.text = value.leftRound == BuffBase.PERMANENT ? "∞" : value.leftRound.ToString();
        }
    }

    protected override void OnAttach()
    {
        node.size = new Vector2(SIZE);
        m_IconImage = node.Add(new Image { mode = Image.Mode.Fit });
        m_RoundLabel = StatusLabel.Create(node, "Rounds", s_RoundsOffset);
    }
}
