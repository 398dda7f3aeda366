/*
 * Handles the player's account: captcha requests, registration, password changes, avatar and
 * nickname. The first three go through PostAsync, which can be used before sign-in and throws when
 * the transfer fails; avatar and nickname go through CallAsync, which turns failures into replies.
 * An avatar or nickname change touches userData after the backend has agreed, and then raises
 * OnUserDataChanged.
 */
namespace Frostline.Game;

public static partial class TcbUtil
{
    public const int REQUEST_CAPTCHA_TIMER = 30;
    public const string MOBILE_ERROR_HINT = AccountRules.MobileErrorHint;

    private const string AccountFunction = "account";

    private static readonly ReactiveProperty<int> s_CaptchaTimer = new();
    /// <summary>
    /// The latest countdown, kept so that a new one can stop it.
    /// </summary>
    private static IDisposable? s_CaptchaTimerAction;

    /// <summary>The avatar or the nickname has changed.</summary>
    public static event Action<UserData>? OnUserDataChanged;

    /// <summary>Seconds until another captcha may be requested.</summary>
    public static ReadOnlyReactiveProperty<int> captchaTimer => s_CaptchaTimer;

    /// <exception cref="NetworkException">The transfer failed.</exception>
    public static async Task<SimpleResponse> RequestSmsCaptchaAsync(string mobile)
    {
        if (!VerifyMobile(mobile)) return SimpleResponse.FromError(MOBILE_ERROR_HINT);

        var reply = await PostAsync(AccountFunction, new RequestSmsCaptchaRequest(mobile));
        // A refused request leaves the timer as it was.
        if (reply.succeed) StartCaptchaCountdown();
        return reply;
    }

    /// <exception cref="NetworkException">The transfer failed.</exception>
    public static async Task<SimpleResponse> RegisterAsync(string mobile, string captcha, string password, string password2) =>
        VerifyMobile(mobile)
            ? await PostAsync(AccountFunction, new RegisterRequest(mobile, captcha, password, password2))
            : SimpleResponse.FromError(MOBILE_ERROR_HINT);

    /// <exception cref="NetworkException">The transfer failed.</exception>
    public static Task<SimpleResponse> ModifyPassword(string mobile, string captcha, string? oldPassword, string newPassword) =>
        PostAsync(AccountFunction, new ModifyPasswordRequest(mobile, captcha, oldPassword, newPassword));

    public static async Task<SimpleResponse> ChangeAvatar(string avatar)
    {
        // An unchanged avatar counts as success without a call or an event.
        if (avatar == userData.avatar) return SimpleResponse.FromSuccess("");

        var reply = await CallAsync(new ChangeAvatarRequest(avatar));
        if (!reply.succeed) return reply;

        userData.avatar = avatar;
        OnUserDataChanged?.Invoke(userData);
        return reply;
    }

    public static async Task<SimpleResponse> Rename(string? newName)
    {
        if (string.IsNullOrWhiteSpace(newName)) return SimpleResponse.FromError("昵称不能为空".Translate());
        if (newName == userData.username) return SimpleResponse.FromSuccess("");
        if (IllegalWordDetection.DetectIllegalWords(newName).Count > 0) return SimpleResponse.FromError("昵称中包含敏感词汇".Translate());

        var reply = await CallAsync<UserData?>(new RenameRequest(newName));
        // A reply without data is returned as it is, even a successful one; the local name then
        // stays and no event is raised.
        if (reply is not { succeed: true, data: { } stored }) return reply;

        // Takes the name from the reply and not newName, so the client shows what the backend
        // answered with.
        userData.username = stored.username;
        OnUserDataChanged?.Invoke(userData);
        return reply;
    }

    private static void StartCaptchaCountdown()
    {
        // Without this, two countdowns could lower the same value, two steps a second.
        s_CaptchaTimerAction?.Dispose();
        s_CaptchaTimer.Value = REQUEST_CAPTCHA_TIMER;
        // Take ends the sequence after 30 ticks, which bring the value from 30 down to 0.
        s_CaptchaTimerAction = Observable.Interval(TimeSpan.FromSeconds(1), Time.realTimers)
            .Take(REQUEST_CAPTCHA_TIMER)
            .Subscribe(_ => s_CaptchaTimer.Value--);
    }
}
