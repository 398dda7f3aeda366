namespace Frostline.Game;

/// <summary>The travel itself, as the player sees it: the portal opens and swallows the heroes, faster and faster.</summary>
public sealed partial class TimePortalAnimationPanel : UISubPanelLimitedBase<TimePortalPanel>
{
    public const string TRAVEL_COMPLETED = "travelCompleted";

    /// <summary>The guide graphs' board that they all share.</summary>
    public const string GUIDE_BOARD = "Global";

    private const int RANDOM_X = 300;
    private const int RANDOM_Y = 600;

    private readonly int m_BatchCharacterCount = 8;
    private readonly float m_TravelDuration = 1.2f;
    private CharacterAnimator[] m_CharacterAnimators = [];
    private CancellationTokenSource? m_Run;
    private Vector2 m_PortalHome;

    /// <summary>Answers whether the backend accepted the travel; only then does closing announce it.</summary>
    public Task<bool> travel { get; set; } = Task.FromResult(false);

    public Node endRoot => m_EndRoot;

    public void EndBtnClick() => EndAsync().Forget();

    public static Vector2 GetRandomVec2() =>
        new(Rng.Range(-RANDOM_X, RANDOM_X), Rng.Range(-RANDOM_Y, RANDOM_Y));

    protected override void OnInit()
    {
        m_PortalHome = m_Portal.node.anchoredPosition;
        m_CharacterAnimators = [.. Enumerable.Range(0, m_BatchCharacterCount).Select(_ => CharacterFactory.Spawn(m_AnimsRoot))];
    }

    protected override void OnShow()
    {
        m_Run?.Cancel();
        m_Run = CancellationTokenSource.CreateLinkedTokenSource(destroyToken);
        Travelling(m_Run.Token).Forget();
    }

    protected override void OnHide() => m_Run?.Cancel();

    private async Task EndAsync()
    {
        Hide();
        parentPanel.HideSelf();
        if (!await travel) return;

        MessageBox.Show("穿越成功".Translate(), "穿越成功提示".Translate(), messageBoxType: MessageBoxType.Hint)
            .OnHideEnded(() => Blackboard.Shared(GUIDE_BOARD)[TRAVEL_COMPLETED] = true);
    }
}
