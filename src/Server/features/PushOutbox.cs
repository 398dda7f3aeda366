namespace Frostline.Server;

/// <summary>
/// The simulated push service's side: the registered devices and the notifications that wait for them. A device is known
/// by the fingerprint of its secret, so nobody else can collect its notifications.
/// </summary>
public sealed class PushOutbox
{
    public const int MaxWaitingPerDevice = 20;

    public Dictionary<string, string> secretHashes = [];
    public List<Waiting> waiting = [];

    public static PushOutbox Of(Call call) => call.WorldState<PushOutbox>();

    public string Register(DeviceType deviceType, string secret)
    {
        var fingerprint = Secrets.Fingerprint(secret);
        var regId = $"{deviceType.ToString().ToLowerInvariant()}-{fingerprint[..24]}";
        secretHashes[regId] = fingerprint;
        return regId;
    }

    public bool Knows(string? regId) => regId != null && secretHashes.ContainsKey(regId);

    public bool Owns(string regId, string secret) => secretHashes.GetValueOrDefault(regId) == Secrets.Fingerprint(secret);

    /// <summary>
    /// The oldest waiting notice makes room when a device has too many. A notice of a kind replaces the one of that kind that
    /// still waits, so that a reminder is only ever sent for the latest state.
    /// </summary>
    public void Schedule(string regId, PushNotice notice, DateTimeOffset due, string kind = "")
    {
        if (kind.Length > 0) waiting.RemoveAll(entry => entry.regId == regId && entry.kind == kind);
        var forDevice = waiting.Where(entry => entry.regId == regId).ToList();
        if (forDevice.Count >= MaxWaitingPerDevice) waiting.Remove(forDevice[0]);
        waiting.Add(new Waiting { regId = regId, notice = notice, due = due, kind = kind });
    }

    public List<PushNotice> Take(string regId, DateTimeOffset now)
    {
        var arrived = waiting.Where(entry => entry.regId == regId && entry.due <= now).ToList();
        waiting.RemoveAll(arrived.Contains);
        return [.. arrived.Select(entry => entry.notice)];
    }

    public sealed class Waiting
    {
        public string regId = "";
        public string kind = "";
        public PushNotice notice = new("", "");
        public DateTimeOffset due;
    }
}
