namespace Frostline.Game;

/// <summary>The icon of one buff over a unit, with the rounds it has left.</summary>
public sealed class BuffItem : Component
{
    public const float SIZE = 28;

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
        m_RoundLabel = StatusLabel.Create(node, "Rounds", new Vector2(10, 11));
    }
}
