namespace Frostline.Dev;

/// <summary>Collects the problems that the content checks find, each with the place it is in.</summary>
public sealed class CheckReport
{
    private readonly List<string> m_Problems = [];

    public IReadOnlyList<string> problems => m_Problems;

    public Place At(string where) => new(this, where);

    public Place Table<T>() => At($"Configs/{typeof(T).Name}.json");

    /// <summary>The rows of a table, each with its place. Rows are counted from 1.</summary>
    public IEnumerable<(T row, Place at)> Rows<T>() =>
        ConfigLoader.Rows<T>().Select((row, index) => (row, Table<T>().Row(index)));

    /// <summary>Requires exactly one row for each of <paramref name="keys"/>.</summary>
    public void Covers<T, TKey>(Func<T, TKey> key, IEnumerable<TKey> keys)
    {
        Unique(key);
        foreach (var missing in keys.Except(ConfigLoader.Rows<T>().Select(key))) Table<T>().Fail($"has no row for {missing}");
    }

    public void Unique<T, TKey>(Func<T, TKey> key)
    {
        var seen = new HashSet<TKey>();
        foreach (var (row, at) in Rows<T>()) at.Require(seen.Add(key(row)), $"repeats {key(row)}");
    }

    /// <summary>Requires a column to count up by one from the first number, at least to the last.</summary>
    public void Counts<T>(Func<T, int> column, int first, int last)
    {
        var expected = first;
        foreach (var (row, at) in Rows<T>())
        {
            at.Require(column(row) == expected, $"is numbered {column(row)}, not {expected}");
            expected++;
        }

        Table<T>().Require(expected > last, $"must go up to {last}");
    }

    /// <summary>Requires a column to rise from row to row, within each group if there are groups.</summary>
    public void Rises<T, TValue>(Func<T, TValue> column, Func<T, object>? group = null) where TValue : IComparable<TValue>
    {
        foreach (var rows in Rows<T>().GroupBy(entry => group?.Invoke(entry.row)))
        {
            foreach (var (before, (row, at)) in rows.Zip(rows.Skip(1)))
            {
                at.Require(column(row).CompareTo(column(before.row)) > 0, $"{column(row)} is not above {column(before.row)}");
            }
        }
    }

    internal void Add(string problem)
    {
        if (!m_Problems.Contains(problem)) m_Problems.Add(problem);
    }
}
