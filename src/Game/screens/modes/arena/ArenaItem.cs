/*
 * Shows one arena type as a tappable card and keeps its season line current. Layout builds the
 * labels, Awake writes the title into one of them, and OnEnable starts RefreshSeasonAsync, which
 * asks the server for the season's duration when none is held or the held one has ended. A tap
 * goes to OnClick, which looks the sub-panel up by name inside the open ArenaPanel. A ComingSoon
 * card makes no request, and an empty panel name turns the tap into a hint.
 */
namespace Frostline.Game;

/// <summary>The card of one arena type: its picture, how long its season still runs, and the way in.</summary>
public sealed class ArenaItem(ArenaType type, string panelName, string picture) : View
{
    private const float PICTURE_HEIGHT = 240;

    private Label m_TitleLabel = null!;
    private Label m_SeasonEndTimeLabel = null!;
    private Button m_Button = null!;
    private ArenaDuration? m_ArenaDuration;
    /// <summary>
    /// Set once a reply has succeeded. From then on m_ArenaDuration is taken as present, which is
    /// what the null-forgiving reads in RefreshSeasonAsync rely on.
    /// </summary>
    private bool m_HasFetchedDuration;

    public ArenaItem() : this(ArenaType.ComingSoon, "", "Arena_ComingSoon") { }

    public ArenaType arenaType => type;

    /// <summary>The sub-panel of the arena window that the card opens; empty for a type that is not open yet.</summary>
    public string targetPanelName => panelName;

    public Label seasonEndTimeLabel => m_SeasonEndTimeLabel;

    /// <summary>The season's remaining time, whole days, hours and minutes.</summary>
    public static string FormatTimeLeft(TimeSpan left) =>
        string.Format("{0:00}{1}{2:00}{3}{4:00}{5}", left.Days, "天".Translate(), left.Hours, "时".Translate(), left.Minutes, "分".Translate());

    public void OnClick()
    {
        if (string.IsNullOrEmpty(targetPanelName))
        {
            HintMessagePanel.Show("暂未开放".Translate(), HintLevel.Info);
            return;
        }

        UIManager.FindPanel<ArenaPanel>()?.FindSubPanel(targetPanelName)?.Show();
    }

    protected override void Awake() => m_TitleLabel.text = arenaType.ToString().Translate();

    protected override void OnEnable() => RefreshSeasonAsync().Forget();

    private async Task RefreshSeasonAsync()
    {
        if (arenaType == ArenaType.ComingSoon) return;

        var now = WallClock.utcNow;
        // The duration is kept between enables, so showing the card again costs no request until
        // the season's end has passed. The flag is tested first because endTime cannot be read
        // before a first success.
        if (!m_HasFetchedDuration || now > m_ArenaDuration!.endTime)
        {
            // Hidden while the request runs, so that the text of an earlier refresh does not show
            // as current.
            m_SeasonEndTimeLabel.node.SetActive(false);
            var reply = await TcbUtil.CallAsync<ArenaDuration>(new ArenaFetchDurationRequest(arenaType));
            m_SeasonEndTimeLabel.node.SetActive(true);
            if (!reply.succeed)
            {
                (m_SeasonEndTimeLabel.color, m_SeasonEndTimeLabel.text) = (Theme.danger, "获取失败".Translate());
                return;
            }

            (m_ArenaDuration, m_HasFetchedDuration) = (reply.data, true);
            // The clock is read again because the wait for the reply may have taken noticeable
            // time.
            now = WallClock.utcNow;
        }

        if (now < m_ArenaDuration!.startTime)
        {
            (m_SeasonEndTimeLabel.color, m_SeasonEndTimeLabel.text) = (Theme.danger, "已结束".Translate());
            return;
        }

        // The colour is set back because an earlier failure leaves the label in the danger colour.
        // With 2 days, 3 hours, 4 minutes and 50 seconds left, the text carries 02, 03 and 04, and
        // the seconds are dropped.
        m_SeasonEndTimeLabel.color = Theme.text;
        m_SeasonEndTimeLabel.text = "赛季剩余".Translate() + "：" + FormatTimeLeft(m_ArenaDuration.endTime - now);
    }

    protected override SceneObject Layout()
    {
        var isOpen = arenaType != ArenaType.ComingSoon;
        var card = Card(
            Stack(
                    Picture(picture, 0, PICTURE_HEIGHT).Fill(),
                    Shade(Theme.night.WithAlpha(0.85f)).Fill(0, PICTURE_HEIGHT / 2, 0, 0),
                    Column(Space.xs,
                            m_TitleLabel = Title().OneLine().Shadowed(),
                            (m_SeasonEndTimeLabel = Body().OneLine().Shadowed()).Named("SeasonEndTime").Active(isOpen))
                        .Anchor(Anchors.bottomLeft, Space.l, Space.m),
                    Glyph(isOpen ? Glyphs.ChevronRight : Glyphs.LockOutline, 56).Tinted(isOpen ? Theme.gold : Theme.muted)
                        .Anchor(Anchors.right, -Space.l, 0))
                .Height(PICTURE_HEIGHT));
        m_Button = card.Tappable(OnClick);
        return card;
    }
}
