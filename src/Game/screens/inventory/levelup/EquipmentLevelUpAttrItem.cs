/*
 * Shows a value and, while materials are chosen, the value it would rise to. SetBefore starts a
 * fresh comparison and must come first, since SetAfter reuses its text and respects the visibility
 * it set.
 */
namespace Frostline.Game;

/// <summary>One row of the level-up popup: the level or an attribute, now and after the level-up.</summary>
public sealed class EquipmentLevelUpAttrItem(string name, Glyphs glyph) : View
{
    private StatLine m_Line = null!;

    public EquipmentLevelUpAttrItem() : this("", Glyphs.Star) { }

    public bool isShown => node.activeSelf;

    public string afterText => m_AfterText ?? "";

    private string? m_AfterText;
    private string m_BeforeText = "";

    public void SetBefore(ulong value, bool isLv)
    {
        // An attribute of 0 hides its row, but the level row stays even at +0.
        node.SetActive(isLv || value != 0);
        m_BeforeText = isLv ? $"+ {value}" : value.ToString();
        m_AfterText = null;
        m_Line.SetValue(m_BeforeText);
    }

    public void SetAfter(bool isOn, ulong value, bool isLv)
    {
        // A row hidden for its zero value stays out of the preview too.
        if (!node.activeSelf) return;

        m_AfterText = isOn ? (isLv ? $"+ {value}" : value.ToString()) : null;
        m_Line.SetValue(m_BeforeText, m_AfterText);
    }

    protected override SceneObject Layout() => m_Line = StatRow(name, glyph: glyph);
}
