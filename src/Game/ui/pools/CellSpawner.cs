namespace Frostline.Game;

/// <summary>A list filler that knows the class of its cells.</summary>
public sealed class CellSpawner<TCell>(Func<TCell> create) : TemplateSpawner(new Template(typeof(TCell).Name, create))
    where TCell : Component
{
    private readonly List<TCell> m_Cells = [];

    /// <summary>The cells of the last <see cref="Bind"/>, in order.</summary>
    public IReadOnlyList<TCell> cells => m_Cells;

    /// <summary>Shows one cell for each item.</summary>
    public void Bind<TItem>(IEnumerable<TItem> items, Action<TCell, TItem> bind)
    {
        var list = items.ToList();
        Spawn(list.Count, m_Cells);
        for (var i = 0; i < list.Count; i++) bind(m_Cells[i], list[i]);
    }
}
