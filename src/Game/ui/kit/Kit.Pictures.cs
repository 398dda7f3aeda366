namespace Frostline.Game;

public static partial class Kit
{
    private const float RayTurnSeconds = 24;

    /// <summary>A sprite in its own proportions; without an address it stays empty until one is loaded.</summary>
    public static Image Picture(string? address, float size) => Picture(address, size, size);

    public static Image Picture(string? address, float width, float height) =>
        Node.With(new Image(address == null ? null : Assets.Sprite(address)) { mode = Image.Mode.Fit }, address ?? "Picture")
            .Size(width, height);

    /// <summary>A sprite over whatever rectangle it is given; a sliced one keeps its corners.</summary>
    public static Image Stretched(string address) => Node.With(new Image(Assets.Sprite(address)), address);

    public static Image Glyph(Glyphs glyph, float size = 36) =>
        Node.With(new Image(GlyphSprites.Get(glyph)) { mode = Image.Mode.Fit, color = Theme.text }, "Glyph").Size(size);

    public static Box Swatch(Color color, float cornerRadius = 0) =>
        Node.With(new Box { color = color, cornerRadius = cornerRadius }, "Swatch");

    /// <summary>A picture that fills the screen and stops the pointer.</summary>
    public static Image Backdrop(string address = "Backdrop_Night") => Stretched(address).Named("Backdrop").Fill().Blocking();

    /// <summary>A soft round light, to put behind something precious.</summary>
    public static Image Glow(Color color, float size) => Picture("Mark_Glow", size).Tinted(color);

    /// <summary>Slowly turning rays, to put behind a prize.</summary>
    public static Image Rays(Color color, float size) =>
        Picture("Mark_Rays", size).Tinted(color).Having(new Spinner(RayTurnSeconds));

    /// <summary>A fade from clear at the top to a colour at the bottom, to make text on a picture readable.</summary>
    public static Image Shade(Color color) => Stretched("Mark_Shade").Tinted(color);

    /// <summary>Draws a sprite behind a container's children.</summary>
    public static T Framed<T>(this T target, string address, Color? tint = null) where T : SceneObject =>
        target.Having(new Image(Assets.Sprite(address)) { color = tint ?? Color.white });
}
