/*
 * Keeps the boss's health, death and revival on screen, together with the feed of recent hits. A
 * fetch replaces bossInfo and the feed; each pushed hit then changes bossInfo in place and adds
 * one line. Both paths go through RefreshBossStatus, which derives the percentage, sets isBossDead
 * and starts the countdown. When the countdown ends, a new fetch brings the boss's state from the
 * backend.
 */
namespace Frostline.Game;

public sealed partial class SpaceTimeStormPanel
{
    public const int MAX_MESSAGE_COUNT = 10;

    private const float COLLAPSED_HEIGHT = 30;
    private const float EXPANDED_MIN_HEIGHT = 160;
    private const float FALLEN_LIFT = 100;

    private readonly List<string> m_Messages = [];
    private bool m_IsBossDead;
    private bool m_IsDamageDisplayExpanded;
    /// <summary>
    /// Not null while a countdown runs; it lowers m_ReviveSeconds once a second.
    /// </summary>
    private IDisposable? m_ReviveTimer;
    private int m_ReviveSeconds;

    /// <summary>
    /// Acts only on a change, so repeated refreshes do not restart the animation. The animator may
    /// be missing when the boss could not be spawned, and the label and button are still updated
    /// then. With a height of 420 the boss stands at -210 when alive and at -110 when fallen.
    /// </summary>
    public bool isBossDead
    {
        get => m_IsBossDead;
        private set
        {
            if (m_IsBossDead == value) return;

            m_IsBossDead = value;
            if (m_BossAnimator != null)
            {
                m_BossAnimator.skeletonGraphic.material = value ? EffectFactory.UIGrayscale : Engine.Material.Normal;
                m_BossAnimator.Play(value ? Shared.AnimationType.Dead : Shared.AnimationType.Idle);

                // The fallen pose reaches well below the point the eye hovers over: lifted, it rests above the feed.
                m_BossAnimator.node.anchoredPosition = new Vector2(0, -BOSS_HEIGHT / 2 + (value ? FALLEN_LIFT : 0));
            }

            m_ReviveCounterLabel.node.SetActive(value);
            RefreshChallengeButton();
        }
    }

    public int reviveSeconds => m_ReviveSeconds;

    public IReadOnlyList<string> messages => m_Messages;

    /// <summary>The name is the sender's own text: it must not act as markup in the feed.</summary>
    public static string GetMessageByDamageInfo(Proto.STSDamageInfo damageInfo) =>
        "玩家" + Markup.Escape(damageInfo.source.username).Colorful(Theme.ice) + "对Boss造成了"
        + damageInfo.damage.ToUnitString(UNIT_DIGITS).Colorful(Theme.danger) + "点伤害";

    public async Task FetchBossInfoAsync()
    {
        // Disabled until the boss data is here, since a battle takes its health from bossInfo.
        m_ChallengeButton.interactable = false;
        var reply = await TcbUtil.CallAsync<STSBossInfo>(new STSFetchBossInfoRequest());
        if (isDestroyed) return;

        if (!reply.succeed || reply.data is not { } boss)
        {
            HintMessagePanel.Show("Boss数据拉取失败，请稍后再试", HintLevel.Error);
            return;
        }

        bossInfo = boss;
        m_ChallengeButton.interactable = true;
        ClearMessage();
        m_Messages.AddRange(boss.damageInfos.Select(GetMessageByDamageInfo));
        m_DamageDisplayLabel.text = string.Join('\n', m_Messages);
        RefreshBossStatus();
    }

    public void AddMessage(Proto.STSDamageInfo damageInfo) => AddMessage(GetMessageByDamageInfo(damageInfo));

    public void AddMessage(string message)
    {
        m_Messages.Add(message);
        // An eleventh line pushes out the oldest, so the feed keeps its newest lines at the end.
        if (m_Messages.Count > MAX_MESSAGE_COUNT) m_Messages.RemoveAt(0);
        m_DamageDisplayLabel.text = string.Join('\n', m_Messages);
    }

    public void ClearMessage()
    {
        m_Messages.Clear();
        m_DamageDisplayLabel.text = "";
    }

