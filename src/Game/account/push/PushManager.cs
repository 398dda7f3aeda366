namespace Frostline.Game;

/// <summary>
/// Registers the device with its maker's push service, so that the server can reach it with notices such as waiting idle
/// rewards. The vendors are simulated: one stand-in service plays all of them and shows what arrives as a notification.
/// </summary>
public static class PushManager
{
    /// <summary>How often the simulated phone asks its push service for what has arrived, in real seconds.</summary>
    public const float PollSeconds = 5;

    private static readonly DeviceType[] s_AllDeviceTypes = Enum.GetValues<DeviceType>();
    private static DeviceType s_DeviceType = DeviceType.Invalid;
    private static string s_RegId = "";
    private static IDisposable? s_Poll;
    private static bool s_IsEnabled = true;
    private static (TimeOnly start, TimeOnly end) s_AcceptTime = (TimeOnly.MinValue, TimeOnly.MaxValue);
    private static readonly HashSet<string> s_Channels = [];
    private static readonly HashSet<string> s_Topics = [];

    /// <summary>The device's model, by which its push vendor is known. A desktop names none of them.</summary>
    public static string deviceModel { get; set; } = "desktop";

    /// <summary>Computed once: the first vendor name in the model, and Xiaomi for every other device.</summary>
    public static DeviceType deviceType
    {
        get
        {
            if (s_DeviceType != DeviceType.Invalid) return s_DeviceType;

            var model = deviceModel.ToLowerInvariant();
            s_DeviceType = s_AllDeviceTypes.Where(type => type != DeviceType.Invalid)
                .Cast<DeviceType?>()
                .FirstOrDefault(type => model.Contains(type!.Value.ToString().ToLowerInvariant())) ?? DeviceType.Xiaomi;
            return s_DeviceType;
        }
    }

    /// <summary>Empty until the service has answered the registration.</summary>
    public static string regId => s_RegId;

    public static bool isEnabled => s_IsEnabled;

    public static IReadOnlyCollection<string> notificationChannels => s_Channels;

    /// <summary>Starts the registration, which answers later, and the collection of what arrives.</summary>
    public static bool Initialize()
    {
        try
        {
            RegisterAsync().Forget();
            s_Poll ??= Observable.Interval(TimeSpan.FromSeconds(PollSeconds), Time.realTimers).Subscribe(_ => CollectAsync().Forget());
            return true;
        }
        catch (Exception e)
        {
            Log.Warning("推送插件初始化失败：" + e.Message);
            return false;
        }
    }

    /// <summary>No channel on a Xiaomi device, as its own service shows the notices.</summary>
    public static void RegisterNotificationChannel(string id, string name, string description, int importance)
    {
        if (deviceType != DeviceType.Xiaomi) s_Channels.Add(id);
    }

    /// <summary>What arrives outside the window waits for it.</summary>
    public static void SetAcceptTime(int startHour, int startMin, int endHour, int endMin) =>
        s_AcceptTime = (new TimeOnly(startHour, startMin), new TimeOnly(endHour, endMin, 59));

    public static void EnablePush() => s_IsEnabled = true;

    public static void DisablePush() => s_IsEnabled = false;

    /// <summary>An OPPO device has no topics.</summary>
    public static void Subscribe(string topic)
    {
        if (deviceType != DeviceType.Oppo) s_Topics.Add(topic);
    }

    public static void Unsubscribe(string topic) => s_Topics.Remove(topic);

    private static bool isInAcceptTime => TimeOnly.FromDateTime(WallClock.localNow.DateTime) is var now
        && now >= s_AcceptTime.start && now <= s_AcceptTime.end;

    private static async Task RegisterAsync()
    {
        var reply = await StandInAccounts.RegisterPushAsync(deviceType);
        if (reply.succeed) s_RegId = reply.data;
        else Log.Warning("推送服务注册失败：" + reply.msg);
    }

    private static async Task CollectAsync()
    {
        if (s_RegId.Length == 0 || !s_IsEnabled || !isInAcceptTime) return;

        var reply = await StandInAccounts.TakePushesAsync(s_RegId);
        if (!reply.succeed || reply.data is not { Count: > 0 } notices) return;

        foreach (var notice in notices) await PushNoticePanel.ShowAsync(notice);
    }
}
