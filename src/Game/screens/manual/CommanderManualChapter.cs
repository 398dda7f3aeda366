/*
 * Setting chapter starts BuildAsync, which provides enough sheets, places one page on each front
 * and then calls ShowIn to display the chapter and play its first page. Each turn of the book
 * refreshes the buttons and plays the page it lands on. m_Chapter is the chapter chosen,
 * m_BuildingChapter the one whose pages are being made, or -1.
 */
namespace Frostline.Game;

/// <summary>One chapter's pages in the book: each plays once, is turned only once read, and the last holds the reward.</summary>
public sealed partial class CommanderManualChapter : CommanderManualBase
{
    public const string PAGE_ADDRESS = "CM-C{0}-P{1}";

    private readonly ChapterParts m_Parts;
    /// <summary>
    /// Indexed by sheet. A slot is null until its page has been made, and stays null if no page
    /// component was found.
    /// </summary>
    private CmFrontPage?[] m_FrontPages = [];
    private int m_Chapter = -1;
    private int m_BuildingChapter = -1;

    public CommanderManualChapter(ChapterParts parts) => m_Parts = parts;

    /// <summary>The references that the chapter view works with, made by the panel's layout.</summary>
    public sealed record ChapterParts(
        Node btnsRoot, CanvasGroup canvasGroup, BookView bookView, Func<Node> frontPageTemplate, Func<Node> backPageTemplate,
        Button directoryBtn, Button rewardBtn, Node rewardRoot, Node leftBtnGO, Node rightBtnGO, Label rewardLabel, RedDot rewardRedDot);

    public BookView bookView => m_Parts.bookView;

    public IReadOnlyList<CmFrontPage?> frontPages => m_FrontPages;

    /// <summary>Choosing the chapter in view shows it again from its first page; another builds its pages first.</summary>
    public int chapter
    {
        get => m_Chapter;
        set
        {
            // A second tap while the pages are still being made must not show pages that do not exist yet.
            if (value == m_BuildingChapter) return;

            if (value == m_Chapter)
            {
                bookView.currentSheet = 0;
                ShowIn();
                return;
            }

            // Set before the build starts, so that the build can tell at its end whether its
            // chapter is still the chosen one.
            m_Chapter = value;
            BuildAsync(value).Forget();
        }
    }

    public bool isBuilding => m_BuildingChapter >= 0;

    /// <summary>
    /// Pages count from 1: chapter 2, page 1 gives "CM-C2-P1", the form that
    /// CmFrontPage.ParseAddress reads back.
    /// </summary>
    public static string PageAddress(int chapter, int page) => string.Format(PAGE_ADDRESS, chapter, page);

    public void ShowIn()
    {
        RefreshButtons();
        // If this enables the layer, OnShow hides the buttons again; they return when the page
        // started below ends and refreshes them.
        node.SetActive(true);
        ShowPage();
    }

    public void ShowPage()
    {
        var sheet = bookView.currentSheet;
        // The book can hold more sheets than the chapter has pages, hence the bound.
        if (sheet < m_FrontPages.Length) m_FrontPages[sheet]?.Show();
    }

    public void GotoCover()
    {
        HideTurnButtons();
        panel.cover.node.SetActive(true);
        panel.cover.node.BringToFront();
        panel.cover.ShowIn(() => node.SetActive(false));
    }

    protected override void OnInit()
    {
        m_Parts.directoryBtn.OnClick += OnDirectoryBtnClick;
        m_Parts.rewardBtn.OnClick += () => OnRewardBtnClick().Forget();
        bookView.onFlipped += () =>
        {
            RefreshButtons();
            ShowPage();
        };
    }

    protected override void OnShow()
    {
        m_Parts.btnsRoot.SetActive(false);
        bookView.currentSheet = 0;
        bookView.RedrawPages();
    }

    private async Task BuildAsync(int chapter)
    {
        m_BuildingChapter = chapter;
        try
        {
            var pageCount = ManualRules.PageCount(chapter);
            // Sheets are reused and only ever added: going from six pages to four leaves six
            // sheets, and lastFlippableSheet marks where the chapter ends.
            var sheets = bookView.sheets.ToList();
            while (sheets.Count < pageCount) sheets.Add(new BookSheet(m_Parts.frontPageTemplate(), m_Parts.backPageTemplate()));
            foreach (var sheet in sheets)
            {
                sheet.front.SetParent(bookView.node);
                sheet.back.SetParent(bookView.node);
            }

            bookView.SetSheets(sheets);
            m_FrontPages = new CmFrontPage?[pageCount];
            for (var i = 0; i < pageCount; i++)
            {
                var front = sheets[i].front;
                // Clears the previous chapter's page from the sheet. The copy is needed because
                // destroying a child changes the list being walked.
                foreach (var old in front.children.Where(child => child.Get<CmFrontPage>() != null).ToArray()) old.Destroy();

                var page = ManualPages.Instantiate(PageAddress(chapter, i + 1), front);
                // Spreads the work over one page a frame, and stops it if the component is
                // destroyed.
                await Wait.NextFrame(destroyToken);
                m_FrontPages[i] = page?.Get<CmFrontPage>();
            }

            bookView.firstFlippableSheet = 0;
            // Four pages give 3; one page or none gives 0, which leaves nothing to turn.
            bookView.lastFlippableSheet = pageCount < 2 ? 0 : pageCount - 1;
            bookView.currentSheet = 0;
        }
        finally
        {
            m_BuildingChapter = -1;
        }

        // If another chapter was chosen meanwhile, this build ends without showing itself.
        if (m_Chapter == chapter) ShowIn();
    }
}
