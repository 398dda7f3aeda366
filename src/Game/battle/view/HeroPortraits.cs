using SkiaSharp;

namespace Frostline.Game;

/// <summary>Composes each hero's square bust from the same parts as the figure.</summary>
public static class HeroPortraits
{
    private const float Side = 256;

    /// <summary>The part of the figure that is shown, in canvas units above the ground.</summary>
    private const float Top = 136;
    private const float Height = 108;

    public static Sprite Draw(CharacterConfig hero) => new(hero.portraitPath, new Vector2(Side), canvas =>
    {
        var skeleton = new Skeleton(FigureViews.Load(hero.isRare ? hero.name : FigureViews.HeroFigure));
        FigureViews.Dress(skeleton, hero);
        skeleton.state.SetAnimation(0, "Portrait", loop: false);
        var mesh = new SkeletonMesh();
        skeleton.BuildMesh(mesh);

        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(SKRect.Create(Side, Side));
        canvas.Scale(Side / Height);
        canvas.Translate(Height / 2, Top);
        mesh.Paint(canvas);
    });
}
