/*
 * Builds the scene of the simulated ad and leaves its motion to Update, which fills the progress
 * bar, shifts the base picture and switches on the end card once the video has played through. The
 * corner button and the end card's button both lead to Close, whose guard makes a second press
 * harmless.
 */
namespace Frostline.Game;

public sealed partial class AdVideoView
{
    /// <summary>
    /// Furthest shift of m_Drift, reached at full progress: halfway through, with the bar at 0.5,
    /// Update sets its y to -30.
    /// </summary>
    private const float DriftHeight = 60;

    /// <summary>
    /// Layout assigns these four, and Update uses them without a null check, so Layout has to run
    /// first.
    /// </summary>
    private ProgressBar m_Progress = null!;
    private Label m_CountdownLabel = null!;
    private Node m_Drift = null!;
    private Node m_EndCard = null!;

    protected override SceneObject Layout() =>
        Stack(
                Backdrop("Login_Sky"),
                Stretched("Login_Aurora").Named("Aurora").Fill(-36, 0, -36, 0).Having(new AuroraSway(36, 3)),
                m_Drift = Stack(Stretched("Login_Base").Fill()).Fill(),
                Column(Space.m,
                        Picture("Logo", 480, 272),
                        Heading("极夜将至，小队集结").Golden().Centered(),
                        Body("招募队员、升级装备，守护雪原上的每一座观测站").Tinted(Theme.text).Centered())
                    .Anchor(Anchors.top, 0, -180).Width(640).Tappable(Click).Named("Advert"),
                Pill(Tag("模拟广告", Theme.aurora), m_CountdownLabel = Body().Bold().OneLine().Named("Countdown"))
                    .Anchor(Anchors.topLeft, Space.l, -Space.l),
                CloseButton(Close).Anchor(Anchors.topRight, -Space.l, -Space.l),
                m_EndCard = Card(
                        Row(Space.s, Glyph(Glyphs.GiftOutline, 48).Tinted(Theme.gold), Heading("奖励已发放").Grow()),
                        Caption("这是游戏内模拟的激励视频，不会连接真实的广告服务。").LineHeight(1.4f),
                        Actions(PrimaryButton("关闭广告", Close).Named("Finish")))
                    .Padding(Space.l).Width(560).Anchor(Anchors.bottom, 0, 220).Named("EndCard").Active(false),
                (m_Progress = Progress(Theme.gold, withLabel: false)).node.Height(12).DockBottom(Space.xl, sides: Space.l))
            .Fill().Blocking();
}
