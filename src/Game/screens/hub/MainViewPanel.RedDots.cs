namespace Frostline.Game;

public sealed partial class MainViewPanel
{
    /// <summary>Asks every screen behind a button of the hub whether it has something new.</summary>
    public static void RefreshRedDot() => s_Instance?.RefreshAllRedDots();

    public static void RefreshMailRedDot() => s_Instance?.m_MailUIItem.showRedDot = HasMailToRead(GameData.current);

    public static void RefreshStoreRedDot() => s_Instance?.m_MainMap.RefreshStoreRedDot();

    public static void RefreshHireRedDot() => s_Instance?.m_MainMap.RefreshHireRedDot();

    public static void RefreshMemberPromotionRedDot() => s_Instance?.m_MainMap.RefreshMemberPromotionRedDot();

    public static void RefreshCombatLabRedDot() => s_Instance?.m_MainMap.RefreshCombatLabRedDot();

    /// <summary>Lit while a hero of the main team could wear something better than what they have on.</summary>
    public void RefreshMemberRedDot()
    {
        var team = DataBridge.GetBattleTeam(BattleFieldType.MainBattlefield);
        var hasBetter = team.Any(uuid => DataBridge.FindCharacterByUUID(uuid)?.HaveBetterEquipment() == true);

        // A tab whose screen is still to come would only point at nothing.
        m_MemberUIItem.showRedDot = hasBetter && !m_MemberUIItem.isLocked;

        UIManager.FindPanel<MemberPanel>()?.CheckRedDot();
    }

    /// <summary>
    /// The buildings whose dots count what the warehouse holds follow it at once, so that a dot does not outlast what
    /// it promised: materials spent on manufacture, an order's reward taken, tickets used.
    /// </summary>
    private void OnWarehouseChanged()
    {
        RefreshMemberRedDot();
        m_MainMap.RefreshHireRedDot();
        m_MainMap.RefreshWorkshopRedDot();
        m_MainMap.RefreshTradeCenterRedDot();
    }

    /// <summary>A mail that is new, or that still holds rewards.</summary>
    public static bool HasMailToRead(GameData player) => player.mails.Exists(mail =>
        mail.status == MailData.Status.Unview || (mail.status != MailData.Status.Received && mail.rewards.Count > 0));

    private void RefreshAllRedDots()
    {
        m_ManualLUIItem.showRedDot = CommanderManualDirectory.CheckRedDot();
        m_WelfareUIItem.showRedDot = WelfarePanel.CheckRedDot();
        m_MallUIItem.showRedDot = MallPanel.CheckRedDot();
        RefreshQuestRedDot();
        FirstRechargeGiftReceivedCheck();
        RefreshMemberRedDot();
        RefreshMailRedDot();
        m_MainMap.RefreshRedDot();
    }

    private void RefreshQuestRedDot()
    {
        var hasClaim = ActivityMissionPanel.CheckRedDot();
        m_QuestsLUIItem.showRedDot = hasClaim && !m_QuestsLUIItem.isLocked;
        m_MainViewItems.Find(item => item.targetPageType == MainViewPageType.Mission)?.showRedDot = hasClaim;
    }

    /// <summary>The Base tab's dot follows the dots of the buildings, which are all awake and reachable now.</summary>
    private void LinkBaseRedDots()
    {
        var baseTab = m_MainViewItems.Find(item => item.targetPageType == MainViewPageType.Base)?.redDot;
        if (baseTab == null) return;

        foreach (var dot in m_MainMap.node.GetAllInChildren<RedDot>(includeInactive: true))
        {
            baseTab.AddChild(dot);
            if (dot.isShow) baseTab.isShow = true;
        }
    }

    private void OnProtobufMessageReceived(IMessage message)
    {
        if (message is not Proto.Mail mail) return;

        try
        {
            var mailData = GameJson.Deserialize<MailData>(mail.data) ?? throw new FormatException("An empty mail notice.");
            GameData.current.mails.Insert(0, mailData);
            MailPanel.RefreshShown();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void OnPayEnded(bool succeeded, string message, string productId)
    {
        if (!succeeded) return;

        Analytics.Event("Purchase", productId);

        m_MallUIItem.showRedDot = MallPanel.CheckRedDot();
        if (UIManager.FindPanel<MallPanel>() is { } mall)
        {
            mall.Refresh();
            mall.GetPage<MallPageRecharge>()?.Refresh();
        }

        var flags = GameData.current.flags;
        if (flags.firstRecharge) return;

        flags.firstRecharge = true;
        RefreshAllRedDots();
    }
}
