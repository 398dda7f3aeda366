using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Frostline.Server;

/// <summary>A list of JSON documents, oldest first, that forgets the oldest once it is full.</summary>
public sealed class Collection
{
    private readonly Database m_Db;
    private readonly string m_Name;
    private readonly int m_Capacity;

    internal Collection(Database db, string name, int capacity) => (m_Db, m_Name, m_Capacity) = (db, name, capacity);

    public int Count() => m_Db.Scalar<int>("SELECT count(*) FROM collections WHERE name = $1", m_Name);

    public List<JObject> Get(int skip = 0) => GetText(skip).ConvertAll(JObject.Parse);

    /// <summary>The documents as stored, to be read once the call is over.</summary>
    public List<string> GetText(int skip = 0) =>
        m_Db.Column<string>("SELECT json FROM collections WHERE name = $1 ORDER BY id LIMIT $2, -1", m_Name, skip);

    public void Add(JObject document)
    {
        m_Db.Execute("INSERT INTO collections (name, json) VALUES ($1, $2)", m_Name, document.ToString(Formatting.None));
        m_Db.Execute(
            "DELETE FROM collections WHERE id IN (SELECT id FROM collections WHERE name = $1 ORDER BY id DESC LIMIT $2, -1)",
            m_Name, m_Capacity);
    }
}
