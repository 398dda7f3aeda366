/*
 * Plays one long story of three players, and of a second device for one of them, against a single
 * running server. Each table.Turn lets the named device act; a name used again carries on with the
 * same device, so "ann elsewhere" is a new one on Ann's account. Turns hand on what they learn,
 * such as uids and the uuids of shared things, through captured locals, and each builds on the
 * chat lines of those before it, so they cannot be reordered. A returning device begins with
 * CatchUp before it looks for what others did, except when Ann comes back to speak.
 */
using Frostline.Desktop;
using Proto;

namespace Frostline.Game.Tests;

/// <summary>Whole games on devices of their own, on one server started as <c>./dev serve</c> starts it.</summary>
public class PlayersTogetherTests
{
    /// <summary>
    /// Ann signs up with this number and password, and her second device signs in with the same
    /// two.
    /// </summary>
    private const string Mobile = "13800001111";
    private const string Password = "frost-line-8";
    /// <summary>
    /// Tags that a rich label would obey. The turns wait for the whole string, tags included, so it
    /// has to appear as it was typed.
    /// </summary>
    private const string Shouting = "<size=400%><color=#FF0000>大家好</color></size>";
    private const string Whisper = "今晚<b>七点</b>出发";
    private const string Reply = "收到，带上热可可";

    /// <summary>The weapon that Ann finds in her warehouse and shares.</summary>
    private const int Sword = 100101;
    /// <summary>
    /// Must be the name the game shows for the item Sword: it finds the weapon in the warehouse
    /// and, in brackets, its link in the chat.
    /// </summary>
    private const string SwordName = "制式机械剑";

    /// <summary>
    /// Looked up at each use, because every device has a chat of its own; a panel kept from one
    /// turn would be the wrong one in the next.
    /// </summary>
    private static ChatPanel chat => ChatPanel.instance ?? throw new InvalidOperationException("The hub has no chat.");

