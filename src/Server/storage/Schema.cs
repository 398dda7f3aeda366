/*
 * Brings a database file from whatever step it has reached to the latest one. SQLite's
 * user_version in the file counts the steps already applied, and the length of the step list is
 * the version this program expects. Database.Open first has Inspect refuse an existing file whose
 * count is higher, then calls Migrate, which runs the remaining steps in order.
 */
namespace Frostline.Server;

/// <summary>The tables, as the steps that build them. Add a step to change them; never edit one that has shipped.</summary>
internal static class Schema
{
    /// <summary>
    /// A step's index is the version it starts from, so steps may only be appended. Steps that move
    /// data out of a JSON document copy it first and then delete or trim the source; on a new file
    /// the documents table is empty and the copies add nothing. The kinds in the SQL are class
    /// names as DocumentSet stored them at that step. In the second step a due time 1.5 seconds
    /// after the epoch becomes 1500, since the column holds milliseconds. In the third, has_team is
    /// 1 when at least one team slot is not null.
    /// </summary>
    private static readonly string[] s_Steps =
    [
        """
        CREATE TABLE starts (count INTEGER NOT NULL);
        INSERT INTO starts VALUES (0);

        CREATE TABLE documents (owner TEXT NOT NULL, kind TEXT NOT NULL, json TEXT NOT NULL, PRIMARY KEY (kind, owner));

        CREATE TABLE logins (
            provider INTEGER NOT NULL, account TEXT NOT NULL, uid TEXT NOT NULL, password_hash TEXT,
            PRIMARY KEY (provider, account));

        CREATE TABLE stand_in_accounts (
            provider INTEGER NOT NULL, account TEXT NOT NULL, secret_hash TEXT NOT NULL, PRIMARY KEY (provider, account));

        CREATE TABLE sessions (
            uid TEXT PRIMARY KEY, token_hash TEXT NOT NULL UNIQUE, device_id TEXT NOT NULL, expires INTEGER NOT NULL);

        CREATE TABLE replies (
            id INTEGER PRIMARY KEY, uid TEXT NOT NULL, call_id TEXT NOT NULL, reply TEXT NOT NULL, UNIQUE (uid, call_id));

        CREATE TABLE collections (id INTEGER PRIMARY KEY, name TEXT NOT NULL, json TEXT NOT NULL);
        CREATE INDEX collections_by_name ON collections (name, id);
        """,
        """
        CREATE TABLE push_devices (reg_id TEXT PRIMARY KEY, secret_hash TEXT NOT NULL, seen INTEGER NOT NULL);
        CREATE INDEX push_devices_by_secret ON push_devices (secret_hash);
        CREATE INDEX push_devices_by_seen ON push_devices (seen);

        CREATE TABLE push_waiting (
            id INTEGER PRIMARY KEY, reg_id TEXT NOT NULL, kind TEXT NOT NULL, due INTEGER NOT NULL, notice TEXT NOT NULL);
        CREATE INDEX push_waiting_by_device ON push_waiting (reg_id, id);

        INSERT OR IGNORE INTO push_devices
            SELECT device.key, device.value, 0
            FROM documents, json_each(documents.json, '$.secretHashes') AS device
            WHERE documents.owner = '' AND documents.kind = 'PushOutbox';
        INSERT INTO push_waiting (reg_id, kind, due, notice)
            SELECT entry.value ->> 'regId', entry.value ->> 'kind',
                CAST(round(unixepoch(entry.value ->> 'due', 'subsec') * 1000) AS INTEGER), entry.value -> 'notice'
            FROM documents, json_each(documents.json, '$.waiting') AS entry
            WHERE documents.owner = '' AND documents.kind = 'PushOutbox';
        DELETE FROM documents WHERE owner = '' AND kind = 'PushOutbox';
        """,
        """
        CREATE TABLE arena_entries (
            uid TEXT PRIMARY KEY, point INTEGER NOT NULL, season INTEGER NOT NULL, has_team INTEGER NOT NULL,
            snapshot TEXT NOT NULL);
        CREATE INDEX arena_entries_by_point ON arena_entries (point);

        CREATE TABLE arena_results (
            season INTEGER NOT NULL, uid TEXT NOT NULL, place INTEGER NOT NULL, PRIMARY KEY (season, uid));

        INSERT INTO arena_entries
            SELECT entry.key, CAST(entry.value ->> '$.snapshot.point' AS INTEGER), CAST(entry.value ->> '$.season' AS INTEGER),
                EXISTS (SELECT 1 FROM json_each(entry.value, '$.snapshot.team') AS hero WHERE hero.type <> 'null'),
                entry.value -> '$.snapshot'
            FROM documents, json_each(documents.json, '$.entries') AS entry
            WHERE documents.owner = '' AND documents.kind = 'ArenaBoard'
            ORDER BY entry.id;
        INSERT INTO arena_results
            SELECT CAST(result.key AS INTEGER), place.key, CAST(place.value AS INTEGER)
            FROM documents, json_each(documents.json, '$.results') AS result, json_each(result.value) AS place
            WHERE documents.owner = '' AND documents.kind = 'ArenaBoard';
        UPDATE documents SET json = json_remove(json, '$.entries', '$.results') WHERE owner = '' AND kind = 'ArenaBoard';
        """,
        """
        CREATE TABLE storm_results (
            period INTEGER NOT NULL, uid TEXT NOT NULL, damage INTEGER NOT NULL, ranking INTEGER NOT NULL,
            PRIMARY KEY (period, uid));

        INSERT INTO documents
            SELECT '', 'StormPreviousBoard', json_object('entries', json_extract(json, '$.previousLeaderboard'))
            FROM documents WHERE owner = '' AND kind = 'StormState' AND json_type(json, '$.previousLeaderboard') = 'array';
        UPDATE documents SET json = json_remove(json, '$.previousLeaderboard') WHERE owner = '' AND kind = 'StormState';
        """,
        """
        CREATE INDEX IF NOT EXISTS documents_by_username ON documents (json ->> 'username') WHERE kind = 'UserData';
        CREATE INDEX IF NOT EXISTS logins_by_uid ON logins (uid);
        """,
    ];

    /// <summary>
    /// Five steps make this 5. It rises by itself when a step is added, and Inspect then refuses
    /// files with a higher number than this.
    /// </summary>
    public static int version => s_Steps.Length;

    /// <summary>
    /// A file that no step has touched answers 0, SQLite's initial value, so it runs the whole
    /// list.
    /// </summary>
    public static int VersionOf(Database database) => database.Scalar<int>("PRAGMA user_version");

    /// <summary>
    /// Must be called outside InTransaction, because each step begins a transaction of its own and
    /// SQLite does not nest them.
    /// </summary>
    public static void Migrate(Database database)
    {
        // A file at version 3 runs the steps at index 3 and 4 and ends at 5; one already at 5 runs
        // nothing.
        for (var step = VersionOf(database); step < version; step++)
        {
            database.Execute($"BEGIN; {s_Steps[step]} PRAGMA user_version = {step + 1}; COMMIT;");
        }
    }
}
