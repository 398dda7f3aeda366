/*
 * Builds the manual's pages in code and offers them as templates by address. Instantiate calls
 * Register, which on its first run ties each row of the config table to a Build call for that
 * chapter and page, and then loads the template. Build works down the page from the top: each
 * piece is wrapped by Element and set by Place, which moves a shared y cursor below it. The order
 * of the Place calls is therefore the order on the page, and inserting one pushes down whatever
 * follows.
 */
namespace Frostline.Game;

/// <summary>
/// The page templates of the manual, one at "CM-C{chapter}-P{page}" for every row of its table. A page is laid out from
/// its chapter's texts: a chapter opens with its title and picture, and every page reads its paragraphs from the terms
/// "手册_{chapter}_{page}_{n}" for as many n as there are.
/// </summary>
public static class ManualPages
{
    /// <summary>
    /// Where the first element's upper edge lies, measured up from the page's centre: 460 - 84 =
    /// 376.
    /// </summary>
    private const float TOP = ManualLook.PAGE_HEIGHT / 2 - 84;
    private const float TEXT_WIDTH = 512;
    private const float LINE_HEIGHT = 1.5f;
    private const float SPACING = 18;
    private const float BIG_PICTURE_HEIGHT = 290;
    private const float VIGNETTE_WIDTH = 300;
    private const float VIGNETTE_HEIGHT = 190;
    private const float SIGNATURE_WIDTH = 400;
    private const float SEAL_SIZE = 150;

    /// <summary>At first start the guide's words sit under the signature's pointer; the lamp keeps below them.</summary>
    private const float GUIDE_WORDS_ROOM = 128;

    /// <summary>The lamp that the base never lets go out, under the new commander's name.</summary>
    private const string HANDOVER_PICTURE = "Manual_Lamp";

    /// <summary>
    /// Picked by remainder, so more chapters than pictures simply start the list over; a change of
    /// order or length changes the pictures on existing pages.
    /// </summary>
    private static readonly string[] s_Vignettes =
        ["Manual_Map", "Manual_Tracks", "Manual_Radio", "Manual_Compass", "Manual_Lamp", "Manual_Tent"];

    private static bool s_IsRegistered;

    /// <summary>The page at that address, under <paramref name="parent"/>; none when the table has no such page.</summary>
    public static Node? Instantiate(string address, Node parent)
    {
        // Registering on demand means that callers need no set-up step before asking for a page.
        Register();
        return Assets.Load<Template>(address)?.Instantiate(parent);
    }

    public static void Register()
    {
        if (s_IsRegistered) return;

        // The table is read a single time, so rows added to it later get no template.
        s_IsRegistered = true;
        foreach (var row in ConfigLoader.commanderManualConfigs)
        {
            var (chapter, page) = (row.chapter, row.page);
            // Only the recipe is stored here; the page's nodes and texts are made when the
            // template calls Build.
            Assets.RegisterTemplate(CommanderManualChapter.PageAddress(chapter, page), () => Build(chapter, page));
        }
    }

    /// <summary>The terms of a page's paragraphs, in reading order.</summary>
    public static IEnumerable<string> Paragraphs(int chapter, int page)
    {
        // Counting starts at 1 and stops at the first missing term, so a gap hides the rest: with
        // terms 1, 2 and 4, paragraph 4 is not shown.
        for (var n = 1; Terms.TryGet(ParagraphTerm(chapter, page, n), out _); n++) yield return ParagraphTerm(chapter, page, n);
    }

    public static string ParagraphTerm(int chapter, int page, int n) => $"手册_{chapter}_{page}_{n}";

    public static string TitleTerm(int chapter) => $"手册标题_{chapter}";

    /// <summary>The prologue's last page is where the commander signs.</summary>
    public static bool HoldsSignature(int chapter, int page) => chapter == 0 && page == ManualRules.PageCount(0);

