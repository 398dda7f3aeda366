/*
 * Builds the manual's node tree and fills the fields that the rest of the panel works with. Layout
 * stacks the directory, the chapter and the cover into one book, and each layer method both
 * returns its node and stores the component it made, so those fields are null until Layout has
 * run. The cover and the chapter each get a BookView of their own, which keeps the turning of the
 * cover apart from the turning of the pages. Which layer is active is not settled here but when
 * the panel is shown.
 */
namespace Frostline.Game;

public sealed partial class CommanderManualPanel
{
    private const float BOOK_Y = 36;
    /// <summary>
    /// Measured from the screen's centre: -460 + 36 - 70 = -494, which is 70 below the lower edge
    /// of the page.
    /// </summary>
    private const float BUTTONS_Y = -ManualLook.PAGE_HEIGHT / 2 + BOOK_Y - 70;
    private const float OPEN_SECONDS = 0.6f;
    private const string TURN_SOUND = "PageTurn";
    private const float DIRECTORY_WIDTH = 168;
    private const float REWARD_LABEL_WIDTH = 72;

    private CommanderManualCover m_Cover = null!;
    private CommanderManualDirectory m_Directory = null!;
    private CommanderManualChapter m_Chapter = null!;
    private Button m_ReturnBtn = null!;
    private ManualNoviceGuide m_NoviceGuide = null!;

    protected override SceneObject Layout()
    {
        // The book and the buttons under its pages are sheltered: the toast of a claimed reward stands clear of both.
        // The back key turns the book back as its arrow does; while the arrow is hidden, on a first start before the
        // signature, the book keeps the key and stays open.
        m_ReturnBtn = IconButton(Glyphs.ArrowLeftBold).Named("Return");
        m_ReturnBtn.node.Add(new ClosesOnBack(() => m_ReturnBtn.Click()));
        // The guide starts running in OnEnable, so its node is made inactive before the component
        // is added; the panel's OnShow wakes it on a first start.
        var guide = new Node("NoviceGuide").Active(false);
        m_NoviceGuide = guide.Add(new ManualNoviceGuide());

        // The order of the arguments is the order of the layers, with the cover last so that it
        // lies over the other two.
        var book = Stack(DirectoryLayer(), ChapterLayer(), CoverLayer())
            .Size(ManualLook.PAGE_WIDTH, ManualLook.PAGE_HEIGHT).At(0, BOOK_Y).Named(UIPanelExtension.WindowName)
            .Having(new ToastShelter());
        return Stack(
            Backdrop("Manual_Desk").Fill(),
            Swatch(Color.Hex("#0B142600")).Fill().Blocking(),
            book,
            m_ReturnBtn.Anchor(Anchors.topLeft, Space.m, -Space.l),
            guide).Fill();
    }

    private Node CoverLayer()
    {
        // The glint starts invisible and is lit only by the animator's "Open" state below.
        var glint = Picture("Manual_CoverGlint", ManualLook.PAGE_WIDTH, ManualLook.PAGE_HEIGHT).Fill();
        glint.alpha = 0;
        var front = new Node("CoverFront").Children(
            Picture("Manual_Cover", ManualLook.PAGE_WIDTH, ManualLook.PAGE_HEIGHT).Fill(),
            glint,
            Body("指挥官手册".Translate()).FontSize(56).Bold().Golden().Outlined(Color.Hex("#3A2A0A")).Centered().OneLine()
                .Size(520, 80).At(0, 210),
            Caption("霜线基地 · 极地前哨".Translate()).Tinted(Color.Hex("#D9C89A")).Centered().OneLine().Size(520, 34).At(0, 150),
            Caption("轻触翻开".Translate()).Tinted(Theme.text.WithAlpha(0.8f)).Centered().OneLine().Size(300, 34).At(0, -360));
        var back = new Node("CoverBack").Children(Picture("Manual_CoverInside", ManualLook.PAGE_WIDTH, ManualLook.PAGE_HEIGHT).Fill());

        var root = Stack().Fill().Named("CommanderManualCover").Having(new HitArea());
        front.SetParent(root.node);
        back.SetParent(root.node);
        // The cover is a book of one sheet, front and inside, so the last sheet that can be
        // flipped is 1.
        var view = root.node.Add(new BookView { turnSound = TURN_SOUND });
        view.SetSheets([new BookSheet(front, back)]);
        view.lastFlippableSheet = 1;

        // The state's name must equal CommanderManualCover.OPEN_TRIGGER, which is what a tap
        // plays. The sine lifts the glint from 0 to full at t = 0.5, which is 0.3 seconds in, and
        // back to 0 at the end, so no glint is left on the cover.
        var animator = root.node.Add(new Animator(
            new AnimatorState("Closed"),
            new AnimatorState("Open", OPEN_SECONDS, t => glint.alpha = MathF.Sin(MathF.PI * Math.Clamp(t, 0, 1)))));
        m_Cover = root.node.Add(new CommanderManualCover(view, animator));
        return root;
    }

