/*
 * Shows a push notice as a card with a title and a body, filling it through SetContent and hiding
 * it again by timer.
 */
namespace Frostline.Game;

/// <summary>A notification of the simulated phone, dropped in from the top of the screen, as the push service shows it.</summary>
public sealed class PushNoticePanel : PhoneNoticePanel
{
    private Label m_TitleLabel = null!;
    private Label m_ContentLabel = null!;

    protected override float shownSeconds => 8;

    /// <summary>
    /// When the UI manager gives back no panel, the notice is dropped without an error.
    /// </summary>
    public static async Task ShowAsync(PushNotice notice) =>
        (await UIManager.ShowAsync<PushNoticePanel>(blockEvent: false))?.SetContent(notice.title, notice.content);

    public PushNoticePanel SetContent(string title, string content)
    {
        (m_TitleLabel.text, m_ContentLabel.text) = (title, content);
        // Gives a second notice its own full time, not the remainder of the first one's.
        RestartHideTimer();
        return this;
    }

    /// <summary>
    /// Assigns both labels, so it must have run before SetContent touches them.
    /// </summary>
    protected override Node Layout() =>
        NoticeCard(
            Row(Space.s,
                Picture("Logo", 64, 36),
                Caption("霜线").Tinted(Theme.text).Bold(),
                Tag("模拟推送", Theme.aurora),
                Spacer(),
                Caption("刚刚")),
            m_TitleLabel = Body().Bold().OneLine().Named("Title"),
            m_ContentLabel = Body().LineHeight(1.4f).Named("Content"));
}
