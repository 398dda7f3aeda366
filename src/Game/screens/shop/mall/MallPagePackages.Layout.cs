namespace Frostline.Game;

public sealed partial class MallPagePackages
{
    private CellSpawner<MallPackageItem> m_Spawner = null!;
    private RedDot m_RedDot = null!;

    protected override SceneObject Layout() =>
        Column(Space.m,
                Caption("每日礼包每天重置，每周礼包在周日重置，每月礼包在每月1日重置").Centered(),
                Scroll((m_Spawner = Cells<MallPackageItem>(Column(Space.m))).node.Padding(0, 0, 0, Space.m)).Grow())
            .Children(m_RedDot = Dot())
            .Grow();
}
