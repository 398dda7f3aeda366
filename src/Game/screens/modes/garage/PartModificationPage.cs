namespace Frostline.Game;

/// <summary>Room kept for part modification; its tab stays locked, and the page says so rather than stand empty.</summary>
public sealed class PartModificationPage : UIPageBase
{
    private const float LOCK_SIZE = 96;

    protected override SceneObject Layout() =>
        Column(Space.m,
                Picture("Mark_Lock", LOCK_SIZE),
                Heading("零件改装暂未开放").Centered(),
                Body("改装零件先收进仓库，等改装台完工后再来装配。").Tinted(Theme.muted).Centered())
            .Justified(Justify.Center).AlignItems(Align.Center).Padding(Space.xl).Grow().Named("Locked");
}
