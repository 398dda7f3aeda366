/*
 * Lays out the mail window: a recycling list with an empty notice over the same space, the two
 * bulk buttons and the detail as a sub-panel. OnAwake attaches the buttons' handlers, and
 * OnRefresh supplies the mails and switches notice and buttons.
 */
namespace Frostline.Game;

public sealed partial class MailPanel
{
    /// <summary>
    /// Reuses its cells: binding a mail is just setting the cell's mailData.
    /// </summary>
    private ListView<MailData, MailItem> m_ScrollView = null!;
    private Button m_ReceivedButton = null!;
    private Button m_DeleteButton = null!;
    private Node m_ButtonGroup = null!;
    private Node m_EmptyFlag = null!;

    protected override Node Layout() =>
        Popup("邮件".Translate(), HideSelf,
                Stack(
                        m_ScrollView = Recycling<MailData, MailItem>((cell, mail) => cell.mailData = mail, MailItem.CellSize)
                            .Fill().Named("Mails"),
                        m_EmptyFlag = EmptyState("邮箱空空如也，新的来信会在这里出现".Translate()).Fill().Active(false))
                    .Grow(),
                m_ButtonGroup = Actions(
                        m_DeleteButton = QuietButton("一键删除".Translate()).Named("DeleteAll"),
                        m_ReceivedButton = PrimaryButton("一键领取".Translate()).Named("ReceiveAll"))
                    .Named("Buttons"))
            .Tall().Wide()
            .WithSubPanels(Make<MailDetailPanel>());
}
