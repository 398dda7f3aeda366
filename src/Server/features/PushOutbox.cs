namespace Frostline.Server;

/// <summary>
/// The simulated push service's side: the registered devices and the notifications that wait for them. A device is known
/// by the fingerprint of its secret, so nobody else can collect its notifications. Each device is a row of its own, so a
/// registration writes one small row whatever the number of devices.
/// </summary>
public sealed class PushOutbox
{
    public const int MaxWaitingPerDevice = 20;

    private readonly Call m_Call;

    private PushOutbox(Call call) => m_Call = call;

    private Database db => m_Call.db;

    private long now => m_Call.now.ToUnixTimeMilliseconds();

    public static PushOutbox Of(Call call) => new(call);

    /// <summary>One entry a device: registering again, of any type, keeps its one row and its waiting notices.</summary>
    public string Register(DeviceType deviceType, string secret)
    {
        var fingerprint = Secrets.Fingerprint(secret);
        var regId = $"{deviceType.ToString().ToLowerInvariant()}-{fingerprint[..24]}";
        var earlier = db.Scalar<string>("SELECT reg_id FROM push_devices WHERE secret_hash = $1", fingerprint);
        if (earlier == regId)
        {
            db.Execute("UPDATE push_devices SET seen = $2 WHERE reg_id = $1", regId, now);
            return regId;
        }

        if (earlier != null)
        {
            db.Execute("UPDATE push_devices SET reg_id = $2, seen = $3 WHERE reg_id = $1", earlier, regId, now);
            db.Execute("UPDATE push_waiting SET reg_id = $2 WHERE reg_id = $1", earlier, regId);
            return regId;
        }

        // Anyone may register, so the devices are bounded. The one that makes room loses nothing for good: its secret brings
        // it back under the same id at its next start.
        if (db.Scalar<long>("SELECT count(*) FROM push_devices") >= m_Call.settings.maxPushDevices)
        {
            var stale = db.Scalar<string>("SELECT reg_id FROM push_devices ORDER BY seen LIMIT 1");
            db.Execute("DELETE FROM push_devices WHERE reg_id = $1", stale);
            db.Execute("DELETE FROM push_waiting WHERE reg_id = $1", stale);
        }

        db.Execute("INSERT INTO push_devices (reg_id, secret_hash, seen) VALUES ($1, $2, $3)", regId, fingerprint, now);
        return regId;
    }

    public bool Knows(string? regId) =>
        regId != null && db.Scalar<long>("SELECT count(*) FROM push_devices WHERE reg_id = $1", regId) > 0;

    public bool Owns(string regId, string secret) =>
        db.Scalar<string>("SELECT secret_hash FROM push_devices WHERE reg_id = $1", regId) == Secrets.Fingerprint(secret);

    /// <summary>
    /// The oldest waiting notice makes room when a device has too many. A notice of a kind replaces the one of that kind that
    /// still waits, so that a reminder is only ever sent for the latest state.
    /// </summary>
    public void Schedule(string regId, PushNotice notice, DateTimeOffset due, string kind = "")
    {
        if (kind.Length > 0) db.Execute("DELETE FROM push_waiting WHERE reg_id = $1 AND kind = $2", regId, kind);
        db.Execute(
            "DELETE FROM push_waiting WHERE id IN (SELECT id FROM push_waiting WHERE reg_id = $1 ORDER BY id DESC LIMIT $2, -1)",
            regId, MaxWaitingPerDevice - 1);
        db.Execute(
            "INSERT INTO push_waiting (reg_id, kind, due, notice) VALUES ($1, $2, $3, $4)",
            regId, kind, due.ToUnixTimeMilliseconds(), GameJson.Serialize(notice));
    }

    /// <summary>The notices that are due, oldest first. Collecting also tells the service that the device is still there.</summary>
    public List<PushNotice> Take(string regId, DateTimeOffset now)
    {
        var due = now.ToUnixTimeMilliseconds();
        var arrived = db.Column<string>("SELECT notice FROM push_waiting WHERE reg_id = $1 AND due <= $2 ORDER BY id", regId, due);
        db.Execute("DELETE FROM push_waiting WHERE reg_id = $1 AND due <= $2", regId, due);
        db.Execute("UPDATE push_devices SET seen = $2 WHERE reg_id = $1", regId, this.now);
        return arrived.ConvertAll(notice => GameJson.Deserialize<PushNotice>(notice)!);
    }
}
