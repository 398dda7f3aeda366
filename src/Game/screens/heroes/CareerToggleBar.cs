namespace Frostline.Game;

/// <summary>The row of filter chips that every hero list has: all careers, then one per base career in table order.</summary>
public sealed class CareerToggleBar : View
{
    /// <summary>A chip is drawn 64 high, in a strip that has no room for more; its taps reach a whole target.</summary>
    private const float TapMargin = (Theme.TargetSize - 64) / 2;

    private TabSwitcher m_Tabs = null!;

    public static IReadOnlyList<CareerConfig> baseCareerConfigs { get; } =
        [.. CharacterFactory.careerConfigs.Where(row => row.career == row.baseCareer)];

    /// <summary>Raised with the chosen base career, or null for all; choosing the one in force raises nothing.</summary>
    public event Action<CareerConfig?>? onSelected;

    public CareerConfig? selected { get; private set; }

    public IReadOnlyList<Toggle> toggles => m_Tabs.toggles;

    /// <summary>With no filter every hero passes; else those whose career line starts at the chosen base career.</summary>
    public static bool Passes(CharacterData member, CareerConfig? filter) =>
        filter == null || member.careerConfig.baseCareer == filter.baseCareer;

    protected override SceneObject Layout()
    {
        var tabs = new[] { Tab("全部".Translate()) }
            .Concat(baseCareerConfigs.Select(row => Tab("", Picture(row.classIconPath, 48)).Named(row.career.keyText)))
            .Select(tab => tab.MinWidth(Theme.TargetSize).Having(new HitArea { margin = TapMargin }));
        var root = HorizontalScroll(m_Tabs = Tabs(tabs)).Height(72);
        m_Tabs.onTabChanged += index =>
        {
            var chosen = index == 0 ? null : baseCareerConfigs[index - 1];
            if (chosen == selected) return;

            selected = chosen;
            onSelected?.Invoke(chosen);
        };
        return root;
    }
}
