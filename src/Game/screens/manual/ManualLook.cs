namespace Frostline.Game;

/// <summary>The manual's own look: a field notebook of pale paper and dark ink, kept in the base's colours.</summary>
public static class ManualLook
{
    public const float PAGE_WIDTH = 600;
    public const float PAGE_HEIGHT = 920;
    public const float CELL_WIDTH = 176;
    public const float CELL_HEIGHT = 168;
    public const float PICTURE_HEIGHT = 110;

    public static readonly Color ink = Color.Hex("#1B2B45");
    public static readonly Color fadedInk = Color.Hex("#5A6F8E");
    public static readonly Color stamp = Color.Hex("#C2453E");

    /// <summary>The address of a chapter's picture.</summary>
    public static string ChapterPicture(int chapter) => $"目录_{chapter}";

    public static string ChapterName(int chapter) =>
        chapter == 0 ? "序章".Translate() : "第x章".TranslateFormat(chapter);

    /// <summary>A picture in a thin frame with a soft edge, as if pasted onto the page.</summary>
    public static Node Pasted(Image picture, float width, float height)
    {
        picture.mode = Image.Mode.Cover;
        return Stack(
                Kit.Swatch(Color.Hex("#0B142633"), 6).Fill(-3, -1, -3, -7),
                Kit.Swatch(Color.white, 4).Fill(-5),
                picture.Fill())
            .Size(width, height);
    }
}
