namespace Frostline.Game;

/// <summary>
/// The commander's illustrated manual: a cover, the directory of chapters and the chapter's pages. On the very first
/// start it is where a new commander reads the prologue and signs, before the guide takes over.
/// </summary>
public sealed partial class CommanderManualPanel : UIPanelBase
{
    public override UILayer layer => UILayer.Popup;

    /// <summary>Neither skipped nor begun: the novice guide is still at its very first step.</summary>
    public static bool isFirstStartGame => GameData.current is { flags: { skipNoviceGuide: false, forceGuideIndex: 0 } };

    public CommanderManualCover cover => m_Cover;

    public CommanderManualDirectory directory => m_Directory;

    public CommanderManualChapter chapter => m_Chapter;

    public Button returnBtn => m_ReturnBtn;

    /// <summary>Runs the novice guide's first step while the manual is open on a first start.</summary>
    public ManualNoviceGuide noviceGuide => m_NoviceGuide;

    /// <summary>On a first start: the name is signed and the book has been closed again.</summary>
    public bool isClosedAfterSigning { get; private set; }

    protected override void OnAwake() => m_ReturnBtn.OnClick += OnReturnBtnClick;

    protected override void OnShow()
    {
        base.OnShow();
        isClosedAfterSigning = false;
        if (isFirstStartGame)
        {
            m_ReturnBtn.node.SetActive(false);
            m_Directory.node.SetActive(false);
            m_NoviceGuide.node.SetActive(true);
        }
        else
        {
            m_Directory.node.SetActive(true);
            m_Chapter.node.SetActive(false);
            m_ReturnBtn.node.SetActive(true);
        }

        m_Cover.node.SetActive(true);
        m_Cover.node.BringToFront();
    }

    private void OnReturnBtnClick()
    {
        if (!isFirstStartGame)
        {
            HideSelf();
            return;
        }

        m_ReturnBtn.node.SetActive(false);
        m_Chapter.GotoCover();
        Tweens.After(this, PageFlipperSeconds, () => isClosedAfterSigning = true);
    }

    private static float PageFlipperSeconds => BookView.FlipSeconds;
}
