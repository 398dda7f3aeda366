using SkiaSharp;

namespace Frostline.Game.Tests;

/// <summary>An effect is left undrawn when the area it reports is out of sight, so that area must hold all it draws.</summary>
public sealed class EffectReachTests
{
    private const float Scale = 0.25f;
    private const int Moments = 12;

    /// <summary>How long an effect that loops is watched.</summary>
    private const float LoopWatchedFor = 1.5f;

    /// <summary>A pixel of smoothing at the edge of the box is allowed.</summary>
    private const int EdgePixels = 2;

    [Fact]
    public void EveryEffectDrawsOnlyInsideItsReach() => Scenario.bare.Play(game =>
    {
        var strays = new List<string>();
        foreach (var name in Assets.List<EffectData>(EffectLibrary.Key))
        {
            Stage.current.BeginScene("Effects");
            game.Frames(1);
            var empty = Pixels(game);
            var effect = Stage.current.sceneRoot.AddChild(Effect.Create(name));

            // A trail stays where it was laid, so only the head's own particles can be held to the box.
            if (effect.data.layers.Any(layer => layer.trail)) continue;

            var reach = effect.reach;
            var zoom = 0.8f * MathF.Min(Stage.Width / 2 / reach.X, Stage.Height / 2 / reach.Y);
            effect.node.scale = new Vector2(zoom);
            var length = float.IsFinite(effect.data.length) ? effect.data.length : LoopWatchedFor;
            for (var moment = 0; moment < Moments; moment++)
            {
                // Moving a little gives a projectile its heading.
                effect.node.localPosition += new Vector2(1, 0);
                game.Wait(length / Moments);
                var shown = Pixels(game);
                var box = Rect.Around(effect.node.canvasPosition, 2 * reach * zoom).Expanded(EdgePixels / Scale);
                if (FirstStray(empty, shown, box) is { } stray) strays.Add($"{name} at {effect.time:0.00}s: {stray}");
            }
        }

        Assert.Empty(strays);
    });

    private static SKColor[] Pixels(Driver game)
    {
        using var image = game.stage.Snapshot(Scale);
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Pixels;
    }

    private static Vector2? FirstStray(SKColor[] empty, SKColor[] shown, Rect box)
    {
        var width = (int)(Stage.Width * Scale);
        for (var i = 0; i < shown.Length; i++)
        {
            if (shown[i] == empty[i]) continue;

            var canvas = Stage.PictureToCanvas(new Vector2(i % width + 0.5f, i / width + 0.5f) / Scale);
            if (!box.Contains(canvas)) return canvas;
        }

        return null;
    }
}
