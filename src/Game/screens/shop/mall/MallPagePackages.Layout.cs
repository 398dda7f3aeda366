namespace Frostline.Game;

public sealed partial class MallPagePackages
{
    private CellSpawner<MallPackageItem> m_Spawner = null!;
    /// <summary>Lit while any card's dot is; it has no mark of its own, the tab and the entry show it.</summary>
    private RedDot m_RedDot = null!;

    protected override SceneObject Layout() =>
        Column(Space.m,
                Caption("礼包重置说明".Translate()).Centered(),
                Scroll((m_Spawner = Cells<MallPackageItem>(Column(Space.m))).node.Padding(0, 0, 0, Space.m)).Grow())
            .Children(m_RedDot = new Node("CardDots").Add(new RedDot()))
            .Grow();
}
