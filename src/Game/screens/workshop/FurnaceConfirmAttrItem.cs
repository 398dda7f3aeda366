namespace Frostline.Game;

/// <summary>One attribute of the furnace's confirmation: the target's value now and after its new diamond rank.</summary>
public sealed class FurnaceConfirmAttrItem(string name, Glyphs glyph) : View
{
    private StatLine m_Line = null!;

    public FurnaceConfirmAttrItem() : this("", Glyphs.Star) { }

    public string beforeText => m_Line.valueLabel.text;

    /// <summary>A row whose value is 0 before the promotion is hidden.</summary>
    public void SetData(ulong before, ulong after)
    {
        node.SetActive(before != 0);
        m_Line.SetValue(before.ToString(), after.ToString());
    }

    protected override SceneObject Layout() => m_Line = StatRow(name, glyph: glyph);
}
