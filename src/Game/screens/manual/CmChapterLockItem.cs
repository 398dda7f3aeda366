/*
 * RefreshItem derives the card from the player's progress: it shows the chapter after the highest
 * one reached, or hides when there is none left. It must be called again when progress changes,
 * since nothing here listens for that.
 */
namespace Frostline.Game;

/// <summary>The next chapter, greyed and sealed until the campaign chapter before it is won.</summary>
public sealed class CmChapterLockItem : LockableUIItem
{
    private const string ERROR_SOUND = "Error";

    private Label m_ChapterLabel = null!;
    private Image m_ChapterImg = null!;
    private int m_CurrentTopChapter;

    public void RefreshItem()
    {
        m_CurrentTopChapter = ManualRules.ReachedChapter(GameData.current);
        // Set on each refresh: after a chapter is won the card moves on to the following one
        // instead of opening.
        isLocked = true;
        if (m_CurrentTopChapter >= ManualRules.LastChapter)
        {
            node.SetActive(false);
            return;
        }

        node.SetActive(true);
        var next = m_CurrentTopChapter + 1;
        m_ChapterLabel.text = ManualLook.ChapterName(next);
        m_ChapterImg.sprite = Assets.Sprite(ManualLook.ChapterPicture(next));
        // With chapter 3 reached, the card pictures chapter 4, while the hint is given 3 and the
        // number of levels per chapter, which names the last level of chapter 3.
        SetLockedInfo("通关X-X解锁".TranslateFormat(m_CurrentTopChapter, ManualRules.LevelsPerChapter));
    }

    protected override void OnLockedClick()
    {
        base.OnLockedClick();
        Audio.Play(ERROR_SOUND);
    }

    protected override SceneObject Layout() =>
        Column(Space.xs,
                Stack(
                        ManualLook.Pasted(m_ChapterImg = Picture(null, ManualLook.CELL_WIDTH, ManualLook.PICTURE_HEIGHT),
                            ManualLook.CELL_WIDTH - 8, ManualLook.PICTURE_HEIGHT),
                        Swatch(Color.Hex("#0B1426B0"), 4).Fill(),
                        Glyph(Glyphs.Lock, 44).Tinted(Theme.text).At(0, 0))
                    .Size(ManualLook.CELL_WIDTH - 8, ManualLook.PICTURE_HEIGHT).Named(LockName),
                m_ChapterLabel = Body().Bold().Tinted(ManualLook.fadedInk).Centered().OneLine())
            .Padding(0, Space.s, 0, 0).Size(ManualLook.CELL_WIDTH, ManualLook.CELL_HEIGHT).Named("ChapterLock");
}
