namespace Frostline.Dev;

/// <summary>Every hero and monster as the game draws it, the heroes' portraits, the rare ones' free busts, and strips of the animations.</summary>
public sealed class FigureGallery : IGallerySheet
{
    private const int Columns = 4;
    private const int Rows = 6;

    /// <summary>Where in its cell a figure stands, from the top; the bosses need the room above.</summary>
    private const float FeetInCell = 0.56f;
    private const float CreatureFeetInCell = 0.72f;

    /// <summary>A boss is drawn smaller on the sheet, so that it stays inside its cell.</summary>
    private const float BossScale = 0.7f;

    /// <summary>How much of its cell's width a creature may take, so that a long tail or claw stays off the next one.</summary>
    private const float CellFill = 0.94f;

    /// <summary>One hero for each way of attacking.</summary>
    private static readonly int[] s_StripHeroes = [1002, 2002, 3002, 4002, 5002, 6002, 7002, 8002, 9002];

    public string name => "figures";

    public void Draw(Gallery gallery)
    {
        FigureViews.Register();
        var heroes = CharacterFactory.characterConfigs;
        var creatures = Assets.List<SkeletonData>("monsters").Concat(Assets.List<SkeletonData>("devices"));
        Pages(gallery, "heroes", heroes, (hero, cell) => Assets.Load<Template>(FigureViews.HeroView)!
            .Instantiate(cell).Require<CharacterAnimator>().Init(new CharacterData(hero)));
        Pages(gallery, "monsters", creatures, (figure, cell) =>
            cell.AddChild(FigureViews.Create(figure)).node.scale = new Vector2(FitScale(figure)), CreatureFeetInCell);
        Pages(gallery, "portraits", heroes, (hero, cell) =>
            cell.AddChild(Node.With(new Image(Assets.Sprite(hero.portraitPath)))).node.size = new Vector2(Stage.Width / Columns));
        Pages(gallery, "busts", heroes.Where(hero => hero.isRare), (hero, cell) =>
            cell.AddChild(Node.With(new Image(Assets.Sprite(HeroPortraits.FreeBustPath(hero))))).node.size = new Vector2(Stage.Width / Columns));

        // The rare heroes too, whose figures are their own.
        var rare = heroes.Where(hero => hero.isRare).Select(hero => hero.id);
        foreach (var subject in s_StripHeroes.Concat(rare).Select(id => $"{id}").Concat(creatures))
        {
            gallery.File($"animations-{subject}", file =>
                FigureSheets.SaveStrips(file, FigureSheets.Matching($"/{subject}(/|$)"), zoom: 1));
        }
    }

    /// <summary>The scale at which a creature standing idle fits its cell, measured from the feet both ways.</summary>
    private static float FitScale(string figure)
    {
        var skeleton = new Skeleton(FigureViews.Load(figure));
        skeleton.state.SetAnimation(0, SimpleSkeletonAnimator.IDLE_STATE, loop: false);
        var mesh = new SkeletonMesh();
        skeleton.BuildMesh(mesh);
        var halfWidth = MathF.Max(-mesh.bounds.min.X, mesh.bounds.max.X);
        var scale = figure.StartsWith("Boss_", StringComparison.Ordinal) ? BossScale : 1;
        return MathF.Min(scale, CellFill * Stage.Width / Columns / 2 / halfWidth);
    }

    private static void Pages<T>(Gallery gallery, string title, IEnumerable<T> items, Action<T, Node> show, float feet = FeetInCell)
    {
        var cellSize = Stage.size / new Vector2(Columns, Rows);
        foreach (var (page, onPage) in items.Chunk(Columns * Rows).Index())
        {
            gallery.Picture($"{title}-{page + 1}", () =>
            {
                var root = Stage.current.sceneRoot;
                root.DestroyChildren();
                root.AddChild(Node.With(new Box { color = FigureSheets.backdrop })).node.size = Stage.size;
                foreach (var (i, item) in onPage.Index())
                {
                    var place = Stage.PictureToCanvas(new Vector2(i % Columns + 0.5f, i / Columns + feet) * cellSize);
                    show(item, new Node("Cell", root) { anchoredPosition = place });
                }
            });
        }
    }
}
