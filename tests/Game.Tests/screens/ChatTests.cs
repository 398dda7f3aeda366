/*
 * Plays the chat window from end to end in the hub: public and private lines, rate limit and mute,
 * shares, emojis, history and layout. Each test begins from the MidGame preset and drives the real
 * interface through Driver, while Bob stands for another player with a connection of his own. Bob
 * records what reaches him, and Pump has to run after a send before his records or the window are
 * compared. The chat and Shown properties read the live panel, so they reflect its state at the
 * moment of the call.
 */
using Newtonsoft.Json.Linq;
using Proto;

namespace Frostline.Game.Tests;

public class ChatTests
{
    /// <summary>
    /// Looked up anew on each access, and throws at once when a test reaches for the chat before
    /// the hub has one.
    /// </summary>
    private static ChatPanel chat => ChatPanel.instance ?? throw new InvalidOperationException("The hub has no chat.");

    /// <summary>
    /// Goes by the active nodes, because messageItems also holds lines of a channel that is not on
    /// view.
    /// </summary>
    private static IEnumerable<string> Shown => chat.messageItems.Where(item => item.node.activeSelf).Select(item => item.msg.msg);

    [Fact]
    public void TwoPlayersTalkInPublicAndInPrivateThroughTheWindow() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var ann = TcbUtil.userData.uid;
        // The tags in this name are there for the preview check below, which expects them
        // stripped.
        var bob = Bob.Join(game, "<b>雪原</b>向导林");
        var cat = Bob.Join(game, "旁观者");

        // Before anyone speaks, the empty channel says how to fill it.
        game.Tap("SingleMsg");
        game.Until("ChatInput");
        Assert.Equal(ChatPanel.ExpandStatus.Full, chat.expandStatus);
        Assert.True(game.Sees("频道里还很安静，说句话打个招呼吧"));
        Say(game, bob, "有人去看极光吗");
        Assert.False(game.Sees("频道里还很安静，说句话打个招呼吧"));
        Assert.Equal([$"{ann}:有人去看极光吗"], bob.heard);
        // Single also proves that the sender sees the line once, not once when typed and again
        // when it comes back.
        Assert.True(chat.messageItems.Single() is ChatMsgItem { isSelf: true });

        // Must stay too long for the preview's width, or the truncation check below has nothing to
        // cut.
        const string Long = "我去！带上热可可和两条毯子，极光要等到半夜才出来";
        bob.Send(new ChatMsg { msg = Long, channel = ChatChannel.Local });
        bob.Pump(game);
        game.Until(Long);
        // A name is plain text: the tags written into it neither take effect nor show.
        Assert.Equal($"[{"频道Local".Translate()}]雪原向导林:{Long}", chat.previewText);
        // A long line trails off on one line, its channel tag whole at the front.
        var preview = chat.node.Subtree(includeInactive: true).Single(node => node.name == "Preview").Require<Label>();
        // A height under one and a half line heights can only be a single line.
        Assert.True(preview.isTruncated && preview.textArea.height < 1.5f * preview.fittedFontSize * preview.lineHeight);
        var theirs = Assert.IsType<ChatMsgItem>(chat.messageItems.Last());
        Assert.False(theirs.isSelf);
        Assert.Contains("雪原向导林", theirs.node.GetAllInChildren<Label>().Select(label => label.plainText));

        // Tags that a player types show as they were typed, here and in the preview; the wire keeps them.
        bob.Send(new ChatMsg { msg = "<size=400%>大</size>字", channel = ChatChannel.Local });
        bob.Pump(game);
        game.Until(() => chat.messageItems.Count() == 3);
        Assert.Contains("<size=400%>大</size>字", chat.messageItems.Last().node.GetAllInChildren<Label>().Select(label => label.plainText));
        Assert.EndsWith(":<size=400%>大</size>字", chat.previewText);

