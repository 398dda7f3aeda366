namespace Frostline.Game;

/// <summary>The manual's cover: a single sheet that a tap opens, and that swings shut again over the pages.</summary>
public sealed class CommanderManualCover(BookView bookView, Animator coverAnimator) : CommanderManualBase, IClickHandler
{
    public const string OPEN_TRIGGER = "Open";

    private readonly BookView m_BookView = bookView;
    private readonly PageFlipper m_PageFlipper = new(bookView);
    private readonly Animator m_CoverAnimator = coverAnimator;

    /// <summary>The cover lies open, turned away from the pages.</summary>
    public bool isOpening { get; private set; }

    public void OnClick(PointerEvent pointer)
    {
        if (isOpening || m_IsShowing) return;

        m_CoverAnimator.Play(OPEN_TRIGGER);
        if (CommanderManualPanel.isFirstStartGame) panel.chapter.chapter = 0;
        else panel.directory.ShowIn();
        ShowOut();
    }

    public void ShowOut(Action? onEnd = null)
    {
        if (m_IsShowing) return;

        m_IsShowing = true;
        node.BringToFront();
        m_PageFlipper.FlipRightPage();
        Tweens.After(this, m_PageFlipper.rightFlipDuration, () =>
        {
            m_IsShowing = false;
            isOpening = true;
            onEnd?.Invoke();
            node.SendToBack();
        });
    }

    public void ShowIn(Action? onEnd = null)
    {
        if (m_IsShowing) return;

        if (!isOpening)
        {
            onEnd?.Invoke();
            return;
        }

        m_IsShowing = true;
        node.BringToFront();
        m_PageFlipper.FlipLeftPage();
        Tweens.After(this, m_PageFlipper.leftFlipDuration, () =>
        {
            m_IsShowing = false;
            isOpening = false;
            onEnd?.Invoke();
        });
    }

    /// <summary>Lays the cover open at once, without a turn.</summary>
    public void ShowOpen()
    {
        node.SetActive(true);
        m_BookView.currentSheet = 1;
        isOpening = true;
    }

    /// <summary>The cover opens by a tap on it, never by a drag at its edge.</summary>
    protected override void OnInit() => m_BookView.rightHotSpot.enabled = m_BookView.leftHotSpot.enabled = false;

    protected override void OnShow()
    {
        m_BookView.currentSheet = 0;
        isOpening = false;
    }
}
