namespace Frostline.Game;

/// <summary>A milestone star on the level bar; the pointer over it asks for its hint.</summary>
public sealed class UpgradeStarItem : View
{
    public const float Size = 48;

    public event Action<UpgradeStarItem>? onEnter;

    public event Action<UpgradeStarItem>? onExit;

    protected override SceneObject Layout() =>
        Stack(Glyph(Glyphs.Star, 40).Tinted(Theme.gold)).Size(Size, Size).Named("Star");

    protected override void Awake()
    {
        var pointer = node.GetOrAdd<PointerListener>();
        node.Require<HitArea>().minSize = Theme.TargetSize;
        pointer.OnEnter += _ => onEnter?.Invoke(this);
        pointer.OnExit += _ => onExit?.Invoke(this);
    }
}
