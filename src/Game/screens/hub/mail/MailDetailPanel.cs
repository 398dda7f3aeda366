/*
 * Shows one mail in full and offers either to claim its rewards or just to close. SetMail fills
 * the window from the mail and has to be called for each mail shown; the claim button then goes
 * through MailPanel.ReceiveAsync, which talks to the server and updates the shared data.
 */
namespace Frostline.Game;

/// <summary>A mail opened: what it says, what it holds, and the claim.</summary>
public sealed class MailDetailPanel : UISubPanelLimitedBase<MailPanel>
{
    private Label m_TitleLabel = null!;
    private Label m_ContentLabel = null!;
    private RewardList m_RewardItems = null!;
    private Node m_RewardSection = null!;
    private Button m_ReceiveButton = null!;
    private Button m_ConfirmButton = null!;
    private MailData? m_MailData;

    public MailData? mailData => m_MailData;

    /// <summary>It keeps the mail itself, not the cell, which the list may give to another mail meanwhile.</summary>
    public MailDetailPanel SetMail(MailData mail)
    {
        m_MailData = mail;
        m_TitleLabel.text = mail.title;
        m_ContentLabel.text = mail.GetContent();
        var claimable = mail.CheckRewards();
        // Exactly one of the two buttons shows, so a mail with nothing left to claim can still be
        // confirmed.
        m_ReceiveButton.node.SetActive(claimable);
        m_ConfirmButton.node.SetActive(!claimable);
        // Depends on the rewards themselves, not on whether they can be claimed: a received mail
        // keeps its attachments in view, marked as taken.
        m_RewardSection.SetActive(mail.rewards.Count > 0);
        m_RewardItems.SetRewards(mail.rewards, hasGot: mail.status == MailData.Status.Received);
        return this;
    }

    public void ReceiveRewards() => ReceiveRewardsAsync().Forget();

    protected override SceneObject Layout() =>
        Popup(m_TitleLabel = PlateTitle(), Hide,
                Scroll(m_ContentLabel = Body().LineHeight(1.5f).TopAligned().Padding(Space.m).Named("Content")).Grow()
                    .Framed("Frame_Well"),
                m_RewardSection = Column(Space.s, SectionHeader("附件".Translate()), m_RewardItems = RewardRow())
                    .Named("Attachments"),
                Actions(
                    m_ReceiveButton = PrimaryButton("领取".Translate(), ReceiveRewards).Named("Receive"),
                    m_ConfirmButton = SecondaryButton("确认".Translate(), Hide).Named("Confirm")))
            .Tall(840);

    private async Task ReceiveRewardsAsync()
    {
        // Held in a local, so the claim stays with this mail even if SetMail changes the field.
        if (m_MailData is not { } mail) return;

        // A mail already received sends no request. ReceiveAsync reports its own failure, and the
        // window closes in either case.
        if (mail.status != MailData.Status.Received) await MailPanel.ReceiveAsync(mail);
        Hide();
    }
}