    private Node DirectoryLayer()
    {
        var grid = Grid(3, Space.s).Named("Chapters");
        var spawner = Cells<CmChapterItem>(grid.node);
        var lockItem = Make<CmChapterLockItem>();
        // Assigned inside the expression that builds the root, and handed to the directory once
        // that expression has run.
        Label progress = null!;
        // The lock tile shares the grid with the spawned chapter tiles, so it is laid out as one
        // more cell.
        lockItem.node.SetParent(grid.node);
        var root = Stack(
                Picture("Manual_Paper", ManualLook.PAGE_WIDTH, ManualLook.PAGE_HEIGHT).Fill(),
                Column(Space.m,
                        Body("目录".Translate()).FontSize(Theme.TitleSize).Bold().Tinted(ManualLook.ink).Centered().OneLine(),
                        Caption("战役推进到新的章节，手册便会多出新的篇章".Translate()).Tinted(ManualLook.fadedInk).Centered(),
                        Swatch(ManualLook.fadedInk.WithAlpha(0.35f)).Height(2),
                        grid,
                        Spacer(),
                        progress = Caption().Tinted(ManualLook.fadedInk).Centered().OneLine())
                    .Padding(Space.l, Space.xl, Space.l, Space.l).Fill())
            .Fill().Named("CommanderManualDirectory");
        // This is the group that the directory fades; it sits on the root so that the paper and
        // the tiles fade together.
        var group = root.node.GetOrAdd<CanvasGroup>();
        m_Directory = root.node.Add(new CommanderManualDirectory(group, lockItem, spawner, progress));
        return root;
    }

    private Node ChapterLayer()
    {
        var bookNode = new Node("Pages").Fill();
        var view = bookNode.Add(new BookView { turnSound = TURN_SOUND });
        // The arrows' flipper works on the same view that the chapter component receives below, so
        // both act on one book and one current sheet.
        var flipper = new PageFlipper(view);

        var left = IconButton(Glyphs.ChevronLeft, () => flipper.FlipLeftPage()).Named("PrevPage");
        var right = IconButton(Glyphs.ChevronRight, () => flipper.FlipRightPage()).Named("NextPage");
        var directoryBtn = SecondaryButton("目录".Translate()).MinWidth(DIRECTORY_WIDTH).Width(DIRECTORY_WIDTH).Named("DirectoryButton");
        var rewardLabel = Amount("×0").OneLine().MinWidth(REWARD_LABEL_WIDTH);
        var rewardBtn = PrimaryButton("领取奖励".Translate()).Named("RewardButton");
        var rewardIcon = Row(Space.xs, Picture("Icon_雪狐徽章", 36), rewardLabel);
        var reward = Row(Space.s, rewardIcon, rewardBtn.WithRedDot(out var rewardDot)).Named("Reward");
        // The row is a child of the book, which already sits at BOOK_Y, so that offset is taken
        // off again: -494 - 36 = -530 within the book.
        var buttons = Row(Space.m, left, directoryBtn, Spacer(), reward, right)
            .Size(ManualLook.PAGE_WIDTH + 40, Theme.TargetSize).At(0, BUTTONS_Y - BOOK_Y + 0).Named("Buttons")
            .Having(new ToastShelter());

        var root = Stack(bookNode, buttons).Fill().Named("CommanderManualChapter");
        var group = root.node.GetOrAdd<CanvasGroup>();
        // The front and back of a sheet are passed as functions rather than nodes, so each call
        // yields a new node for another sheet.
        m_Chapter = root.node.Add(new CommanderManualChapter(new CommanderManualChapter.ChapterParts(
            buttons, group, view, () => new Node("Front"), BackPage, directoryBtn, rewardBtn, reward.node, left.node, right.node,
            rewardLabel, rewardDot)));
        return root;
    }

    private static Node BackPage() =>
        new Node("Back").Children(Picture("Manual_PaperBack", ManualLook.PAGE_WIDTH, ManualLook.PAGE_HEIGHT).Fill());
}