        // A private line while the public channel is shown waits behind the channel button and a new partner.
        bob.Send(new ChatMsg { msg = "悄悄话", channel = ChatChannel.Private, targetUid = ann });
        bob.Pump(game);
        // The pump has already delivered the line, so its absence means it is hidden and not
        // merely late.
        Assert.False(game.Sees("悄悄话"));
        var partner = Assert.Single(chat.channelSelector.privateChatTargets);
        Assert.Equal((bob.uid, true), (partner.userInfo.uid, partner.redDot.isShow));
        Assert.True(game.Find("Channels/RedDot").Get<RedDot>()!.isShow);

        game.Tap("Channels");
        game.Tap("PrivateChatTarget");
        game.Until("悄悄话");
        // Choosing the partner both switches the channel and clears the red dot.
        Assert.Equal((ChatChannel.Private, false), (chat.currentChannel, partner.redDot.isShow));
        Assert.Equal(["悄悄话"], Shown);

        // The reply goes to the partner alone, and its echo does not make the player a partner of their own.
        bob.heard.Clear();
        Say(game, bob, "收到");
        // The list was cleared before the reply, so this match shows exactly one delivery.
        Assert.Equal([$"{ann}:收到"], bob.heard);
        Assert.Equal(["悄悄话", "收到"], Shown);
        Assert.Single(chat.channelSelector.privateChatTargets);

        game.Tap("世界");
        game.Until(() => chat.currentChannel == ChatChannel.Global);
        // Bob sent his lines as Local, yet they stand beside the player's own under Global, in the
        // order they were sent.
        Assert.Equal(["有人去看极光吗", Long, "<size=400%>大</size>字"], Shown);

