/*
 * Shows one line with an entry's name and its bonus. EquipmentDetails fills it either from a real
 * entry, which is formatted here, or with ready texts for an unknown one.
 */
namespace Frostline.Game;

/// <summary>One random entry of a piece of equipment: its kind and its bonus.</summary>
public sealed class EquipmentInfoEntryItem : View
{
    private Label m_EntryLabel = null!;
    private Label m_ValLabel = null!;

    public string entryText => m_EntryLabel.text;

    public string valueText => m_ValLabel.text;

    /// <summary>
    /// The value is taken as a percentage already: it is formatted and given a sign and a percent
    /// mark, but not multiplied by 100.
    /// </summary>
    public void SetData(EntryType entryType, float val) =>
        SetData(entryType.keyText.Translate(), $"+{NumberText.Of(val)}%");

    public void SetData(string entryStr, string valStr) => (m_EntryLabel.text, m_ValLabel.text) = (entryStr, valStr);

    protected override SceneObject Layout() =>
        Row(Space.s,
            Glyph(Glyphs.RhombusMedium, 24).Tinted(Theme.ice),
            m_EntryLabel = Body().Grow(),
            m_ValLabel = Body().Bold().Tinted(Theme.success)).Padding(Space.m, 0).MinHeight(44)
            .Framed("Frame_Round", Theme.ice.WithAlpha(0.05f));
}