    /// <summary>
    /// The death count stays as fetched: raising it here on every look at a dead boss would count one death many times.
    /// The next fetch brings the backend's.
    /// </summary>
    public void RefreshBossStatus()
    {
        // A boss that never fell has no revive time at all, which lies further back than an int of seconds reaches.
        var left = (bossInfo.reviveTime - WallClock.utcNow).TotalSeconds;
        // Fractions of a second are cut off, so 0.7 seconds left counts as 0. The cap keeps a very
        // distant time from overflowing the int.
        m_ReviveSeconds = left > 0 ? (int)Math.Min(left, int.MaxValue) : 0;
        // A maximum of zero, as before any data has come, gives 0 instead of a division by zero.
        var percent = bossInfo.maxHp == 0 ? 0 : (int)((double)bossInfo.currentHp / bossInfo.maxHp * 100);
        // Rounding down would show a living boss as dead: 5 of 1000 health is 0.5 percent, cut to
        // 0 and raised to 1 here.
        if (percent == 0 && bossInfo.currentHp > 0) percent = 1;

        // A pending revival outweighs any health left in the data, so the bar reads 0 until it is
        // over.
        var shown = m_ReviveSeconds > 0 ? 0 : percent;
        m_BossHpSlider.Set(shown, 100);
        m_BossHpPercentLabel.text = $"{shown}%";
        if (shown <= 0)
        {
            isBossDead = true;
            if (m_ReviveSeconds < 1) return;

            // A second push during the countdown comes here again; without this two timers would
            // lower the same counter.
            m_ReviveTimer?.Dispose();
            RefreshReviveTimerLabel();
            m_ReviveTimer = Observable.Interval(TimeSpan.FromSeconds(1), Time.realTimers).Subscribe(OnReviveTimer).AddTo(this);
        }
        else
        {
            // Hidden here as well because the isBossDead setter returns early when the boss was
            // already alive.
            m_ReviveCounterLabel.node.SetActive(false);
            isBossDead = false;
        }
    }

    /// <summary>
    /// 125 seconds are split into 2 minutes and 5 seconds, each padded to two digits.
    /// </summary>
    public void RefreshReviveTimerLabel()
    {
        var left = TimeSpan.FromSeconds(Math.Max(m_ReviveSeconds, 0));
        m_ReviveCounterLabel.text = "复活倒计时".Translate()
            + $"：{left.Minutes:00}{"分".Translate()}{left.Seconds:00}{"秒".Translate()}";
    }

    /// <summary>
    /// Flips between the two states: the arrow is mirrored vertically, and the feed goes from a
    /// fixed 30 to a minimum of 160 with its height set to 0. Collapsed, the column's alignment to
    /// the end keeps the newest line in view.
    /// </summary>
    public void ExpandDamageDisplay()
    {
        m_IsDamageDisplayExpanded = !m_IsDamageDisplayExpanded;
        m_DamageDisplayExpandButton.node.scale = new Vector2(1, m_IsDamageDisplayExpanded ? -1 : 1);
        m_DamageDisplayLayoutElement.MinHeight(m_IsDamageDisplayExpanded ? EXPANDED_MIN_HEIGHT : COLLAPSED_HEIGHT);
        m_DamageDisplayLayoutElement.Height(m_IsDamageDisplayExpanded ? 0 : COLLAPSED_HEIGHT);
    }

    /// <summary>
    /// The last tick stops the timer before fetching, so the counter cannot run below zero while
    /// the reply is awaited.
    /// </summary>
    private void OnReviveTimer(Unit tick)
    {
        m_ReviveSeconds--;
        RefreshReviveTimerLabel();
        if (m_ReviveSeconds > 0) return;

        m_ReviveCounterLabel.node.SetActive(false);
        m_ReviveTimer?.Dispose();
        m_ReviveTimer = null;
        FetchBossInfoAsync().Forget();
    }

    /// <summary>
    /// The client delivers other message types too, and they are passed over.
    /// </summary>
    private void OnProtobufMessageReceived(IMessage message)
    {
        if (message is not Proto.STSDamageInfo damageInfo) return;

        // Damage is capped at the health left: 80 damage against 50 leaves 0 and not a wrapped or
        // negative number.
        bossInfo.currentHp -= Math.Min(damageInfo.damage, bossInfo.currentHp);
        // The time is in Unix milliseconds; zero means the hit carries no revive time, and the
        // known one stays.
        if (damageInfo.reviveTimestamp > 0) bossInfo.reviveTime = DateTimeOffset.FromUnixTimeMilliseconds(damageInfo.reviveTimestamp);
        RefreshBossStatus();
        AddMessage(damageInfo);
    }
}
