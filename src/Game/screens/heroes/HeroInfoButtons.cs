namespace Frostline.Game;

/// <summary>The round plates for career, damage type and race that explain themselves when tapped.</summary>
public static class HeroInfoButtons
{
    public const float Size = 72;

    public static Node Make(out Image icon, Func<Task> onClick) =>
        Stack(icon = Picture(null, Size - 16)).Size(Size).Framed("Frame_Round", Theme.night.WithAlpha(0.7f)).Tappable(onClick).node;

    /// <summary>The small popup that a tapped plate opens: its icon, and what it stands for.</summary>
    public static async Task ExplainAsync(Image icon, string label, string? value)
    {
        if (await UIManager.ShowAsync<CharacterSimpleInfoPanel>() is { } popup)
        {
            popup.SetTitleIcon(icon.sprite).SetDescription($"{label.Translate()}：{(value ?? "").Translate()}");
        }
    }
}
