namespace Frostline.Dev;

/// <summary>Every effect as a row of frames over its life.</summary>
public sealed class EffectSheet : IGallerySheet
{
    private const int Rows = 10;
    private const int Frames = 6;
    private const float Zoom = 0.45f;
    private const float LoopShownFor = 0.6f;
    private const int SettlingFrames = 24;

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
            sheet.AddChild(Node.With(new Label(effectName, 12)).Anchor(Anchors.topLeft, 4, -row * s_Cell.Y));
            for (var frame = 0; frame < Frames; frame++)
            {
                var place = Stage.PictureToCanvas(s_Cell * new Vector2(frame + 0.5f, row + 0.6f));
                Show(sheet.AddChild(Effect.Create(effectName)), place, (frame + 0.5f) / Frames);
            }
        }

        game.Frames(SettlingFrames);
    }

    /// <summary>Projectiles fly into place, so that they have a heading and a trail; the rest stand still.</summary>
    private static void Show(Effect effect, Vector2 place, float progress)
    {
        const float settlingTime = SettlingFrames / 60f;
        var data = effect.data;
        effect.node.scale = new Vector2(Zoom);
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
