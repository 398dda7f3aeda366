namespace Frostline.Dev;

/// <summary>Every effect as a row of frames over its life, each frame kept to its cell; a large one is drawn smaller.</summary>
public sealed class EffectSheet : IGallerySheet
{
    private const int Rows = 10;
    private const int Frames = 6;
    private const float Zoom = 0.45f;
    private const float LoopShownFor = 0.6f;
    private const int SettlingFrames = 24;
    private const int TitleSize = 12;

    /// <summary>The title's line and a little air, kept clear of what an effect draws.</summary>
    private const float TitleHeight = TitleSize + 4;

    private static readonly Vector2 s_Cell = Stage.size / new Vector2(Frames, Rows);

    public string name => "effects";

    public void Draw(Gallery gallery)
    {
        foreach (var (page, names) in Assets.List<EffectData>(EffectLibrary.Key).Chunk(Rows).Index())
        {
            gallery.Picture($"{page + 1:00}-{names[0]}", () => Arrange(gallery.game, names), scale: 2);
        }
    }

    private static void Arrange(Driver game, string[] names)
    {
        Stage.current.BeginScene("Effects");
        var sheet = Stage.current.sceneRoot.AddChild(Node.With(new Box { color = Color.Hex("#35467E") }).Fill()).node;
        foreach (var (row, effectName) in names.Index())
        {
            var zoom = Zoom;
            for (var frame = 0; frame < Frames; frame++)
            {
                var cell = sheet.AddChild(new Node("Cell") { size = s_Cell, localPosition = Stage.PictureToCanvas(s_Cell * new Vector2(frame + 0.5f, row + 0.5f)) });
                cell.Add<Mask>();
                var effect = cell.AddChild(Effect.Create(effectName));
                zoom = Math.Min(Zoom, FitIn(effect.reach));
                Show(effect, Vector2.Zero, (frame + 0.5f) / Frames, zoom);
            }

            var title = zoom < Zoom ? $"{effectName} ×{zoom / Zoom:0.00}" : effectName;
            sheet.AddChild(Node.With(new Label(title, TitleSize)).Anchor(Anchors.topLeft, 4, -row * s_Cell.Y));
        }

        game.Frames(SettlingFrames);
    }

    /// <summary>The zoom at which the box around all that an effect can draw fits its cell, below its title.</summary>
    private static float FitIn(Vector2 reach) => MathF.Min(s_Cell.X / 2 / reach.X, (s_Cell.Y / 2 - TitleHeight) / reach.Y);

    /// <summary>Projectiles fly into place, so that they have a heading and a trail; the rest stand still.</summary>
    private static void Show(Effect effect, Vector2 place, float progress, float zoom)
    {
        const float settlingTime = SettlingFrames / 60f;
        var data = effect.data;
        effect.node.scale = new Vector2(zoom);
        effect.node.localPosition = place;
        effect.time = progress * (float.IsFinite(data.length) ? data.length : LoopShownFor);
        effect.SetLine(effect.node.LocalToWorld(new Vector2(-100, 0)), effect.node.LocalToWorld(new Vector2(100, 0)));
        effect.timeScale = float.IsFinite(data.length) ? 0 : 1;
        if (data.facesMotion || data.layers.Any(layer => layer.trail))
        {
            effect.node.TweenLocalPosition(place, settlingTime).From(place with { X = place.X - s_Cell.X }).Eased(Ease.Linear);
        }
    }
}
