namespace Frostline.Dev;

public sealed partial class Monkey
{
    private const string AnAccount = "an account of the device";

    /// <summary>
    /// The taps that lead from the login screen into the game, whichever of them the screen offers: a control's name,
    /// after the panel that it belongs to where that matters.
    /// </summary>
    private static readonly string[] s_SignInSteps =
    [
        "MessageBox/Cancel", "AntiAddictionPanel/Close", "PrivacyPolicyPanel/Confirm", "PrivacyToggle", "StartGame",
        AnAccount, "CreateAccount", "KivoLogin",
    ];

    /// <summary>
    /// The login screen is left by signing in: with the terms agreed, the start button, or else the publisher's account
    /// window, with the first account on the device or a new one.
    /// </summary>
    private void SignInAgain()
    {
        for (var round = 0; round < MostRounds && IsOnLoginScreen(); round++)
        {
            foreach (var step in s_SignInSteps)
            {
                var screen = new Screen();
                var sight = screen.sights.LastOrDefault(sight => sight.isInView && (step == AnAccount ? IsAccountRow(sight)
                    : IsStep(sight, step.Split('/'))));
                if (sight == null || screen.Reach(sight) is not { } point) continue;
                if (step == "PrivacyToggle" && sight.node.Get<Toggle>() is { isOn: true }) continue;

                Note("probe", $"probe: tap {step}");
                m_Game.Press(point);
                m_Game.Rest();
                break;
            }
        }

        m_Game.Until(() => !IsOnLoginScreen(), what: "the way into the game");
    }

    private static bool IsStep(Sight sight, string[] names) => sight.node.name == names[^1]
        && (names is [_] || sight.node.path.Contains($"/{names[0]}/", StringComparison.Ordinal));

    private static bool IsOnLoginScreen() => SceneLoader.currentSceneName == Scene.Home || SceneLoader.isLoading;

    private static bool IsAccountRow(Sight sight) =>
        sight.control == sight.node && sight.node.path.Contains(nameof(PublisherAccountDialog), StringComparison.Ordinal)
        && sight.node.name is not ("Cancel" or "CreateAccount" or "Close" or "Scrim");
}
