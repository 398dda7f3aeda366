/*
 * Plays the settings panel: its switches, logging out, redeeming codes, and the rewards for
 * following a link or rating the game. Such a reward is paid in two steps. The tap only notes what
 * is owed, in the panel's currentRewardItem or in RatingPanel.isConfirm, and the payment comes
 * when the game regains focus, which LeaveAndComeBack plays. The addresses come from settings
 * given to Scenario.With, and without one the link stays closed.
 */
namespace Frostline.Game.Tests;

public sealed class SettingsPanelTests
{
    /// <summary>
    /// Gives the QQ link an address, without which its button is disabled and its reward cannot be
    /// reached.
    /// </summary>
    private const string ChatGroup = "--Links:ChatGroup=https://example.org/frostline-group";
    private const string StorePage = "--Publisher:StorePage=https://example.org/frostline";

    /// <summary>
    /// The second part runs after a restart, so what it finds must have been stored and not just
    /// held in memory.
    /// </summary>
    [Fact]
    public void SwitchesActAtOnceAndAreKeptAfterARestart() => Scenario.Play(game =>
    {
        game.Begin();
        game.Open<SettingsPanel>();
        // The switches start on, so one tap turns each off. Sound is left alone, to show later
        // that they do not affect each other.
        game.Tap("SettingsPanel/Music");
        game.Tap("SettingsPanel/Shake");
        game.Tap("SettingsPanel/Push");
        // Each switch is checked where it takes effect: the audio channel, the stored settings and
        // the push manager.
        Assert.True(Audio.music.muted);
        Assert.False(SettingsManager.settingsData.shakeSwitch);
        Assert.False(PushManager.isEnabled);

        game.Tap("SettingsPanel/Close");
        game.Rest();
        game.Parity();
    }, game =>
    {
        game.Continue();
        Assert.True(Audio.music.muted);
        Assert.False(Audio.effects.muted);
        Assert.False(PushManager.isEnabled);
        var panel = game.Open<SettingsPanel>();
        var switches = panel.node.GetAllInChildren<Switch>().ToDictionary(control => control.node.name, control => control.isOn);
        Assert.Equal((false, true, false, false), (switches["Music"], switches["Sound"], switches["Shake"], switches["Push"]));
        Assert.Equal(CommanderPanel.ShortUid(TcbUtil.userData.uid), game.TextOf("SettingsPanel/UID/Label#2"));
        game.Parity();
    });

    [Fact]
    public void LoggingOutLeadsBackToTheLoginScreen() => Scenario.Play(game =>
    {
        game.Begin();
        game.Open<SettingsPanel>();
        game.Tap("SettingsPanel/Logout");
        game.Rest();
        // Logging out asks first; without this confirm the player would stay in the hub.
        game.Tap("MessageBox/Confirm");
        game.Until("LoginEntryPanel", 30);
        Assert.Equal(Scene.Home, SceneLoader.currentSceneName);
    });

    [Fact]
    public void ACodeWorksOnceAndAWrongOneIsRefusedWithTheDialogLeftOpen() => Scenario.Play(game =>
    {
        game.Begin();
        var badges = GameData.current.snowFoxBadge;
        var dialog = game.Open<SettingsPanel>().FindSubPanel<SettingsExchangePanel>()!;

        Redeem(game, "");
        Assert.True(game.Sees("兑换码为空"));

        Redeem(game, "BASECAMP2026");
        // An accepted code closes the dialog, while the refused ones below leave it open with
        // their text.
        Assert.False(dialog.isShow);
        game.Tap("CurrencyReceivedPanel/确认");
        game.Rest();
        Assert.Equal(badges + 300, GameData.current.snowFoxBadge);

        // A code that was already used and one that does not exist: each must be refused in its
        // own words.
        foreach (var (code, refusal) in new[] { ("BASECAMP2026", "兑换码已使用"), ("NOSUCHCODE", "兑换码无效") })
        {
            Redeem(game, code);
            Assert.True(game.Sees(refusal), code);
            Assert.True(dialog.isShow);
            Assert.Equal(code, dialog.inputField.text);
        }

        Redeem(game, "FOXPASSBACK");
        Assert.True(game.Sees("已为您补发雪狐通行证"));
        // This code restores the pass and brings no currency, so there is no panel to confirm
        // before going on.
        Assert.False(game.Sees("CurrencyReceivedPanel"));
        Assert.True(GameData.current.flags.snowFoxPassBought);

        Redeem(game, SettingsExchangePanel.LOCAL_REDEEM_CODE);
        game.Tap("CurrencyReceivedPanel/确认");
        game.Rest();
        Assert.True(GameData.current.flags.localRedeemCodeUsed);
        // 300 from the first code and 200 from this one; the pass in between added no badges.
        Assert.Equal(badges + 500, GameData.current.snowFoxBadge);
        game.Parity();

        // Refused here, before the server is asked: the server would give its own words.
        Redeem(game, SettingsExchangePanel.LOCAL_REDEEM_CODE);
        Assert.True(game.Sees("兑换码已使用"));
        game.Parity();
    });

