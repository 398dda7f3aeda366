namespace Frostline.Shared;

/// <summary>The two sign-in calendars.</summary>
public enum WelfareSignType
{
    SevenDaySignIn = 0,
    ContinuousSignIn = 1,
}
