/*
 * Shows one active addition as an icon with a member count in its corner; TeamAdditionDisplay
 * binds one for each entry of its dictionary.
 */
namespace Frostline.Game;

/// <summary>An active addition in the strip: its emblem and how many members bring it.</summary>
public sealed class TeamAdditionItem : View
{
    private Image m_IconImage = null!;
    private Label m_CountLabel = null!;

    public TeamAdditionType type { get; private set; }

    public int count { get; private set; }

    /// <summary>
    /// Keeps the values as well as showing them, so that type and count can be read back from the
    /// item.
    /// </summary>
    public void SetData(TeamAdditionType type, int count)
    {
        (this.type, this.count) = (type, count);
        m_IconImage.LoadSprite($"个性_{type.keyText}");
        m_CountLabel.text = count.ToString();
    }

    protected override SceneObject Layout() =>
        Stack(
                m_IconImage = Picture(null, 64).At(0, 0),
                Stack(m_CountLabel = Overprint().Centered()).Size(32).Framed("Mark_Disc", Theme.gold)
                    .Anchor(Anchors.bottomRight, 4, -4))
            .Size(72);
}
