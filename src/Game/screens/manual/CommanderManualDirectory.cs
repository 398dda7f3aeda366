/*
 * Shows a tile for each open chapter and a lock tile, above a line that sums up reading and
 * claims. OnShow rebuilds the tiles from the player's progress and leaves the page opaque and
 * clickable. ShowOutChapter and ShowInChapter then fade the same canvas group, one to give way to
 * the chapter's pages and the other to come back. Both stop a running fade before starting their
 * own, so the latest call decides the alpha.
 */
namespace Frostline.Game;

/// <summary>The chapters open so far, each with its picture, and the next one still locked.</summary>
public sealed class CommanderManualDirectory(
    CanvasGroup canvasGroup, CmChapterLockItem chapterLockItem, CellSpawner<CmChapterItem> chapterSpawner, Label progressLabel)
    : CommanderManualBase
{
    public const float FADE_SECONDS = 0.5f;

    private readonly CanvasGroup m_CanvasGroup = canvasGroup;
    private readonly CmChapterLockItem m_ChapterLockItem = chapterLockItem;
    private readonly CellSpawner<CmChapterItem> m_ChapterSpawner = chapterSpawner;
    private readonly List<CmChapterItem> m_ChapterItems = [];
    private readonly Label m_ProgressLabel = progressLabel;

    /// <summary>
    /// A live view of the list that OnShow clears and refills, so a caller that keeps it sees the
    /// new tiles after the next show.
    /// </summary>
    public IReadOnlyList<CmChapterItem> chapterItems => m_ChapterItems;

    /// <summary>Lit while the manual is open to the player and a chapter up to the furthest campaign chapter holds its reward.</summary>
    public static bool CheckRedDot() =>
        !UnlockManager.CheckIsLocked(UnlockType.CommanderManual) && ManualRules.HasUnclaimed(GameData.current);

    public void ShowIn() => node.SetActive(true);

    public void ShowChapter(int chapter)
    {
        panel.chapter.chapter = chapter;
        panel.chapter.node.SetActive(true);
        ShowOutChapter();
    }

    public void ShowOutChapter(Action? onEnd = null)
    {
        node.SetActive(true);
        (m_CanvasGroup.alpha, m_CanvasGroup.interactable) = (1, false);
        m_CanvasGroup.KillTweens();
        m_CanvasGroup.TweenAlpha(0, FADE_SECONDS).OnComplete(() =>
        {
            // The callback runs while the directory is still active, and the node goes inactive
            // right after it.
            onEnd?.Invoke();
            node.SetActive(false);
        });
    }

    public void ShowInChapter(Action? onEnd = null)
    {
        node.SetActive(true);
        node.BringToFront();
        m_CanvasGroup.alpha = 0;
        m_CanvasGroup.KillTweens();
        m_CanvasGroup.TweenAlpha(1, FADE_SECONDS).OnComplete(() =>
        {
            // Taps are taken again only once the fade is complete; ShowOutChapter turned them off
            // before its own fade.
            m_CanvasGroup.interactable = true;
            onEnd?.Invoke();
        });
    }

    public void RefreshRedDot()
    {
        foreach (var item in m_ChapterItems) item.CheckRedDot();
        RefreshProgress();
    }

    private void RefreshProgress()
    {
        // Counted over the tiles, the sealed one too, so that the line and the tiles tell the same story.
        var player = GameData.current;
        var open = Enumerable.Range(0, ManualRules.LastChapter + 1).Where(chapter => ManualRules.IsOpen(player, chapter)).ToList();
        var read = open.Count(chapter => ManualRules.IsRead(player.flags, chapter));
        var claimed = open.Count(chapter => ManualRules.IsClaimed(player.flags, chapter));
        // The lock tile counts only while it is active: three open chapters and a visible lock
        // make 4.
        var tiles = open.Count + (m_ChapterLockItem.node.activeSelf ? 1 : 0);
        m_ProgressLabel.text = "手册进度".TranslateFormat(read, tiles, claimed);
    }

    protected override void OnShow()
    {
        // Chapters count from 0, so a furthest open chapter of 2 gives three tiles: 0, 1 and 2.
        var count = ManualRules.OpenChapter(GameData.current) + 1;
        m_ChapterSpawner.Bind(Enumerable.Range(0, count), (cell, chapter) => cell.chapterIndex = chapter);
        m_ChapterItems.Clear();
        m_ChapterItems.AddRange(m_ChapterSpawner.cells);
        m_ChapterLockItem.RefreshItem();
        // Binding may have added cells to the same grid, so the lock tile is moved behind them in
        // order again.
        m_ChapterLockItem.node.BringToFront();
        (m_CanvasGroup.alpha, m_CanvasGroup.interactable) = (1, true);
        RefreshProgress();
    }
}
