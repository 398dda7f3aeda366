/*
 * These methods decide which buttons the reader sees, record pages as viewed and claim the
 * chapter's reward. RefreshButtons works from the player's flags and the current sheet, so it must
 * run after either changes. A page's end reaches it through PageShowEndCallback, a turn through
 * the book's flip event.
 */
namespace Frostline.Game;

public sealed partial class CommanderManualChapter
{
    /// <summary>Turning on is open only past a page that has played to its end.</summary>
    public void RefreshButtons()
    {
        if (m_Chapter < 0) return;

        var flags = GameData.current.flags;
        var sheet = bookView.currentSheet;
        // Sheets count from 0 and pages from 1, so sheet 0 holds page 1.
        var isRead = ManualRules.IsViewed(flags, m_Chapter, sheet + 1);
        var isLastSheet = sheet >= bookView.sheets.Count - 1;

        bookView.rightHotSpot.enabled = isRead && !isLastSheet;
        m_Parts.btnsRoot.SetActive(isRead);
        m_Parts.leftBtnGO.SetActive(sheet > bookView.firstFlippableSheet);
        // In a chapter of four pages the last flippable sheet is 3: sheets 0 to 2 offer the right
        // button once read, and sheet 3 offers the directory and any unclaimed reward instead.
        var showsRight = isRead && sheet < bookView.lastFlippableSheet;
        m_Parts.rightBtnGO.SetActive(showsRight);
        m_Parts.directoryBtn.node.SetActive(!showsRight && !CommanderManualPanel.isFirstStartGame);

        if (CommanderManualPanel.isFirstStartGame)
        {
            m_Parts.rewardRoot.SetActive(false);
            return;
        }

        var showsReward = isRead && !ManualRules.IsClaimed(flags, m_Chapter) && !showsRight;
        m_Parts.rewardRoot.SetActive(showsReward);
        if (!showsReward) return;

        m_Parts.rewardRedDot.isShow = true;
        m_Parts.rewardLabel.text = $"×{ManualRules.Reward(m_Chapter)}";
    }

    /// <summary>Started by a page as it finishes playing; the upload runs behind the reading.</summary>
    public void PageShowEndCallback(int page) => PageShowEndAsync(m_Chapter, page).Forget();

    private async Task PageShowEndAsync(int chapter, int page)
    {
        var flags = GameData.current.flags;
        if (!ManualRules.IsViewed(flags, chapter, page))
        {
            // Marked before the upload is awaited, so showing the page again meanwhile sends no
            // second request. The mark stays if the upload fails.
            ManualRules.MarkViewed(flags, chapter, page);
            var reply = await TcbUtil.CallAsync(new UploadCMInfoRequest(chapter, page), triggerEvent: false);
            if (!reply.succeed) Log.Error("指挥官手册信息上传失败：" + reply.msg);
        }

        // For a newly read page this runs only after the server has replied, whether or not the
        // upload succeeded.
        RefreshButtons();
    }

    private async Task OnRewardBtnClick()
    {
        // Kept in a local because the reader may open another chapter before the reply comes, and
        // the reward belongs to this one.
        var chapter = m_Chapter;
        var flags = GameData.current.flags;
        if (ManualRules.IsClaimed(flags, chapter))
        {
            HintMessagePanel.Show("已领取".Translate());
            return;
        }

        var reply = await TcbUtil.CallAsync(new ReceiveCMRewardRequest(chapter));
        if (!reply.succeed)
        {
            HintMessagePanel.Show("指挥官手册奖励领取失败：" + reply.msg);
            return;
        }

        DataBridge.AddSnowFoxBadge(ManualRules.Reward(chapter), showExtra: true);
        // Recorded only once the server has agreed, and before the directory's and main view's
        // dots are refreshed.
        flags.CMReceivedRewards.Add(chapter);
        m_Parts.rewardRedDot.isShow = false;
        m_Parts.rewardRoot.SetActive(false);
        panel.directory.RefreshRedDot();
        MainViewPanel.RefreshRedDot();
    }

    private void OnDirectoryBtnClick()
    {
        HideTurnButtons();
        // The chapter stays active behind the directory until the callback switches it off.
        panel.directory.ShowInChapter(() => node.SetActive(false));
    }

    private void HideTurnButtons()
    {
        m_Parts.leftBtnGO.SetActive(false);
        m_Parts.rightBtnGO.SetActive(false);
        m_Parts.directoryBtn.node.SetActive(false);
    }
}
