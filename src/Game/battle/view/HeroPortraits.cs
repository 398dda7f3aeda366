using SkiaSharp;

namespace Frostline.Game;

/// <summary>Composes each hero's square bust from the same parts as the figure.</summary>
public static class HeroPortraits
{
    private const float Side = 256;

    /// <summary>The part of the figure that is shown, in the units of its drawing, from the ground between its feet.</summary>
    private static readonly SKRect s_Bust = SKRect.Create(-116, -288, 224, 224);

    public static Sprite Draw(CharacterConfig hero) => new(hero.portraitPath, new Vector2(Side), canvas =>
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
    });
}
