namespace Frostline.Game;

/// <summary>A banner of the simulated phone, dropped in from the top of the screen; it goes by itself or at a tap.</summary>
public abstract class PhoneNoticePanel : UIPanelBase
{
    private Tween? m_HideAction;

    public override UILayer layer => UILayer.Top;

    public override AnimationType animationType => AnimationType.None;

    public override bool dontDestroyOnClean => true;

    public override bool allowForceShow => true;

    /// <summary>How long a banner stays before it hides; a new message starts the time again.</summary>
    protected abstract float shownSeconds { get; }

    protected void RestartHideTimer()
    {
        m_HideAction?.Kill();
        m_HideAction = Tweens.After(this, shownSeconds, HideSelf).Unscaled();
    }

    /// <summary>The banner's card: a heading row above the message.</summary>
    protected Node NoticeCard(params IEnumerable<SceneObject?> content) =>
        Stack(
            Card(content)
                .Padding(Space.l, Space.m).Width(656).Named("Card").Anchor(Anchors.top, 0, -Space.xl).Tappable(HideSelf))
        .Named("Notice").Fill();
}
