/*
 * Draws sets of skeleton figures into one PNG. Matching picks figures by a regular expression,
 * where rare heroes are tested as "heroes/rare/ID/NAME". SaveLineUp and SaveStrips turn them into
 * frames through Pose, and Save lays those out in a grid of equal cells. A strip poses the same
 * skeleton again and again, so each frame keeps a mesh and points of its own.
 */
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Frostline.Dev;

/// <summary>Contact sheets of figures: a line-up, or a row of frames for each animation.</summary>
public static class FigureSheets
{
    private const int SheetWidth = 1900;
    /// <summary>
    /// The first frame shows time 0 and the last the full duration, so a strip has one step fewer
    /// than frames.
    /// </summary>
    private const int FramesInStrip = 8;
    private const float Margin = 6;

    /// <summary>The column at the left of a strip that names its animation.</summary>
    private const float CaptionWidth = 200;

    private const float CaptionSize = 18;

    public static Color backdrop { get; } = Color.Hex("#7F96BC");

    /// <summary>Matches "heroes/ID/NAME" for heroes, who carry their line's weapons, and "FOLDER/NAME" for the others.</summary>
    public static List<Skeleton> Matching(string pattern) =>
    [
        .. CharacterFactory.characterConfigs
            .Where(hero => Regex.IsMatch($"{(hero.isRare ? "heroes/rare" : "heroes")}/{hero.id}/{hero.name}", pattern))
            .Select(Dressed),
        .. from folder in (string[])["monsters", "devices"]
           from name in Assets.List<SkeletonData>(folder)
           where Regex.IsMatch($"{folder}/{name}", pattern)
           select new Skeleton(FigureViews.Load(name)),
    ];

    public static void SaveLineUp(string file, List<Skeleton> figures, float zoom) =>
        Save(file, [.. figures.Select(figure => Pose(figure, SimpleSkeletonAnimator.IDLE_STATE, 0, showsPoints: false))], zoom);

    /// <summary>The frame nearest to an animation's event is moved onto it and shows the figure's points.</summary>
    public static void SaveStrips(string file, List<Skeleton> figures, float zoom)
    {
        // An animation without length is left out, since the step between its frames would be zero
        // and event times are divided by it.
        var strips = (from figure in figures
                      from animation in figure.data.animations.Values
                      where animation.duration > 0
                      select (figure, animation)).ToList();
        // With a duration of 1.4 the step is 0.2, so an event at 0.65 rounds to frame 3, which is
        // then posed at 0.65 instead of 0.6. When two events round to one frame the first in the
        // list wins, and an event at time 0 counts as none.
        Save(file,
        [
            .. from strip in strips
               from frame in Enumerable.Range(0, FramesInStrip)
               let step = strip.animation.duration / (FramesInStrip - 1)
               let eventTime = strip.animation.events.Find(placed => MathF.Round(placed.time / step) == frame).time
               select Pose(strip.figure, strip.animation.name, eventTime > 0 ? eventTime : frame * step, showsPoints: eventTime > 0),
        ], zoom, FramesInStrip, [.. strips.Select(strip => $"{strip.animation.name} {strip.animation.duration:0.##}s")]);
    }

    private static Skeleton Dressed(CharacterConfig config)
    {
        var common = FigureViews.CareerFigure(config.careerConfig.baseCareer);
        var skeleton = new Skeleton(FigureViews.Load(config.isRare ? config.name : common));
        if (config.isRare) return skeleton;

        var hero = new CharacterData(config);
        FigureViews.Dress(skeleton, config);
        // The last two characters of the weapon's sprite path give way to a rank taken from the
        // hero's id: 1002 gives 2 * 2 - 1, so "03".
        FigureViews.ReplaceAttachment(skeleton, CharacterSlotType.LeftHand, AtRank(hero.GetPrimaryWeapon()));
        FigureViews.ReplaceAttachment(skeleton, CharacterSlotType.RightHand, AtRank(hero.GetSecondaryWeapon()));
        return skeleton;

        // The five common heroes of a line show its weapons at every other rank.
        string? AtRank(WeaponData? weapon) => weapon == null ? null : $"{weapon.spritePath[..^2]}{config.id % 10 * 2 - 1:00}";
    }

    private static Frame Pose(Skeleton figure, string animation, float time, bool showsPoints)
    {
        // Tracks are cleared because the skeleton may still hold the animation of the frame posed
        // before.
        figure.state.ClearTracks();
        figure.state.SetAnimation(0, animation, loop: false).trackTime = time;
        var mesh = new SkeletonMesh();
        figure.BuildMesh(mesh);
        var marked = figure.slots.Where(slot => showsPoints && slot.point != null);
        return new Frame(mesh, [.. marked.Select(slot => slot.point!.ComputeWorldPosition(slot.bone))]);
    }

    private static void Save(string file, List<Frame> frames, float zoom, int? columnCount = null, string[]? captions = null)
    {
        if (frames.Count == 0) throw new InvalidOperationException("No figure matches.");

        // One cell spans the bounds of all frames, so figures keep their offsets from a shared
        // origin and movement shows from frame to frame.
        var cell = Rect.FromCorners(
            frames.Select(frame => frame.mesh.bounds.min).Aggregate(Vector2.Min),
            frames.Select(frame => frame.mesh.bounds.max).Aggregate(Vector2.Max)).Expanded(Margin);
        // A cell 300 wide at zoom 1.5 takes 450 pixels, which gives 4 columns; a cell wider than
        // the sheet still gets one.
        var columns = columnCount ?? Math.Clamp((int)(SheetWidth / (cell.width * zoom)), 1, frames.Count);
        var left = captions == null ? 0 : CaptionWidth;
        // Rows are rounded up: 10 frames in 4 columns need (10 + 3) / 4 = 3.
        var size = new Vector2(columns, (frames.Count + columns - 1) / columns) * cell.size * zoom + new Vector2(left, 0);
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        using var marker = new SKPaint { Color = SKColors.Red, IsAntialias = true };
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var font = new SKFont(SKTypeface.Default, CaptionSize);
        var canvas = surface.Canvas;
        canvas.Clear(backdrop);
        foreach (var (row, caption) in (captions ?? []).Index())
        {
            // Captions are drawn before any matrix is set, so their row position is multiplied by
            // the zoom here.
            canvas.DrawText(caption, 8, (row + 0.5f) * cell.height * zoom + CaptionSize / 3, SKTextAlign.Left, font, ink);
        }

        foreach (var (i, frame) in frames.Index())
        {
            // Setting the matrix afresh drops the previous frame's translation, which would
            // otherwise add up. The caption column stays unzoomed.
            canvas.SetMatrix(SKMatrix.CreateTranslation(left, 0).PreConcat(SKMatrix.CreateScale(zoom, zoom)));
            canvas.Translate(i % columns * cell.width - cell.min.X, i / columns * cell.height + cell.max.Y);
            frame.mesh.Paint(canvas);
            // Figures have y pointing up and the canvas down, hence the minus.
            foreach (var point in frame.points) canvas.DrawCircle(point.X, -point.Y, 2, marker);
        }

        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(file, png.ToArray());
    }

    private sealed record Frame(SkeletonMesh mesh, Vector2[] points);
}