        // A third player heard every public line and nothing of the private ones.
        cat.Pump(game);
        // The exact list proves both halves: the public lines arrived in order, and neither
        // private line leaked.
        Assert.Equal([$"{ann}:有人去看极光吗", $"{bob.uid}:{Long}", $"{bob.uid}:<size=400%>大</size>字"], cat.heard);
        bob.Close(game);
        cat.Close(game);
        game.Parity();
    });

    [Fact]
    public void TheFourthQuickPublicLineIsHeldBackButPrivateLinesNeverAre() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var bob = Bob.Join(game, "北极星");
        for (var i = 1; i <= 3; i++)
        {
            chat.Send($"第{i}句");
            // Also runs after the third line, so with the wait below the fourth attempt comes ten
            // seconds after it.
            game.Wait(5);
        }

        // Each line starts the twenty seconds again, so ten seconds after the third is still too soon.
        game.Wait(5);
        chat.Send("第4句");
        bob.Pump(game);
        // The refused line never reaches Bob; the player gets a notice in the window in its place.
        Assert.Equal(3, bob.heard.Count);
        Assert.Equal("您的发言速度太快啦，休息一会儿吧", chat.messageItems.Last().msg.msg);

        // Sets partner and channel directly. The public limit is still in force here, so a fourth
        // line at Bob shows that private lines bypass it.
        chat.currentPrivateChatTarget = new UserInfo { uid = bob.uid, username = "北极星" };
        chat.currentChannel = ChatChannel.Private;
        chat.Send("私聊不受限");
        bob.Pump(game);
        Assert.Equal(4, bob.heard.Count);

        // Waits out the whole reset time from the last public line, after which the count starts
        // afresh.
        game.Wait(ChatPanel.RESET_SPEEK_COUNT_TIME);
        chat.currentChannel = ChatChannel.Local;
        chat.Send("第5句");
        bob.Pump(game);
        Assert.Equal(5, bob.heard.Count);

        // A muted player is told how long is left, and the share waits for the next line that goes out.
        TcbUtil.userData.silentTime = WallClock.utcNow + new TimeSpan(0, 2, 0, 5, 500);
        ChatPanel.ShareCharacter(GameData.current.characterDatas[0]);
        Assert.Equal(ChatPanel.ExpandStatus.Full, chat.expandStatus);
        // The waiting share counts as content, so Send looks available although nothing was typed.
        Assert.False(SendGreyed(game));
        game.Tap("Send");
        bob.Pump(game);
        Assert.Equal(5, bob.heard.Count);
        // The mute was set to 2 hours and 5.5 seconds. The half second covers the time the taps
        // take, so the notice still reads 5 seconds, and the zero minutes are left out.
        Assert.Equal($"禁言中，剩余2{"时".Translate()}5{"秒".Translate()}", chat.messageItems.Last().msg.msg);
        Assert.Equal("", chat.input.text);
        // With the input emptied the button looks unavailable, but a tap on it still answers with
        // the reason.
        Assert.True(SendGreyed(game));
        game.Tap("Send");
        game.Until("要发送的内容不能为空");
        TcbUtil.userData.silentTime = default;
        chat.Send("看看我的队员");
        bob.Pump(game);
        // The text sent never mentions the hero, so his uuid can only come from the share kept
        // back during the mute.
        Assert.Contains(GameData.current.characterDatas[0].uuid, bob.lines[^1].extraData);
        bob.Close(game);
    });

    /// <summary>
    /// A button without a ControlLook counts as not greyed.
    /// </summary>
    private static bool SendGreyed(Driver game) => game.Find("Send").Get<ControlLook>()?.looksUnavailable ?? false;

    /// <summary>A share waits in the input as its coloured name, and the caret and the keys take it as one piece.</summary>
    [Fact]
    public void AShareInTheInputShowsAsItsNameAndGoesAsOnePiece() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var hero = GameData.current.characterDatas[0];
        ChatPanel.ShareCharacter(hero);
        game.Rest();
        // Hides the class's Shown here: this one reads the input's visible text, with non-breaking
        // blanks turned back into plain ones.
        string Shown() => game.TextOf("ChatInput").Replace(ChatMarkup.NoBreakSpace, ' ');
        Assert.Equal($"[{hero.GetName()}] ", Shown());

        game.Tap("ChatInput");
        game.Key("End");
        game.Type("看");
        // The first Left passes 看 and the second the blank, so 快 lands directly behind the closing
        // bracket.
        game.Key("Left");
        game.Key("Left");
        game.Type("快");
        Assert.Equal($"[{hero.GetName()}]快 看", Shown());

        // Left passes 快 and puts the caret right behind the share, where a single Backspace
        // removes all of it.
        game.Key("Left");
        game.Key("Backspace");
        Assert.Equal("快 看", Shown());
        // The raw text is compared too, since leftover link tags would not show in the label.
        Assert.Equal("快 看", chat.input.text);
    });

    /// <summary>
    /// The guide holds the game's time while it explains, and the chat still opens and closes, the hub's side columns going
    /// and coming with it.
    /// </summary>
    [Fact]
    public void TheWindowOpensAndClosesWhileTheGameIsHeld() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        // At scale zero anything that runs on scaled time stands still, so the window and side
        // columns must move on unscaled time.
        Time.timeScale = 0;
        Assert.True(game.Sees("邮件"));
        game.Tap("SingleMsg");
        game.Wait(1);
        Assert.True(game.CanTap("Send"));

        // The hub's side buttons step aside under the open chat, so that none peeks past its corner.
        Assert.False(game.Sees("邮件"));
        game.Tap("Expand");
        game.Wait(1);
        Assert.True(game.CanTap("SingleMsg") && !game.Sees("Send") && game.Sees("邮件"));
        // The scale is static, so the test sets it back itself.
        Time.timeScale = 1;
    });

    [Fact]
    public void TheWindowOpensOnTheLastTenPublicLines() => Scenario.Play(game =>
    {
        // The history has to be on the server before the game begins, as the window loads it on
        // the way in.
        game.world.Run(call =>
        {
            for (var i = 1; i <= 25; i++)
            {
                var line = new ChatMsg { msg = $"旧消息{i}", channel = ChatChannel.Global, user = { uid = "someone" } };
                // Stored as the base64 of an encoded frame, the form in which the history keeps
                // each message.
                call.chatHistory.Add(new JObject { ["msgData"] = Convert.ToBase64String(Frame.Encode(line)) });
            }
        });
        game.Begin(Presets.MidGame);
        game.Until(() => chat.messageItems.Count() == ChatPanel.MAX_HISTORY_COUNT);
        // Of 25 lines the last ten are 16 to 25, listed oldest first.
        Assert.Equal(Enumerable.Range(16, 10).Select(i => $"旧消息{i}"), chat.messageItems.Select(item => item.msg.msg));

        // The list keeps a hundred lines; the oldest leave first.
        for (var i = 0; i < ChatPanel.MAX_MSG_COUNT; i++) chat.AddSystemMessage($"通知{i}");
        // The ten history lines were there first, so adding a full list of notices pushes out
        // exactly those ten and leaves 通知0 at the top.
        Assert.Equal(ChatPanel.MAX_MSG_COUNT, chat.messageItems.Count());
        Assert.Equal("通知0", chat.messageItems.First().node.Find("Content")!.Get<Label>()!.plainText);
    });

    [Fact]
    public void ASecondSignInSendsTheFirstBackToTheStartWithTheReason() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        // Signs the same account in again on the server side, so no second client is needed to
        // force the first one out.
        game.OnServer(account => account.call.SignIn(account.call.IssueTicket(account.uid), "another device"));
        game.Until("强制下线");
        game.Until("您的账号已在其他设备登录");
        game.Until(() => UIManager.FindPanel<AuthPanel>() != null);
        Assert.False(ProtobufWebSocketClient.main.isConnected);
    });

    [Fact]
    public void ASharedHeroOpensOnlyToLookAtAndTheAvatarsOpenTheirOwnersProfiles_parity() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var bob = Bob.Join(game, "雪原向导林");
        var hero = DataBridge.FindCharacterByUUID(DataBridge.GetBattleTeam(BattleFieldType.MainBattlefield)[0])!;
        // Opened as the player's own hero, not in view mode, so that the check after the link is
        // followed shows a real change.
        var panel = game.Open<CharacterInfoPanel>(shown => shown.SetData(hero, null, isViewMode: false));
        game.Tap("Share");
        game.Rest();
        Assert.False(panel.isShow);
        Assert.Equal(ChatPanel.ExpandStatus.Full, chat.expandStatus);
        game.Tap("Send");
        bob.Pump(game);
        Assert.Contains(hero.uuid, bob.lines[^1].extraData);

        // The hero comes back from the line itself, and it may only be looked at.
        var own = Assert.IsType<ChatMsgItem>(chat.messageItems.Last());
        // Follows the link by its id instead of tapping the text, whose place on screen depends on
        // the layout.
        own.OpenLink($"{ChatMarkup.CharacterLink}_{hero.uuid}");
        game.Until(() => UIManager.IsPanelShow<CharacterInfoPanel>());
        // The same panel instance is shown again, so the variable from the first opening serves
        // for the second.
        Assert.True(panel.isViewMode);
        Assert.Equal(hero.uuid, panel.data!.uuid);
        Assert.False(game.Sees("一键装备"));
        game.Rest();
        Assert.True(game.Sees(hero.GetTitle()), "title");
        Assert.True(game.Sees(hero.GetLevelString()), "level");
        panel.HideSelf();
        game.Rest();

        // A piece of equipment goes the same way, and comes back from its link only to be looked at.
        var piece = GameData.current.itemDataDict.Values.SelectMany(items => items).OfType<EquipmentDataBase>().First();
        var info = game.Open<EquipmentInfoPanel>(shown => shown.SetData(piece, ItemOperateMode.Warehouse));
        game.Tap(info.shareButton);
        game.Rest();
        Assert.Equal(ChatPanel.ExpandStatus.Full, chat.expandStatus);
        game.Tap("Send");
        bob.Pump(game);
        Assert.Contains(piece.uuid, bob.lines[^1].extraData);
        // Closes the panel only if sharing left it open; otherwise the wait below would pass on
        // the old one instead of the one the link opens.
        if (info.isShow) info.HideSelf();
        game.Rest();
        var shared = Assert.IsType<ChatMsgItem>(chat.messageItems.Last());
        // A displayed link id carries non-breaking hyphens, so the uuid is given in that form and
        // has to be turned back before the record is found.
        shared.OpenLink($"{ChatMarkup.EquipmentLink}_{piece.uuid.Replace('-', ChatMarkup.NoBreakHyphen)}");
        game.Until(() => UIManager.IsPanelShow<EquipmentInfoPanel>());
        Assert.Equal((piece.uuid, ItemOperateMode.ShowOnly), ((info.data as EquipmentDataBase)?.uuid, info.operateMode));
        // A piece that is only on show cannot be shared on from here.
        Assert.False(info.shareButton.node.activeSelf);
        info.HideSelf();
        game.Rest();

        game.Tap(own.avatarButton);
        game.Until(() => UIManager.IsPanelShow<CommanderPanel>());
        var profile = UIManager.FindPanel<CommanderPanel>()!;
        Assert.False(profile.isOtherPlayer);
        profile.HideSelf();
        game.Rest();

        bob.Send(new ChatMsg { msg = "我的指挥官档案", channel = ChatChannel.Local });
        bob.Pump(game);
        game.Until("我的指挥官档案");
        var theirs = Assert.IsType<ChatMsgItem>(chat.messageItems.Last());
        game.Tap(theirs.avatarButton);
        game.Until(() => UIManager.IsPanelShow<CommanderPanel>());
        // The profile panel is the one that just showed the player, so it must switch its state to
        // the other owner.
        Assert.True(profile.isOtherPlayer);
        Assert.Equal("雪原向导林", profile.playerNameLabel.text);
        bob.Close(game);
        game.Parity();
    });

    [Fact]
    public void ALineWhoseSharesCannotBeReadShowsItsLinksAsPlainTextAndLogsNoError() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var bob = Bob.Join(game, "捣蛋鬼");
        game.Tap("SingleMsg");
        game.Until("ChatInput");

        var link = ChatMarkup.Link(ChatMarkup.EquipmentLink, "abc", new Color(1, 0, 0), "冰镐");
        // The first text has a number where a list belongs; the second is well formed but holds a
        // null in the list. Both must be treated as no shares at all.
        foreach (var extraData in (string[])["{\"equipments\":5}", "{\"equipments\":[null],\"characters\":[]}"])
        {
            bob.Send(new ChatMsg { msg = "看看" + link, channel = ChatChannel.Local, extraData = extraData });
        }

        bob.Pump(game);
        game.Until(() => chat.messageItems.Count() == 2);
        foreach (var item in chat.messageItems.Cast<ChatMsgItem>())
        {
            // The unreadable shares are dropped as a whole, and without them the link has nothing
            // to open: the name stays and the link tag goes.
            Assert.Null(item.extraData);
            var content = item.node.GetAllInChildren<Label>().Single(label => label.node.name == "Content");
            Assert.Contains("[冰镐]", content.text);
            Assert.DoesNotContain("<link", content.text);
        }

        bob.Close(game);
    });

    [Fact]
    public void TheEmojiSheetOpenedBesideTheChannelColumnLiesClearOfIt() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        game.Tap("SingleMsg");
        game.Until("ChatInput");
        // A function and not a value, so that each call measures the sheet where it lies at that
        // moment.
        var sheet = () => game.Find("Emojis").canvasRect;
        game.Tap("Emoji");
        game.Rest();
        // The width with no column open is the measure for the narrower sheet below.
        var alone = sheet();
        game.Tap("EmojiPanel/Outside");
        game.Rest();

        game.Tap("Channels");
        game.Rest();
        game.Tap("Emoji");
        game.Rest();
        var column = game.Find("ChannelSelector").canvasRect;
        var beside = sheet();
        Assert.True(beside.min.X >= column.max.X, $"the sheet starts at {beside.min.X}, inside the column that ends at {column.max.X}");
        // The sheet has to give up width: merely moving it right would push it past the edge of
        // the chat area.
        Assert.True(beside.max.X <= game.Find("ChatArea").canvasRect.max.X && beside.width < alone.width);
    });

    [Fact]
    public void AnEmojiTappedGoesIntoTheInputAndIsSentWithTheLine() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var bob = Bob.Join(game, "向导林");
        game.Tap("SingleMsg");
        game.Until("ChatInput");
        // A send with nothing typed sends nothing and leaves the emoji to work as before.
        game.Tap("Send");
        game.Rest();
        Assert.Empty(bob.heard);
        game.Tap("Emoji");
        game.Rest();
        // Picks the item by its index, as its place in the sheet could change; the same 3 is
        // expected in the markup below.
        game.Tap(chat.node.GetAllInChildren<EmojiItem>().Single(item => item.emojiIndex == 3));
        game.Rest();

        Assert.Equal(ChatMarkup.Emoji(3), chat.input.text);
        // Picking an emoji closes the sheet, so the search has to include inactive nodes to find
        // it.
        Assert.False(chat.node.GetAllInChildren<EmojiPanel>(true).Single().isShow);
        game.Tap("Send");
        bob.Pump(game);
        game.Until(() => bob.heard.Count == 1);
        Assert.Equal([$"{TcbUtil.userData.uid}:" + ChatMarkup.Emoji(3)], bob.heard);
        Assert.Equal("", chat.input.text);
        bob.Close(game);
    });

    /// <summary>
    /// Sends a line the way a player does and returns only once it shows and the input is empty.
    /// Bob is pumped before the wait, so his list is up to date when the caller checks it.
    /// </summary>
    private static void Say(Driver game, Bob bob, string text)
    {
        game.Tap("ChatInput");
        game.Type(text);
        game.Tap("Send");
        bob.Pump(game);
        game.Until(text);
        Assert.Equal("", chat.input.text);
    }

    /// <summary>A second player on a device of their own, on the same kind of socket as the game's.</summary>
    private sealed class Bob
    {
        /// <summary>
        /// Filled in by Join, which is how the tests get a Bob.
        /// </summary>
        private OtherPlayer m_Player = null!;

        public string uid => m_Player.uid;

        /// <summary>
        /// Keeps whole messages, for tests that look into extraData; heard keeps the same lines as
        /// "uid:text" for short comparisons.
        /// </summary>
        public List<ChatMsg> lines { get; } = [];

        public List<string> heard { get; } = [];

        public static Bob Join(Driver game, string name)
        {
            // The name is set on the account as the player is created, before any line of his is
            // sent.
            var bob = new Bob { m_Player = new OtherPlayer(game, account => account.user.username = name) };
            bob.m_Player.client.OnProtobufMessageReceived += message =>
            {
                // Other kinds of message arrive on the same socket and must not count as chat
                // lines.
                if (message is not ChatMsg line) return;

                bob.lines.Add(line);
                bob.heard.Add($"{line.user.uid}:{line.msg}");
            };
            return bob;
        }

        /// <summary>
        /// Goes straight to the socket and past the chat panel, so a test can send raw tags or a
        /// broken extraData that the window would not produce.
        /// </summary>
        public void Send(ChatMsg line) => m_Player.client.Send(line);

        /// <summary>Until both sides have had all that the server pushed.</summary>
        public void Pump(Driver game) => m_Player.Pump(game);

        public void Close(Driver game) => m_Player.Close(game);
    }
}
