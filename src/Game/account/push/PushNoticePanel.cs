namespace Frostline.Game;

/// <summary>A notification of the simulated phone, dropped in from the top of the screen, as the push service shows it.</summary>
public sealed class PushNoticePanel : UIPanelBase
{
    private const float ShownSeconds = 8;

    private Label m_TitleLabel = null!;
    private Label m_ContentLabel = null!;
    private Tween? m_HideAction;

    public override UILayer layer => UILayer.Top;

    public override AnimationType animationType => AnimationType.None;

    public override bool dontDestroyOnClean => true;

    public override bool allowForceShow => true;

    public static async Task ShowAsync(PushNotice notice) =>
        (await UIManager.ShowAsync<PushNoticePanel>(blockEvent: false))?.SetContent(notice.title, notice.content);

    public PushNoticePanel SetContent(string title, string content)
    {
        (m_TitleLabel.text, m_ContentLabel.text) = (title, content);
        m_HideAction?.Kill();
        m_HideAction = Tweens.After(this, ShownSeconds, HideSelf).Unscaled();
        return this;
    }

    protected override Node Layout() =>
        Stack(
            Card(
                    Row(Space.s,
                        Picture("Logo", 64, 36),
                        Caption("霜线").Tinted(Theme.text).Bold(),
                        Tag("模拟推送", Theme.aurora),
                        Spacer(),
                        Caption("刚刚")),
                    m_TitleLabel = Body().Bold().OneLine().Named("Title"),
                    m_ContentLabel = Body().LineHeight(1.4f).Named("Content"))
                .Padding(Space.l, Space.m).Width(656).Named("Card").Anchor(Anchors.top, 0, -Space.xl).Tappable(HideSelf))
        .Named("Notice").Fill();
}
