namespace Frostline.Game;

/// <summary>The badge of a piece of equipment's diamond rank, hidden at rank 0.</summary>
public sealed class DiamondItem : View
{
    private Label m_CountLabel = null!;

    public int diamondRank
    {
        get;
        set
        {
            field = value;
            node.SetActive(value != 0);
            m_CountLabel.text = $"×{value}";
        }
    }

    protected override Node Layout() => Row(0, Picture("Mark_Diamond", 26), m_CountLabel = Overprint()).Active(false);
}