    [Fact]
    public void ALinkPaysItsRewardOnTheReturnAndOnlyOnce() => Scenario.With(ChatGroup).Play(game =>
    {
        game.Begin();
        var badges = GameData.current.snowFoxBadge;
        var panel = game.Open<SettingsPanel>();
        game.Tap("SettingsPanel/QQ/Go");
        // The tap pays nothing yet: it only notes the reward that the return will pay.
        Assert.Equal(SettingRewardType.QQ, panel.currentRewardItem?.rewardType);
        LeaveAndComeBack(game);
        game.Tap("CurrencyReceivedPanel/确认");
        game.Rest();
        Assert.Equal(badges + RedeemRules.BadgesOf(SettingRewardType.QQ), GameData.current.snowFoxBadge);
        // Cleared with the payment, or each later return would ask for the reward again.
        Assert.Null(panel.currentRewardItem);
        Assert.False(game.Sees("SettingsPanel/QQ/SettingRewardItem"));

        game.Tap("SettingsPanel/QQ/Go");
        // The link still opens, but a reward already taken is not noted, so the return has nothing
        // to pay.
        Assert.Null(panel.currentRewardItem);
        LeaveAndComeBack(game);
        Assert.False(game.Sees("CurrencyReceivedPanel"));
        Assert.Equal([SettingRewardType.QQ], game.serverRecord.flags.settingRewardReceived);
        game.Parity();
    });

    [Fact]
    public void TheAchievementsPointAtAReachableSettingsRewardUntilItIsTaken() => Scenario.With(ChatGroup).Play(game =>
    {
        game.Begin(account => (account.player.topChapter, account.player.topLevel) = (2, 1));
        var missions = OpenAchievements(game);
        var rows = missions.GetPage<ActivityMissionPageTarget>()!.settingItems;
        // Only the chat group has an address in this scenario, so rewards whose links lead nowhere
        // must not be pointed at.
        Assert.Equal([SettingRewardType.QQ], rows.Where(row => row.node.activeInHierarchy).Select(row => row.rewardType));

        // Relies on the QQ row being the first of the setting items.
        game.Tap(rows[0].gotoButton);
        game.Rest();
        Assert.True(UIManager.IsPanelShow<SettingsPanel>());
        Assert.False(UIManager.IsPanelShow<ActivityMissionPanel>());
        game.Tap("SettingsPanel/QQ/Go");
        LeaveAndComeBack(game);
        game.Tap("CurrencyReceivedPanel/确认");
        game.Rest();

        missions = OpenAchievements(game);
        Assert.DoesNotContain(missions.GetPage<ActivityMissionPageTarget>()!.settingItems, row => row.node.activeInHierarchy);
        game.Parity();
    });

    [Fact]
    public void WithoutAnAddressALinkSaysSoAndOpensNothing() => Scenario.Play(game =>
    {
        game.Begin();
        var panel = game.Open<SettingsPanel>();
        Assert.Equal("暂未开放", game.TextOf("SettingsPanel/QQ/Go"));
        Assert.False(game.Find("SettingsPanel/QQ/Go").Get<Button>()!.interactable);
        game.Tap("SettingsPanel/QQ/Go");
        // The tap on a disabled button must note nothing, otherwise the next return would pay for
        // a link that never opened.
        Assert.Null(panel.currentRewardItem);
    });

    [Fact]
    public void TheRatingIsPaidOnceAndLaterReturnsAskNothing() => Scenario.With(StorePage).Play(game =>
    {
        game.Begin();
        var badges = GameData.current.snowFoxBadge;
        game.Open<RatingPanel>();
        game.Tap("RatingPanel/Confirm");
        game.Rest();
        // A static flag that plays the part of currentRewardItem: set by the confirm, read on the
        // return and cleared by the payment.
        Assert.True(RatingPanel.isConfirm);

        LeaveAndComeBack(game);
        game.Tap("CurrencyReceivedPanel/确认");
        game.Rest();
        Assert.False(RatingPanel.isConfirm);
        Assert.Equal(badges + RedeemRules.BadgesOf(SettingRewardType.Rating), GameData.current.snowFoxBadge);

        LeaveAndComeBack(game);
        // With the flag cleared the return does not even ask the server, which would answer that
        // the reward was taken.
        Assert.False(game.Sees("奖励已领取"));
        Assert.False(game.Sees("CurrencyReceivedPanel"));
        game.Parity();
    });

    /// <summary>
    /// Needs the settings panel open. The dialog is opened only if a refused code has not left it
    /// open, and the text is set directly, which also replaces what that code left in the input.
    /// </summary>
    private static void Redeem(Driver game, string code)
    {
        if (!game.Sees("SettingsExchangePanel")) game.Tap("SettingsPanel/Redeem");
        game.Rest();
        var dialog = UIManager.FindPanel<SettingsPanel>()!.FindSubPanel<SettingsExchangePanel>()!;
        dialog.inputField.text = code;
        game.Tap("SettingsExchangePanel/Confirm");
        game.Rest();
    }

    /// <summary>Through the hub's tab, as a player comes to them.</summary>
    private static ActivityMissionPanel OpenAchievements(Driver game)
    {
        MainViewPanel.SwitchToPage(MainViewPageType.Mission);
        game.Rest();
        game.Tap("成就");
        game.Rest();
        // The panel must exist by now: callers get it without a check for null.
        return UIManager.FindPanel<ActivityMissionPanel>()!;
    }

    private static void LeaveAndComeBack(Driver game)
    {
        Platform.current.SetFocus(false);
        // Lets the game notice the lost focus before it returns; the rewards hang on the return,
        // and the final Rest gives them time to arrive.
        game.Frames();
        Platform.current.SetFocus(true);
        game.Rest();
    }
}
