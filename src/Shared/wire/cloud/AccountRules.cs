using System.Text.RegularExpressions;

namespace Frostline.Shared;

/// <summary>What both sides accept as a phone number, a password and a nickname.</summary>
public static partial class AccountRules
{
    public const string MobileErrorHint = "手机号码格式错误";
    public const int MobileLength = 11;
    public const int MaxNameLength = 12;

    /// <summary>Snow-fox badges for a new name.</summary>
    public const int RenameCost = 100;
    public const int MinPasswordLength = 6;
    public const int MaxPasswordLength = 64;

    public static bool IsMobile(string? text) => text != null && Mobile().IsMatch(text);

    [GeneratedRegex(@"^1[3-9][0-9]{9}\z")]
    private static partial Regex Mobile();
}
