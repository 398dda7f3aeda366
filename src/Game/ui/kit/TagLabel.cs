/*
 * Draws white outlined text on a tinted plate, deriving the outline from the plate's colour both
 * in Layout and in the color setter, so the two stay matched.
 */
namespace Frostline.Game;

/// <summary>A few words on a small coloured plate.</summary>
public sealed class TagLabel(string shape, string initialText, Color initialColor) : View
{
    private Label m_Label = null!;

    public string text { get => m_Label.text; set => m_Label.text = value; }

    public Color color
    {
        set
        {
            node.Require<Image>().color = value;
            m_Label.outlineColor = OutlineOn(value);
        }
    }

    protected override Node Layout() =>
        Stack(m_Label = Overprint(initialText).Tinted(Color.white).Outlined(OutlineOn(initialColor)).Centered())
            .Padding(Space.m, 0).Height(32).AlignSelf(Align.Start, Align.Center).Framed(shape, initialColor);

    /// <summary>
    /// Seven tenths of the way to the night colour: dark, yet still tinted by the plate.
    /// </summary>
    private static Color OutlineOn(Color plate) => Color.Lerp(plate, Theme.night, 0.7f);
}
