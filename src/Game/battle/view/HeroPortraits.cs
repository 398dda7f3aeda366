using SkiaSharp;

namespace Frostline.Game;

/// <summary>Composes each hero's square bust from the same parts as the figure.</summary>
public static class HeroPortraits
{
    private const float Side = 256;

    /// <summary>Where the free-standing bust starts to melt into what lies behind it, as a share of its height.</summary>
    private const float FadeFrom = 0.62f;

    /// <summary>The share of each side that fades, so that a clipped wing or ear leaves no edge either.</summary>
    private const float SideFade = 0.08f;

    /// <summary>The part of the figure that is shown, in the units of its drawing, from the ground between its feet.</summary>
    private static readonly SKRect s_Bust = SKRect.Create(-116, -288, 224, 224);

    /// <summary>The bust for showing without a frame: its cut edges fade away instead of ending hard.</summary>
    public static string FreeBustPath(CharacterConfig hero) => $"Bust_{hero.name}";

    public static Sprite Draw(CharacterConfig hero) => new(hero.portraitPath, new Vector2(Side), canvas => Paint(canvas, hero));

    public static Sprite DrawFree(CharacterConfig hero) => new(FreeBustPath(hero), new Vector2(Side), canvas =>
    {
        var whole = SKRect.Create(Side, Side);
        canvas.SaveLayer(whole, null);
        Paint(canvas, hero);
        Fade(canvas, new SKPoint(0, Side * FadeFrom), new SKPoint(0, Side), whole);
        Fade(canvas, new SKPoint(Side * SideFade, 0), new SKPoint(0, 0), SKRect.Create(Side * SideFade, Side));
        Fade(canvas, new SKPoint(Side * (1 - SideFade), 0), new SKPoint(Side, 0), SKRect.Create(Side * (1 - SideFade), 0, Side * SideFade, Side));
        canvas.Restore();
    });

    private static void Paint(SKCanvas canvas, CharacterConfig hero)
    {
        var skeleton = new Skeleton(FigureViews.Load(hero.isRare ? hero.name : FigureViews.HeroFigure));
        FigureViews.Dress(skeleton, hero);
        skeleton.state.SetAnimation(0, "Portrait", loop: false);
        var mesh = new SkeletonMesh();
        skeleton.BuildMesh(mesh);

        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(SKRect.Create(Side, Side));
        canvas.Scale(Side / s_Bust.Width);
        canvas.Translate(-s_Bust.Left, -s_Bust.Top);
        canvas.Scale(1 / skeleton.data.scale);
        mesh.Paint(canvas);
    }

    /// <summary>Takes the picture away along a gradient, from none at <paramref name="start"/> to all at <paramref name="end"/>.</summary>
    private static void Fade(SKCanvas canvas, SKPoint start, SKPoint end, SKRect area)
    {
        using var shader = SKShader.CreateLinearGradient(start, end, [SKColors.Transparent, SKColors.Black], SKShaderTileMode.Clamp);
        using var eraser = new SKPaint { Shader = shader, BlendMode = SKBlendMode.DstOut };
        canvas.DrawRect(area, eraser);
    }
}
