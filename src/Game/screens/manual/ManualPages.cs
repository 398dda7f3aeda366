namespace Frostline.Game;

/// <summary>
/// The page templates of the manual, one at "CM-C{chapter}-P{page}" for every row of its table. A page is laid out from
/// its chapter's texts: a chapter opens with its title and picture, and every page reads its paragraphs from the terms
/// "手册_{chapter}_{page}_{n}" for as many n as there are.
/// </summary>
public static class ManualPages
{
    private const float TOP = ManualLook.PAGE_HEIGHT / 2 - 84;
    private const float TEXT_WIDTH = 512;
    private const float LINE_HEIGHT = 1.5f;
    private const float SPACING = 18;
    private const float BIG_PICTURE_HEIGHT = 290;
    private const float VIGNETTE_WIDTH = 300;
    private const float VIGNETTE_HEIGHT = 190;

    private static readonly string[] s_Vignettes =
        ["Manual_Map", "Manual_Tracks", "Manual_Radio", "Manual_Compass", "Manual_Lamp", "Manual_Tent"];

    private static bool s_IsRegistered;

    /// <summary>The page at that address, under <paramref name="parent"/>; none when the table has no such page.</summary>
    public static Node? Instantiate(string address, Node parent)
    {
        Register();
        return Assets.Load<Template>(address)?.Instantiate(parent);
    }

    public static void Register()
    {
        if (s_IsRegistered) return;

        s_IsRegistered = true;
        foreach (var row in ConfigLoader.commanderManualConfigs)
        {
            var (chapter, page) = (row.chapter, row.page);
            Assets.RegisterTemplate(CommanderManualChapter.PageAddress(chapter, page), () => Build(chapter, page));
        }
    }

    /// <summary>The terms of a page's paragraphs, in reading order.</summary>
    public static IEnumerable<string> Paragraphs(int chapter, int page)
    {
        for (var n = 1; Terms.TryGet(ParagraphTerm(chapter, page, n), out _); n++) yield return ParagraphTerm(chapter, page, n);
    }

    public static string ParagraphTerm(int chapter, int page, int n) => $"手册_{chapter}_{page}_{n}";

    public static string TitleTerm(int chapter) => $"手册标题_{chapter}";

    /// <summary>The prologue's last page is where the commander signs.</summary>
    public static bool HoldsSignature(int chapter, int page) => chapter == 0 && page == ManualRules.PageCount(0);

    private static Node Build(int chapter, int page)
    {
        var root = new Node("Page").Size(ManualLook.PAGE_WIDTH, ManualLook.PAGE_HEIGHT);
        root.Add(new Image(Assets.Sprite("Manual_Paper")));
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
            var vignette = s_Vignettes[chapter % s_Vignettes.Length];
            var picture = ManualLook.Pasted(Kit.Picture(vignette, VIGNETTE_WIDTH, VIGNETTE_HEIGHT), VIGNETTE_WIDTH, VIGNETTE_HEIGHT);
            Place(root, Element(CmPageElement.ElementAnimationType.Image, picture), ref y, VIGNETTE_HEIGHT);
        }

        foreach (var term in Paragraphs(chapter, page))
        {
            var text = term.Translate();
            var label = Kit.Body(text).Tinted(ManualLook.ink).LineHeight(LINE_HEIGHT).TopAligned();
            Place(root, Element(CmPageElement.ElementAnimationType.Text, label, term), ref y, ParagraphHeight(text));
        }

        if (HoldsSignature(chapter, page)) Place(root, Element(CmPageElement.ElementAnimationType.None, Signature()), ref y, 150);

        root.Add(new CmFrontPage());
        return root;
    }

    /// <summary>Lines of body text fill the width at one character a type size; a blank line breaks a paragraph.</summary>
    private static float ParagraphHeight(string text)
    {
        var perLine = (int)(TEXT_WIDTH / Theme.BodySize);
        var lines = text.Split('\n').Sum(line => Math.Max(1, (int)Math.Ceiling(line.Length / (double)perLine)));
        return lines * Theme.BodySize * LINE_HEIGHT + 6;
    }

    private static Node Element(CmPageElement.ElementAnimationType type, SceneObject content, string? term = null)
    {
        var node = content.node;
        node.Add(new CmPageElement(type, term));
        return node;
    }

    private static void Place(Node page, Node element, ref float y, float height)
    {
        element.SetParent(page);
        element.Size(TEXT_WIDTH, height).Anchor(Anchors.center, 0, y - height / 2);
        y -= height + SPACING;
    }

    private static void Decorate(Node sheet, int chapter, int page)
    {
        var top = ManualLook.PAGE_HEIGHT / 2 - 40;
        Kit.Caption("指挥官手册".Translate()).Tinted(ManualLook.fadedInk).OneLine().Size(240, 30)
            .Anchor(Anchors.center, -150, top).node.SetParent(sheet);
        Kit.Caption(ManualLook.ChapterName(chapter)).Tinted(ManualLook.fadedInk).RightAligned().OneLine().Size(240, 30)
            .Anchor(Anchors.center, 150, top).node.SetParent(sheet);
        Kit.Swatch(ManualLook.fadedInk.WithAlpha(0.35f)).Size(TEXT_WIDTH, 2).Anchor(Anchors.center, 0, top - 22).node.SetParent(sheet);
        Kit.Caption($"— {page} —").Tinted(ManualLook.fadedInk).Centered().OneLine().Size(160, 30)
            .Anchor(Anchors.center, 0, -ManualLook.PAGE_HEIGHT / 2 + 36).node.SetParent(sheet);
    }

    private static Node Signature()
    {
        var pen = Kit.Picture("Manual_Pen", 72).Anchor(Anchors.center, 200, 40);
        var input = Kit.TextInput("在此签名".Translate(), Glyphs.Pencil).Having(new UsernameValidator());
        input.node.Width(360).Anchor(Anchors.center, 20, -10);
        var root = new Node("Signature").Children(
            Kit.Caption("指挥官签名".Translate()).Tinted(ManualLook.stamp).Bold().OneLine().Size(160, 30).Anchor(Anchors.center, -200, 50),
            input,
            Kit.Swatch(ManualLook.ink.WithAlpha(0.6f)).Size(400, 3).Anchor(Anchors.center, 20, -52),
            pen);
        var penAnim = pen.node.Add(new CmPenAnimation());
        root.Add(new CmSignature(penAnim, input));
        return root;
    }
}
