/*
 * Checks the commander's profile: how a uid and a play time are written, renaming, choosing an
 * avatar, and looking at another player. The two formatters are called directly, while the rest is
 * played through the panel and its subpanels. One CommanderPanel serves both the own profile and
 * that of others: SetOtherCommanderData turns it to another player, and hiding and reopening it
 * turns it back. The tests therefore keep one reference to a panel and read its state again after
 * each step.
 */
namespace Frostline.Game.Tests;

public sealed class ProfileTests
{
    /// <summary>A uid is 32 hexadecimal digits; a player reads out its start, in capitals.</summary>
    [Theory]
    [InlineData("d0dfeecc5a9e4b7c8f0123456789abcd", "D0DF EECC")]
    [InlineData("a51c", "A51C")]
    public void TheProfileShowsTheStartOfTheUidInTwoGroups(string uid, string shown) =>
        Assert.Equal(shown, CommanderPanel.ShortUid(uid));

    [Fact]
    public void ARenameCostsOneHundredBadgesAndABannedNameIsRefused() => Scenario.Play(game =>
    {
        // Exactly the price of one rename, so that the accepted one leaves 0 and the next cannot
        // be paid.
        game.Begin(account => account.player.snowFoxBadge = RenamePanel.COST);
        game.Tap("AvatarButton");
        game.Until(() => UIManager.IsPanelShow<CommanderPanel>());
        var profile = UIManager.FindPanel<CommanderPanel>()!;
        var oldName = TcbUtil.userData.username;
        game.Tap("Rename");
        game.Rest();
        var rename = profile.FindSubPanel<RenamePanel>()!;
        Assert.Equal(oldName, rename.usernameInput.text);
        // The input opens with the current name, and as long as that is unchanged there is nothing
        // to confirm.
        Assert.False(rename.confirmButton.interactable);

        game.Tap(rename.usernameInput);
        game.Key("Control+A");
        game.Type("大笨蛋");
        // Any changed name enables the button; the banned word is only found on confirming.
        Assert.True(rename.confirmButton.interactable);
        game.Tap(rename.confirmButton);
        game.Rest();
        Assert.True(game.Sees("昵称中包含敏感词汇"));
        // The refusal takes no badges and leaves the dialog open for another try.
        Assert.Equal((oldName, RenamePanel.COST, true), (TcbUtil.userData.username, DataBridge.snowFoxBadge.Value, rename.isShow));

        game.Tap(rename.usernameInput);
        game.Key("Control+A");
        game.Type("极光守望");
        game.Tap(rename.confirmButton);
        game.Rest();
        Assert.Equal(("极光守望", 0, false), (TcbUtil.userData.username, DataBridge.snowFoxBadge.Value, rename.isShow));
        Assert.Equal("极光守望", profile.playerNameLabel.text);
        Assert.Equal(0, game.serverRecord.snowFoxBadge);

        // With too few badges the confirm only says so.
        game.Tap("Rename");
        game.Rest();
        game.Tap(rename.usernameInput);
        game.Key("Control+A");
        game.Type("雪原");
        game.Tap(rename.confirmButton);
        game.Rest();
        // The dialog stays open and the name stays as it was, so the missing badges stop the
        // rename before anything changes.
        Assert.Equal(("极光守望", true), (TcbUtil.userData.username, rename.isShow));
        game.Parity();
    });

    [Fact]
    public void TheAvatarIsChosenAmongTheResearchers() => Scenario.Play(game =>
    {
        game.Begin();
        var profile = game.Open<CommanderPanel>();
        game.Tap("CommanderPanel/Avatar");
        game.Rest();
        var avatars = profile.FindSubPanel<ChangeAvatarPanel>()!;
        Assert.True(avatars.avatarItems.Count >= 9);
        // Compares the list with a sorted copy of itself: the avatars must already stand in
        // ordinal order, whatever their number.
        Assert.Equal(avatars.avatarItems.Select(item => item.avatar).Order(StringComparer.Ordinal), avatars.avatarItems.Select(item => item.avatar));
        // The first show comes before the list has been filled: the choice is made once it is.
        Assert.True(avatars.currentAvatarItem is { avatar: UserData.DEFAULT_AVATAR, toggle.isOn: true });

        // The tap only marks an avatar; it becomes the player's on confirming, which also closes
        // the subpanel.
        game.Tap("Avatar07");
        game.Tap(avatars.confirmButton);
        game.Rest();
        Assert.Equal(("Avatar07", false), (TcbUtil.userData.avatar, avatars.isShow));

        game.Tap("CommanderPanel/Avatar");
        game.Rest();
        Assert.True(avatars.currentAvatarItem is { avatar: "Avatar07", toggle.isOn: true });
        game.Parity();
    });

