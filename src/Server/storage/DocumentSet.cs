/*
 * Works as one call's cache between typed objects and the documents table. Find and Put hand out
 * live objects that callers change in place, and Save finds the changes by serializing each one
 * again and comparing the text. Nothing reaches the database before Save.
 */
namespace Frostline.Server;

/// <summary>The JSON documents that one call has opened, by owner and class name. Those that changed are written back.</summary>
internal sealed class DocumentSet(Database db)
{
    /// <summary>
    /// The text is the one read from the database, or null for a document that was Put, which Save
    /// therefore writes without fail.
    /// </summary>
    private readonly Dictionary<(string owner, string kind), (object value, string? json)> m_Open = [];

    /// <summary>
    /// Repeated calls return the same object, so changes made through one reference show in the
    /// others. A miss is not remembered and queries again.
    /// </summary>
    public T? Find<T>(string owner) where T : class
    {
        var key = (owner, kind: typeof(T).Name);
        if (m_Open.TryGetValue(key, out var open)) return (T)open.value;
        if (Stored(key) is not { } json) return null;

        var value = GameJson.Deserialize<T>(json)!;
        m_Open[key] = (value, json);
        return value;
    }

    public T Get<T>(string owner) where T : class, new() => Find<T>(owner) ?? Put(owner, new T());

    public T Put<T>(string owner, T value) where T : class
    {
        m_Open[(owner, typeof(T).Name)] = (value, null);
        return value;
    }

    /// <summary>
    /// Stored owners come first, in the order they were inserted, then those only opened in this
    /// call, without repeats.
    /// </summary>
    public List<string> Owners<T>() =>
    [
        .. db.Column<string>("SELECT owner FROM documents WHERE kind = $1 ORDER BY rowid", typeof(T).Name)
            .Union(m_Open.Keys.Where(key => key.kind == typeof(T).Name).Select(key => key.owner)),
    ];

    public void Save()
    {
        foreach (var (key, open) in m_Open)
        {
            var json = GameJson.Serialize(open.value);
            if (json == open.json) continue;

            db.Execute(
                "INSERT INTO documents VALUES ($1, $2, $3) ON CONFLICT DO UPDATE SET json = excluded.json",
                key.owner, key.kind, json);
        }

        Forget();
    }

    /// <summary>
    /// Drops unsaved changes. Objects handed out earlier are no longer tracked, so later changes to
    /// them are not written.
    /// </summary>
    public void Forget() => m_Open.Clear();

    private string? Stored((string owner, string kind) key) =>
        db.Scalar<string>("SELECT json FROM documents WHERE owner = $1 AND kind = $2", key.owner, key.kind);
}
