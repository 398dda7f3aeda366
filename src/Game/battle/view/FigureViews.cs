namespace Frostline.Game;

/// <summary>Builds the views of heroes, monsters and devices from the figures in content/figures.</summary>
public static class FigureViews
{
    public const string HeroView = "CharacterAnimator";
    public const string HeroFigure = "Hero";
    public const string EmptyRegion = "空";
    public const string ShadowName = "Shadow";

    /// <summary>How far below a view's origin its figure stands, in canvas units.</summary>
    public const float GroundDepth = 45;

    private const float ShadowFlatness = 0.3f;

    /// <summary>Lists the hero view, each rare hero and each monster as a template, and every hero's portrait, framed and free.</summary>
    public static void Register()
    {
        Assets.RegisterTemplate(HeroView, BuildHeroView);
        foreach (var name in Assets.List<SkeletonData>("rare")) Assets.RegisterTemplate(name, () => BuildFigure(name));
        foreach (var name in Assets.List<SkeletonData>("monsters")) Assets.RegisterTemplate(name, () => Create(name));

        // The portraits are read off the hero table, which the first screens do without.
        Assets.RegisterLater(RegisterPortraits);
    }

    private static void RegisterPortraits()
    {
        foreach (var hero in CharacterFactory.characterConfigs)
        {
            Assets.Register(hero.portraitPath, () => HeroPortraits.Draw(hero), key: "portraits");
            Assets.Register(HeroPortraits.FreeBustPath(hero), () => HeroPortraits.DrawFree(hero), key: "busts");
        }
    }

    /// <summary>An idling view of a figure, not yet on the stage.</summary>
    public static SimpleSkeletonAnimator Create(string figure) => BuildFigure(figure).Add<SimpleSkeletonAnimator>();

    /// <summary>Shows a region of the hero atlas in a slot; no name empties the slot.</summary>
    public static void ReplaceAttachment(Skeleton skeleton, CharacterSlotType slotType, string? regionName) =>
        skeleton.SetRegion(slotType.ToString(), string.IsNullOrEmpty(regionName) ? EmptyRegion : regionName);

    /// <summary>Gives the common figure a hero's head, face, body and legs, listed in the order of the slots.</summary>
    public static void Dress(Skeleton skeleton, CharacterConfig hero)
    {
        for (var i = 0; i < hero.images.Length; i++) ReplaceAttachment(skeleton, (CharacterSlotType)i, $"{hero.images[i]}");
    }

    /// <summary>Drops whatever a pooled figure's last use left on it: an aim, a freeze, a hit flash.</summary>
    public static void Reset(SkeletonGraphic graphic)
    {
        (graphic.freeze, graphic.material, graphic.color) = (false, Engine.Material.Normal, Color.white);
        graphic.animationState.ClearTracks();
    }

    public static SkeletonData Load(string figure) =>
        Assets.TryLoad<SkeletonData>(figure, out var data) ? data : throw new InvalidDataException($"No figure \"{figure}\".");

    private static CharacterAnimator BuildHeroView()
    {
        var view = new Node(HeroView);
        view.AddChild(BuildFigure(HeroFigure));
        return view.Add<CharacterAnimator>();
    }

    /// <summary>The common hero figure of a career line that moves in its own way, with the same slots as the common one.</summary>
    internal static Node BuildCareerFigure(Career line) => BuildFigure(CareerFigure(line));

    /// <summary>"Hero_Medic" where the line has a figure of its own, else the figure of all heroes.</summary>
    public static string CareerFigure(Career line) =>
        Assets.Has<SkeletonData>($"{HeroFigure}_{line}") ? $"{HeroFigure}_{line}" : HeroFigure;

    private static Node BuildFigure(string figure)
    {
        var data = Load(figure);
        var root = new Node(figure);
        var ground = new Vector2(0, -GroundDepth);

        var shadow = root.AddChild(Node.With(new Image(Assets.Sprite("FigureShadow")), ShadowName)).node;
        shadow.size = new Vector2(1, ShadowFlatness) * data.shadowWidth * data.scale;
        shadow.localPosition = ground;

        var graphic = root.AddChild(Node.With(new SkeletonGraphic(data), "Skeleton"));
        graphic.node.localPosition = ground;
        graphic.animationState.SetAnimation(0, SimpleSkeletonAnimator.IDLE_STATE, loop: true);
        return root;
    }
}