    [Fact]
    public async Task PlayersChatShareAndVisitEachOtherAndASecondSignInSendsTheFirstAway()
    {
        var folder = Directory.CreateTempSubdirectory("frostline-");
        // New accounts skip the guide, so that the turns can go straight to the hub, and are
        // admins, as the turns run console commands.
        string[] serverSettings = ["--Server:NewAccount:SkipGuide=true", "--Server:NewAccount:Admin=true"];
        using (var server = GameServer.Start(new ServerOptions(folder.FullName, LaunchSettings.Load(serverSettings))))
        {
            // The devices need the address and the salt of the server just started, so it has to
            // be up before they are described.
            var devices = Scenario.With(
                $"--Backend:Address={await server.address}",
                $"--Backend:Salt={server.salt}",
                $"--{LoginEntryPanel.AllMethodsSetting}=true");
            // Declared inside the server's block, so the devices are disposed of before the server
            // they talk to.
            using var table = devices.Table();
            // Filled by Ann's and Bob's turns and compared in later ones. They start as empty
            // strings only so that the lambdas can capture them.
            string ann = "", bob = "", hero = "", heroName = "", piece = "";

            table.Turn("ann", game =>
            {
                // Ann alone signs up by phone: her second device needs an account that it can
                // enter with a number and a password.
                SignUpByPhone(game);
                ann = TcbUtil.userData.uid;
                EnterHub(game);
                game.RunConsoleCommand($"addItem {Sword}");
                // The price of one rename. The refused name below must cost nothing, or the second
                // try could not be paid.
                game.RunConsoleCommand("addBadge 100");
                game.Key(nameof(Engine.Key.Backquote));

                // Tags would take effect in every other player's chat, so a name with them is refused.
                game.Tap("PlayerInfoDisplay/Row/AvatarButton");
                game.Tap("Rename");
                // Selects the old name, so that the typed one replaces it instead of being added
                // to it.
                game.Key("Control+A");
                game.Type("<b>安娜</b>");
                game.Tap("确认修改");
                game.Until("昵称中包含无效字符");
                game.Tap("输入新的昵称");
                game.Key("Control+A");
                game.Type("极光安娜");
                game.Tap("确认修改");
                game.Until("修改成功");
                game.Tap("CommanderPanel/Close");
                game.Until("极光安娜");
            });

            table.Turn("bob", game =>
            {
                game.RegisterUntilHub();
                bob = TcbUtil.userData.uid;
                EnterHub(game);
                OpenChat(game);
            });

            table.Turn("cat", game =>
            {
                game.RegisterUntilHub();
                EnterHub(game);
                OpenChat(game);
            });

            // Ann speaks in public and shares a hero from its detail and a weapon from the warehouse.
            table.Turn("ann", game =>
            {
                game.Tap("SingleMsg");
                Say(game, Shouting);

                game.Tap("队员");
                game.Tap("MemberCell#1");
                game.Until("队员详情");
                // The uuid is kept as well as the name, so that Bob's turn can tell this hero from
                // another of the same name.
                var shared = UIManager.FindPanel<CharacterInfoPanel>()!.data!;
                (hero, heroName) = (shared.uuid, shared.GetName());
                game.Tap("Share");
                game.Until("Send");

                // The share waits in the input as its name in the rarity's colour, not as the markup behind it.
                Assert.Equal($"[{heroName}]", game.TextOf("ChatInput").Trim());
                game.Tap("Send");
                game.Until($"[{heroName}]");

                game.Tap("Expand");
                game.Tap("Left/Arrows/Arrow");
                game.Tap("仓库");
                game.Tap(SwordName);
                game.Until("装备详情");
                // The uuid stands for this very piece, where the number in Sword would fit any
                // weapon of its kind.
                piece = ((EquipmentDataBase)UIManager.FindPanel<EquipmentInfoPanel>()!.data!).uuid;
                game.Tap("EquipmentInfoPanel/Share");
                game.Until("Send");
                game.Tap("Send");
                game.Until($"[{SwordName}]");
            });

            // Bob reads it all as it was typed, looks at both shares, visits Ann and whispers to her from her profile.
            table.Turn("bob", game =>
            {
                game.CatchUp();
                game.Until(Shouting);
                Assert.Contains("极光安娜", game.FindAll("ChatMsgItem/Name").Select(name => name.Get<Label>()!.plainText));

                game.TapLink($"[{SwordName}]");
                game.Until("装备详情");
                var info = UIManager.FindPanel<EquipmentInfoPanel>()!;
                // The link must open the shared piece itself, and only for looking at: it is
                // Ann's, so Bob gets no Share button either.
                Assert.Equal((piece, ItemOperateMode.ShowOnly), (((EquipmentDataBase)info.data!).uuid, info.operateMode));
                Assert.False(game.Sees("EquipmentInfoPanel/Share"));
                game.Tap("EquipmentInfoPanel/Close");
                // Waits until the panel has gone, so that the next link is not tapped from
                // underneath it.
                game.UntilGone("装备详情");

                game.TapLink($"[{heroName}]");
                game.Until("队员详情");
                var detail = UIManager.FindPanel<CharacterInfoPanel>()!;
                // View mode is the hero's counterpart to ShowOnly: the detail opens without the
                // button that equips.
                Assert.True(detail.isViewMode);
                Assert.Equal(hero, detail.data!.uuid);
                Assert.False(game.Sees("一键装备"));
                game.Tap("CharacterInfoPanel/Frame/Header/Back");
                game.UntilGone("队员详情");

                // Picked by the sender's uid, not by position. Ann has sent three lines by now,
                // and the first of them will do.
                game.Tap(chat.messageItems.OfType<ChatMsgItem>().First(item => item.msg.user.uid == ann).avatarButton);
                game.Until("指挥官档案");
                Assert.Equal("极光安娜", UIManager.FindPanel<CommanderPanel>()!.playerNameLabel.text);
                Assert.False(game.Sees("Rename"));
                game.Tap("私聊");
                game.UntilGone("指挥官档案");
                // The button in the profile has closed it, switched the chat to the private
                // channel and chosen Ann, so the whisper below goes to her alone.
                Assert.Equal((ChatChannel.Private, ann), (chat.currentChannel, chat.currentPrivateChatTarget?.uid));
                Assert.False(game.Sees(Shouting));
                Say(game, Whisper);
            });

            // Ann finds the whisper behind a red dot, opens it and answers in private; then visits Bob.
            table.Turn("ann", game =>
            {
                game.CatchUp();
                // A private line must not turn up among the public ones; until Ann opens the
                // conversation, only the red dot tells of it.
                Assert.False(game.Sees(Whisper));
                Assert.True(game.Find("Channels/RedDot").Get<RedDot>()!.isShow);
                game.Tap("Channels");
                game.Tap("PrivateChatTarget");
                game.Until(Whisper);
                Assert.Equal((ChatChannel.Private, bob), (chat.currentChannel, chat.currentPrivateChatTarget?.uid));
                // Goes to Bob because opening his conversation has made him the current private
                // target.
                Say(game, Reply);

                game.Tap(chat.messageItems.OfType<ChatMsgItem>().First(item => item.msg.user.uid == bob).avatarButton);
                game.Until("指挥官档案");
                Assert.True(UIManager.FindPanel<CommanderPanel>()!.isOtherPlayer);
                game.Tap("CommanderPanel/Close");
            });

            table.Turn("bob", game =>
            {
                game.CatchUp();
                game.Until(Reply);
                // Compares the whole list, so the order counts and a public line left visible in
                // the private channel would fail it.
                Assert.Equal([Whisper, Reply], Shown());
            });

            // Cat heard every public line and nothing private, on screen or off it.
            table.Turn("cat", game =>
            {
                game.CatchUp();
                game.Until(Shouting);
                // Looks through all items, hidden ones too: a private line that was delivered to
                // Cat but merely not shown would be found here.
                Assert.DoesNotContain(chat.messageItems, item => item.msg.channel == ChatChannel.Private);
                Assert.Empty(chat.channelSelector.privateChatTargets);
                Assert.False(game.Sees(Whisper) || game.Sees(Reply));
                game.Tap("Channels");
                Assert.False(game.Sees("PrivateChatTarget"));
            });

            table.Turn("ann elsewhere", game =>
            {
                game.Script($"""
                    tap 手机号登录
                    tap LoginPanel/Account
                    type {Mobile}
                    tap LoginPanel/Password
                    type {Password}
                    tap LoginPanel/Login
                    tap 开始游戏
                    until MainViewPanel 30
                    """);
                // The same uid shows that this device entered Ann's account and did not create a
                // new one. This sign-in is what ends her first session.
                Assert.Equal(ann, TcbUtil.userData.uid);
            });

            table.Turn("ann", game =>
            {
                game.CatchUp();
                game.Until("强制下线");
                game.Until("您的账号已在其他设备登录");
                // The panel alone is not enough: the login scene may still be loading when it is
                // first found.
                game.Until(() => UIManager.FindPanel<AuthPanel>() != null && !SceneLoader.isLoading);

                // The reason stays in sight on the login screen, which asks for a new sign-in.
                game.Wait(3);
                Assert.True(game.Sees("强制下线") && game.Sees("您的账号已在其他设备登录"));
                game.Tap("MessageBox/Confirm");
                game.Until("手机号登录");
                // Both have to be over: a socket left open would go on receiving Ann's messages,
                // and a kept sign-in would let the device back in without asking.
                Assert.False(ProtobufWebSocketClient.main.isConnected || TcbUtil.app.isSignedIn);
            });
        }

        // Comes after the using block, since the server works in this folder until it is disposed
        // of.
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// Needs the hub with its chat unlocked, so EnterHub comes first.
    /// </summary>
    private static void OpenChat(Driver game)
    {
        game.Tap("SingleMsg");
        game.Until("ChatInput");
        game.Rest();
    }

    /// <summary>
    /// The chat keeps the items of other channels in its list and only deactivates them, hence the
    /// filter.
    /// </summary>
    private static IEnumerable<string> Shown() =>
        chat.messageItems.Where(item => item.node.activeSelf).Select(item => item.msg.msg);

    /// <summary>
    /// Sends one line to whatever channel is current; the chat must be open with its input in
    /// sight.
    /// </summary>
    private static void Say(Driver game, string text)
    {
        game.Tap("ChatInput");
        game.Type(text);
        game.Tap("Send");
        game.Until(text);
        // An emptied input shows that the text has left it, and was not just found where it had
        // been typed.
        Assert.Equal("", chat.input.text);
    }

    /// <summary>
    /// Registers and then signs in up to the hub. Nothing is typed into LoginPanel, so the sign-in
    /// relies on the registration having filled it.
    /// </summary>
    private static void SignUpByPhone(Driver game)
    {
        // Asked for first, because the script below has the code written into it when the string
        // is built.
        var code = PhoneSignUp.AskForCode(game, Mobile);
        game.Script($"""
            tap RegisterPanel/Captcha
            type {code}
            tap RegisterPanel/Password
            type {Password}
            tap RegisterPanel/Password2
            type {Password}
            tap RegisterPanel/Submit
            until LoginPanel
            tap LoginPanel/Login
            tap 同意并继续
            tap 开始游戏
            until MainViewPanel 30
            """);
    }

    /// <summary>Past the welcome mail, with the first level passed, which opens the chat.</summary>
    private static void EnterHub(Driver game)
    {
        game.Tap("MailPanel/Window/Close");
        game.RunConsoleCommand("jumpLevel 1 2");
        game.Key(nameof(Engine.Key.Backquote));
        // The command leaves the console open over the hub; the turns may tap there only once it
        // has gone.
        game.UntilGone("控制台");
    }
}
