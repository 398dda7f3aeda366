namespace Frostline.Shared;

/// <summary>Indexes the rows of a table whose keys may repeat.</summary>
internal static class TableIndex
{
    extension<TRow>(IEnumerable<TRow> rows)
    {
        public Dictionary<TKey, TRow> IndexByFirst<TKey>(Func<TRow, TKey> key) where TKey : notnull =>
            rows.DistinctBy(key).ToDictionary(key);

        public Dictionary<TKey, TRow> IndexByLast<TKey>(Func<TRow, TKey> key) where TKey : notnull =>
            rows.Reverse().IndexByFirst(key);
    }
}
