namespace Frostline.Game;

/// <summary>A centred row of small cells that are made when first needed and then reused.</summary>
internal sealed class IconRow<T>(Node node, float pitch) where T : Component, new()
{
    private readonly List<T> m_Cells = [];

    public Node node { get; } = node;

    public List<T> items { get; } = [];

    public void Resize(int count)
    {
        while (m_Cells.Count < count) m_Cells.Add(node.AddChild(Node.With(new T())));

        items.Clear();
        for (var i = 0; i < m_Cells.Count; i++)
        {
            m_Cells[i].node.SetActive(i < count);
            if (i < count) items.Add(m_Cells[i]);
        }

        Arrange();
    }

    /// <summary>Lines up the active cells, overlapping them when they would get wider than the row.</summary>
    public void Arrange()
    {
        var shown = items.Count(static item => item.node.activeSelf);
        var step = Math.Min(pitch, node.width / Math.Max(shown, 1));
        var x = -step * (shown - 1) / 2;
        foreach (var item in items)
        {
            if (!item.node.activeSelf) continue;

            item.node.anchoredPosition = new Vector2(x, 0);
            x += step;
        }
    }
}