    /// <summary>
    /// Lays out one page. The opening page has chapter name, title and picture above the text, the
    /// second has a vignette above it, and later ones have the vignette below it. The last page of
    /// a chapter ends with the seal, or with the signature in the prologue.
    /// </summary>
    private static Node Build(int chapter, int page)
    {
        var root = new Node("Page").Size(ManualLook.PAGE_WIDTH, ManualLook.PAGE_HEIGHT);
        root.Add(new Image(Assets.Sprite("Manual_Paper")));
        // The running head and page number sit at fixed places and do not move the cursor.
        Decorate(root, chapter, page);

        var y = TOP;
        if (page == 1)
        {
            Place(root, Element(CmPageElement.ElementAnimationType.None,
                Kit.Caption(ManualLook.ChapterName(chapter)).Tinted(ManualLook.stamp).Bold().Centered()), ref y, 34);
            Place(root, Element(CmPageElement.ElementAnimationType.Text,
                Kit.Body(TitleTerm(chapter).Translate()).FontSize(Theme.TitleSize).Bold().Tinted(ManualLook.ink).Centered(), TitleTerm(chapter)),
                ref y, 60);
            var picture = ManualLook.Pasted(Kit.Picture(ManualLook.ChapterPicture(chapter), TEXT_WIDTH, BIG_PICTURE_HEIGHT), TEXT_WIDTH,
                BIG_PICTURE_HEIGHT);
            Place(root, Element(CmPageElement.ElementAnimationType.Image, picture), ref y, BIG_PICTURE_HEIGHT);
        }
        else if (page == 2)
        {
            // With six pictures, chapter 7 takes index 1, "Manual_Tracks".
            var vignette = s_Vignettes[chapter % s_Vignettes.Length];
            var picture = ManualLook.Pasted(Kit.Picture(vignette, VIGNETTE_WIDTH, VIGNETTE_HEIGHT), VIGNETTE_WIDTH, VIGNETTE_HEIGHT);
            Place(root, Element(CmPageElement.ElementAnimationType.Image, picture), ref y, VIGNETTE_HEIGHT, VIGNETTE_WIDTH);
        }

        foreach (var term in Paragraphs(chapter, page))
        {
            var text = term.Translate();
            var label = Kit.Body(text).Tinted(ManualLook.ink).LineHeight(LINE_HEIGHT).TopAligned();
            Place(root, Element(CmPageElement.ElementAnimationType.Text, label, term), ref y, ParagraphHeight(text));
        }

        // The signature page is left out because it brings a picture of its own, the lamp.
        if (page > 2 && !HoldsSignature(chapter, page))
        {
            // Adding the page number varies the picture within a chapter: chapter 1 shows index 4
            // on page 3 and index 5 on page 4.
            var vignette = s_Vignettes[(chapter + page) % s_Vignettes.Length];
            var picture = ManualLook.Pasted(Kit.Picture(vignette, VIGNETTE_WIDTH, VIGNETTE_HEIGHT), VIGNETTE_WIDTH, VIGNETTE_HEIGHT);
            Place(root, Element(CmPageElement.ElementAnimationType.Image, picture), ref y, VIGNETTE_HEIGHT, VIGNETTE_WIDTH);
        }

        if (HoldsSignature(chapter, page))
        {
            Place(root, Element(CmPageElement.ElementAnimationType.None, Signature()), ref y, 150);
            // Comes on top of the usual spacing, so the lamp starts 18 + 128 = 146 below the
            // signature block.
            y -= GUIDE_WORDS_ROOM;
            var lamp = ManualLook.Pasted(Kit.Picture(HANDOVER_PICTURE, VIGNETTE_WIDTH, VIGNETTE_HEIGHT), VIGNETTE_WIDTH, VIGNETTE_HEIGHT);
            Place(root, Element(CmPageElement.ElementAnimationType.Image, lamp), ref y, VIGNETTE_HEIGHT, VIGNETTE_WIDTH);
        }
        else if (page == ManualRules.PageCount(chapter)) Place(root, Element(CmPageElement.ElementAnimationType.Image, Seal()), ref y, SEAL_SIZE);

        root.Add(new CmFrontPage());
        return root;
    }

    /// <summary>Lines of body text fill the width at one character a type size; a blank line breaks a paragraph.</summary>
    private static float ParagraphHeight(string text)
    {
        // Rounded down to whole characters. Were the type size 32, a line would hold 512 / 32 =
        // 16, and 40 characters would take 3 lines.
        var perLine = (int)(TEXT_WIDTH / Theme.BodySize);
        // An empty line has length 0 and would count as none, so it is raised to 1 to keep the
        // blank line's height.
        var lines = text.Split('\n').Sum(line => Math.Max(1, (int)Math.Ceiling(line.Length / (double)perLine)));
        // The result is an estimate from the text's length, not a measurement of the label, so it
        // depends on the text width, type size and line height used for paragraphs.
        return lines * Theme.BodySize * LINE_HEIGHT + 6;
    }

    /// <summary>
    /// Marks a node as a page element with its kind of animation. The term is given for titles and
    /// paragraphs and stays null for the other elements.
    /// </summary>
    private static Node Element(CmPageElement.ElementAnimationType type, SceneObject content, string? term = null)
    {
        var node = content.node;
        node.Add(new CmPageElement(type, term));
        return node;
    }

