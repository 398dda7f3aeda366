/*
 * Fills a list cell from a mail and reflects its status. The list assigns mailData whenever it
 * binds the cell, so the setter must overwrite whatever an earlier mail left behind; RefreshStatus
 * then sets the colours, icons and flags.
 */
namespace Frostline.Game;

/// <summary>One mail in the list: its title, its age, its rewards and whether it is still new.</summary>
public sealed partial class MailItem : View
{
    public const float CellSize = 150;

    private MailData m_MailData = new();

    public MailData mailData
    {
        get => m_MailData;
        set
        {
            m_MailData = value;
            m_TitleLabel.text = value.title;
            // Read once, so age and time left are measured from the same moment.
            var now = WallClock.utcNow;
            m_TimeLabel.text = MailAge.AgeText(now - value.time);
            // Switched both ways, since a reused cell may come from a mail with the opposite
            // setting.
            m_ExpireTimeLabel.node.SetActive(value.expires);
            if (value.expires) m_ExpireTimeLabel.text = MailAge.ExpireText(value.expire - now);

            m_RewardRoot.node.SetActive(value.rewards.Count > 0);
            m_RewardRoot.SetRewards(value.rewards);
            RefreshStatus();
        }
    }

    public void RefreshStatus()
    {
        var isNew = m_MailData.status == MailData.Status.Unview;
        m_BGImage.sprite = Assets.Sprite(isNew ? m_UnviewBG : m_ViewedBG);
        m_Envelope.sprite = GlyphSprites.Get(isNew ? Glyphs.Email : Glyphs.EmailOpenOutline);
        m_Envelope.color = isNew ? Theme.gold : Theme.muted;
        m_TitleLabel.color = isNew ? Theme.text : Theme.muted;
        MainViewPanel.RefreshMailRedDot();
        // Follows the rewards, not the reading: an opened mail keeps its dot while it can still be
        // claimed.
        m_RedDot.isShow = m_MailData.CheckRewards();
        m_ReceivedFlag.SetActive(m_MailData.status == MailData.Status.Received);
    }

    /// <summary>Opens this mail; the first opening marks it read.</summary>
    public void View() => MailPanel.ViewAsync(m_MailData).Forget();
}
