namespace Frostline.Game;

/// <summary>The head of a welfare page: its name in large type over a line that says what it gives.</summary>
public static class WelfareBanner
{
    public static Node Create(string title, string description, Label? trailing = null) =>
        Stack(
                Rays(Theme.ice.WithAlpha(0.18f), 420).Anchor(Anchors.right, 60, 0),
                Column(Space.xs,
                        Title(title).Gradient(Color.white, Color.Hex("#BFEFFF")).Outlined(Color.Hex("#143A78")),
                        Body(description).Tinted(Theme.muted),
                        trailing?.Tinted(Theme.gold))
                    .Padding(Space.l, Space.m))
            .Framed("Frame_Section").AlignSelf(Align.Stretch).Named("Banner").Having(new ToastShelter());
}