    [Fact]
    public void AnotherPlayersProfileKeepsTheirNumbersAndLeavesNoTraceOnTheOwn() => Scenario.Play(game =>
    {
        // The own level 3 is far from the other player's, so a number taken from the wrong one
        // shows at once.
        game.Begin(account => (account.player.commanderLevel, account.player.commanderExp) = (3, CommanderRules.GetTotalExp(3)));
        var profile = game.Open<CommanderPanel>();
        var other = new GameData { commanderLevel = CommanderRules.MaxLevel, topChapter = 9, topLevel = 4 };
        profile.SetOtherCommanderData(new Proto.UserInfo { uid = "u2", username = "<color=red>冰原</color>", avatar = "Avatar04" }, other);
        game.Rest();
        Assert.True(profile.isOtherPlayer && profile.showsMaxLevel);
        Assert.True(game.Sees("等级 100") && game.Sees("MAX") && game.Sees("第9章第4关") && game.Sees("私聊"));
        // With rich text off, the tags in a stranger's name are shown as characters and not
        // obeyed.
        Assert.Equal((false, "<color=red>冰原</color>"), (profile.playerNameLabel.richText, profile.playerNameLabel.plainText));

        // The own commander gains experience meanwhile: the other player's numbers stay.
        DataBridge.commanderExp.Value += 1;
        game.Rest();
        Assert.True(game.Sees("等级 100") && game.Sees("MAX"));

        profile.HideSelf();
        game.Rest();
        game.Open<CommanderPanel>();
        // Reads the reference from before: the panel that showed the stranger is the one shown
        // again, and it must have dropped everything of theirs.
        Assert.False(profile.isOtherPlayer || profile.showsMaxLevel);
        Assert.True(profile.levelUpInfoButton.interactable && game.Sees("等级 3") && game.Sees("登出"));
        Assert.False(game.Sees("私聊"));
    });

    [Fact]
    public void APrivateChatFromAnotherPlayersProfileOpensTheChatWithThem() => Scenario.Play(game =>
    {
        game.Begin();
        var profile = game.Open<CommanderPanel>();
        // The test creates no account for "u2", so the chat has to work from the user info handed
        // to the profile.
        profile.SetOtherCommanderData(new Proto.UserInfo { uid = "u2", username = "冰原", avatar = "Avatar04" }, new GameData());
        game.Rest();
        game.Tap("私聊");
        game.Rest();

        var chat = ChatPanel.instance!;
        Assert.False(profile.isShow);
        Assert.Equal((Proto.ChatChannel.Private, "u2"), (chat.currentChannel, chat.currentPrivateChatTarget?.uid));
        // The player is listed as a private target at once, before a word has been exchanged.
        Assert.Contains(chat.channelSelector.privateChatTargets, target => target.userInfo.uid == "u2");
    });

    /// <summary>
    /// Units are cut off, not rounded. 90061 = 86400 + 3600 + 60 + 1 gives one day, one hour and
    /// one minute, and the last second is dropped. 3599 seconds past 100 days are 59 minutes and 59
    /// seconds, shown as 59, and the days may grow past two digits.
    /// </summary>
    [Theory]
    [InlineData(0, "00天00时00分")]
    [InlineData(90061, "01天01时01分")]
    [InlineData(100 * 86400 + 3599, "100天00时59分")]
    public void PlayTimeShowsDaysHoursAndMinutes(long seconds, string shown) => Scenario.bare.Play(_ =>
        Assert.Equal(shown, CommanderPanel.FormatPlayTime(seconds)));
}
