/*
 * Hooks three handlers to its own client in Awake and starts the check form once; the buttons then
 * connect, send and disconnect. Send notes the time, and the next message received, whatever it
 * holds, ends the measurement and logs the delay. A Proto.Offline message also closes the client
 * and loads the home scene. OnDestroy unhooks the handlers and closes the client.
 */
using System.Net.Http;

namespace Frostline.Game;

/// <summary>
/// Tries the realtime channel with a client of its own, and the publisher's open-service check. Both go only where the
/// settings name an address: with none set, nothing leaves the machine.
/// </summary>
public sealed class TestSocket : ImmediateGui
{
    public const string UrlKey = "Dev:TestSocket:Url";
    public const string HostKey = "Dev:TestSocket:Host";

    private readonly ProtobufWebSocketClient m_Client = new();
    /// <summary>
    /// Null when no sent message awaits an answer; sending again overwrites it.
    /// </summary>
    private double? m_SentAt;

    public string url { get; set; } = AppEnvironment.settings[UrlKey] ?? "";

    /// <summary>Whether the open-service check was posted, for those who test the bench.</summary>
    public bool hasPostedForm { get; private set; }

    /// <summary>
    /// Does not check url itself; the Connect button calls it only when url is not empty.
    /// </summary>
    public async Task Connect()
    {
        var (succeed, error) = await m_Client.ConnectAsync(url);
        if (!succeed) Log.Error(error ?? "");
    }

    public void Send()
    {
        m_Client.Send(new Proto.ChatMsg
        {
            channel = Proto.ChatChannel.Global,
            msg = "你好鸭",
            user = new Proto.UserInfo { uid = "Test", username = "测试玩家" },
        });
        m_SentAt = Time.unscaledTime;
    }

    protected override void Awake()
    {
        m_Client.OnConnected += OnConnected;
        m_Client.OnClosed += OnClosed;
        m_Client.OnProtobufMessageReceived += OnMessage;
        PostTestForm().Forget();
    }

    protected override void OnDestroy()
    {
        // Unhooked before Close, so that closing here cannot call back into a bench that is going
        // away.
        m_Client.OnConnected -= OnConnected;
        m_Client.OnClosed -= OnClosed;
        m_Client.OnProtobufMessageReceived -= OnMessage;
        m_Client.Close();
    }

    protected override void OnGui()
    {
        if (Button("Connect") && url.Length > 0) Connect().Forget();
        if (Button("Send") && m_Client.isConnected) Send();
        if (Button("Disconnect")) m_Client.Close();
    }

    private static void OnConnected() => Log.Error("OnConnected");

    private static void OnClosed(CloseReason reason) => Log.Error($"OnClosed:{reason}");

    private void OnMessage(IMessage message)
    {
        // A message sent at 12.00 and answered at 12.05 shows 50 ms; one that follows no send
        // shows 0.
        var delay = m_SentAt is { } sentAt ? (Time.unscaledTime - sentAt) * 1000 : 0;
        Log.Error($"消息延迟：{delay:0}ms，消息内容：{message.GetDebugMessage()}");
        m_SentAt = null;
        if (message is not Proto.Offline offline) return;

        MessageBox.Show("强制下线", offline.reason).SetType(MessageBoxType.Hint);
        m_Client.Close();
        SceneLoader.LoadScene(Scene.Home);
    }

    /// <summary>The publisher's test endpoint, its game key, digest, time and signature are deployment settings.</summary>
    private async Task PostTestForm()
    {
        var settings = AppEnvironment.settings;
        // An unset or empty host ends the method before a form is built, so hasPostedForm stays
        // false.
        if (settings[HostKey] is not { Length: > 0 } host) return;

        (string, string)[] fields =
        [
            ("gamekey", settings["Dev:TestSocket:GameKey"] ?? ""), ("package", settings["Dev:TestSocket:Package"] ?? ""),
            ("version", "6"), ("md5", settings["Dev:TestSocket:Md5"] ?? ""), ("time", settings["Dev:TestSocket:Time"] ?? ""),
            ("sign", settings["Dev:TestSocket:Sign"] ?? ""),
        ];
        using var form = new FormUrlEncodedContent(fields.Select(field => new KeyValuePair<string, string>(field.Item1, field.Item2)));
        Log.Error(form.Headers.GetDebugMessage());
        // Set before the request goes out, so it shows an attempt, not a reply.
        hasPostedForm = true;
        // The form is disposed when this method ends, so the request has to be awaited within it.
        var reply = await Wait.External(async () =>
        {
            using var http = new HttpClient();
            using var answer = await http.PostAsync(new Uri(host), form);
            return await answer.Content.ReadAsStringAsync();
        });
        Log.Error(reply);
    }
}
