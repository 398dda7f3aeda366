namespace Frostline.Game;

/// <summary>The heroes that a fast promotion raised, at their new rarity.</summary>
public sealed class FastPromotionResultPanel : UISubPanelBase
{
    private Node m_Container = null!;

    public int count { get; private set; }

    public void SetData(List<CharacterData> promoted)
    {
        m_Container.DestroyChildren();
        count = promoted.Count;
        foreach (var member in promoted) m_Container.AddChild(Make<HeroPortrait>().Set(member));
    }

    protected override SceneObject Layout() =>
        Celebration(BannerTitle("进阶成功".Translate()), Hide,
            // Rows of five, so that many promoted heroes wrap instead of running off the screen.
            Flow(Space.s).Justified(Justify.Center).Width(5 * 128 + 4 * Space.s).Out(out m_Container),
            Actions(PrimaryButton("确认".Translate(), Hide).Named("Confirm")));
}