    /// <summary>
    /// Takes y as the element's upper edge and leaves it at the next one's. Anchors go by the
    /// centre, hence the half height. On an opening page y starts at 376: the 34 high caption is
    /// centred at 359 and y becomes 324, the title is centred at 294 and y becomes 246, the picture
    /// is centred at 101 and the text starts at -62.
    /// </summary>
    private static void Place(Node page, Node element, ref float y, float height, float width = TEXT_WIDTH)
    {
        element.SetParent(page);
        element.Size(width, height).Anchor(Anchors.center, 0, y - height / 2);
        y -= height + SPACING;
    }

    private static void Decorate(Node sheet, int chapter, int page)
    {
        // The heads are centred at 420 and the rule lies at 398, which leaves 22 above the first
        // element at TOP; moving either means checking the other.
        var top = ManualLook.PAGE_HEIGHT / 2 - 40;
        Kit.Caption("指挥官手册".Translate()).Tinted(ManualLook.fadedInk).OneLine().Size(240, 30)
            .Anchor(Anchors.center, -150, top).node.SetParent(sheet);

        // A chapter's first page carries its title in large type already.
        if (page > 1)
        {
            Kit.Caption(TitleTerm(chapter).Translate()).Tinted(ManualLook.fadedInk).RightAligned().OneLine().Size(240, 30)
                .Anchor(Anchors.center, 150, top).node.SetParent(sheet);
        }

        Kit.Swatch(ManualLook.fadedInk.WithAlpha(0.35f)).Size(TEXT_WIDTH, 2).Anchor(Anchors.center, 0, top - 22).node.SetParent(sheet);
        Kit.Caption($"— {page} —").Tinted(ManualLook.fadedInk).Centered().OneLine().Size(160, 30)
            .Anchor(Anchors.center, 0, -ManualLook.PAGE_HEIGHT / 2 + 36).node.SetParent(sheet);
    }

    /// <summary>The base's seal under a chapter's last lines.</summary>
    private static Node Seal() =>
        new Node("Seal").Children(
            Kit.Picture("Manual_Stamp", SEAL_SIZE).Anchor(Anchors.center, TEXT_WIDTH / 2 - SEAL_SIZE / 2 - 12, 0),
            Kit.Caption("本章完".Translate()).Tinted(ManualLook.stamp).Bold().RightAligned().OneLine().Size(200, 30)
                .Anchor(Anchors.center, TEXT_WIDTH / 2 - SEAL_SIZE - 112, -SEAL_SIZE / 2 + 24));

    /// <summary>
    /// Builds the signing block around its own centre, so Build can place it as a single element.
    /// </summary>
    private static Node Signature()
    {
        var placeholder = Kit.Body("在此签名".Translate()).FontSize(Theme.HeadingSize).Tinted(ManualLook.fadedInk.WithAlpha(0.6f)).Centered();
        var name = Kit.Body().FontSize(Theme.HeadingSize).Bold().Tinted(ManualLook.ink).Centered();
        var input = new Node("在此签名").Size(SIGNATURE_WIDTH, Theme.TargetSize).Anchor(Anchors.center, 0, -6)
            .Add(new InputField(name, placeholder)).Having(new UsernameValidator());
        // The pen rests near the right end of the line, and its animation is handed to CmSignature
        // below.
        var pen = Kit.Picture("Manual_Pen", 72).Anchor(Anchors.center, SIGNATURE_WIDTH / 2 - 10, 40);
        // The button stands to the right of the field with a gap of Space.s. It starts inactive,
        // and CmSignature receives it together with the input.
        var confirm = Kit.IconButton(Glyphs.CheckBold).Named("确认签名")
            .Anchor(Anchors.center, SIGNATURE_WIDTH / 2 + Space.s + Theme.TargetSize / 2, -6).Active(false);
        var root = new Node("Signature").Children(
            Kit.Caption("指挥官签名".Translate()).Tinted(ManualLook.stamp).Bold().Centered().OneLine().Size(240, 30)
                .Anchor(Anchors.center, 0, 60),
            input,
            Kit.Swatch(ManualLook.ink.WithAlpha(0.7f)).Size(SIGNATURE_WIDTH, 3).Anchor(Anchors.center, 0, -44),
            Kit.Caption("签下的名字将成为你的指挥官昵称".Translate()).Tinted(ManualLook.fadedInk).Centered().OneLine().Size(440, 30)
                .Anchor(Anchors.center, 0, -72),
            pen,
            confirm);
        var penAnim = pen.node.Add(new CmPenAnimation());
        root.Add(new CmSignature(penAnim, input, confirm));
        return root;
    }
}
