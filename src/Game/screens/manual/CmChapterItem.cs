/*
 * The owner sets chapterIndex, which redraws the name, picture and dot for that chapter.
 * CheckRedDot can also be called alone when only the claim has changed. A tap plays the click
 * sound and asks the panel's directory to open the chapter.
 */
namespace Frostline.Game;

/// <summary>A chapter in the directory: its picture and name, and a dot while its reward is unclaimed.</summary>
public sealed class CmChapterItem : UIItem, IClickHandler
{
    private Label m_ChapterLabel = null!;
    private Image m_ChapterImg = null!;
    private RedDot m_RedDot = null!;
    private int m_ChapterIndex;
    private CommanderManualPanel? m_Panel;

    public int chapterIndex
    {
        get => m_ChapterIndex;
        set
        {
            m_ChapterIndex = value;
            RefreshItem();
        }
    }

    /// <summary>
    /// Looked up through the parents on first use and then kept, so the item must already sit under
    /// its panel when it is first tapped.
    /// </summary>
    private CommanderManualPanel panel => m_Panel ??= node.GetInParents<CommanderManualPanel>()!;

    public void RefreshItem()
    {
        node.name = $"Chapter{m_ChapterIndex}";
        m_ChapterLabel.text = ManualLook.ChapterName(m_ChapterIndex);
        m_ChapterImg.sprite = Assets.Sprite(ManualLook.ChapterPicture(m_ChapterIndex));
        CheckRedDot();
    }

    /// <summary>
    /// The dot depends on the claim alone, so a chapter that has not been read yet shows it too.
    /// </summary>
    public void CheckRedDot() => m_RedDot.isShow = !ManualRules.IsClaimed(GameData.current.flags, m_ChapterIndex);

    public void OnClick(PointerEvent pointer)
    {
        Audio.Play(SelectableModifier.ClickSound);
        panel.directory.ShowChapter(m_ChapterIndex);
    }

    protected override SceneObject Layout() =>
        Column(Space.xs,
                ManualLook.Pasted(m_ChapterImg = Picture(null, ManualLook.CELL_WIDTH, ManualLook.PICTURE_HEIGHT), ManualLook.CELL_WIDTH - 8,
                        ManualLook.PICTURE_HEIGHT)
                    .WithRedDot(out m_RedDot),
                m_ChapterLabel = Body().Bold().Tinted(ManualLook.ink).Centered().OneLine())
            .Padding(0, Space.s, 0, 0).Size(ManualLook.CELL_WIDTH, ManualLook.CELL_HEIGHT).Having(new HitArea());
}
