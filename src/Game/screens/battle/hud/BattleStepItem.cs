namespace Frostline.Game;

/// <summary>A wave marker: a diamond that turns from red to ice once the wave is reached.</summary>
public sealed class BattleStepItem : StepItem
{
    public const float SIZE = 22;

    private Image m_Icon = null!;

    public Color deactiveColor { get; init; } = Color.Hex("#FF5F6D");

    public Color activeColor { get; init; } = Theme.ice;

    public override bool isActive
    {
        get => base.isActive;
        set
        {
            base.isActive = value;
            m_Icon.color = value ? activeColor : deactiveColor;
        }
    }

    protected override SceneObject Layout() =>
        Stack(m_Icon = Picture("Mark_Diamond", SIZE).Tinted(deactiveColor)).Size(SIZE);
}
