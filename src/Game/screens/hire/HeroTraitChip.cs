namespace Frostline.Game;

/// <summary>
/// One trait of a drawn hero, its icon on a plate beside a name and a value: career, damage type or race. A tap explains
/// it in the simple info popup.
/// </summary>
public sealed class HeroTraitChip : View
{
    private Image m_Icon = null!;
    private Label m_NameLabel = null!;
    private Label m_ValueLabel = null!;

    public string value => m_ValueLabel.text;

    public async Task ShowInfoAsync()
    {
        if (await UIManager.ShowAsync<CharacterSimpleInfoPanel>() is not { } popup) return;

        popup.SetTitleIcon(m_Icon.sprite).SetDescription($"{m_NameLabel.text}：{m_ValueLabel.text}");
    }

    public void Set(string iconAddress, string name, string value)
    {
        m_Icon.sprite = Assets.Sprite(iconAddress);
        m_NameLabel.text = name;
        m_ValueLabel.text = value;
    }

    protected override SceneObject Layout() =>
        Row(Space.s,
                (m_Icon = Picture(null, 56)),
                Column(0, m_NameLabel = Caption().OneLine(), m_ValueLabel = Body().Bold().OneLine()))
            .Padding(Space.s, Space.xs, Space.m, Space.xs).Framed("Frame_Well").Height(80).Tappable(ShowInfoAsync);
}
