namespace Frostline.Game;

/// <summary>On a button that plays a video: shows whether an ad ticket will be spent instead.</summary>
public sealed class AdItem : View
{
    public const string ICON_AD = "Icon_Ad";
    public const string ICON_AD_TICKET = "Icon_广告券";

    public Image icon { get; private set; } = null!;

    public Label label { get; private set; } = null!;

    protected override void Awake() => DataBridge.addTickets.Subscribe(Show).AddTo(this);

    private void Show(int count)
    {
        icon.sprite = Assets.Sprite(count < 1 ? ICON_AD : ICON_AD_TICKET);
        label.node.SetActive(count >= 1);
        label.text = $"1/{count}";
    }

    protected override SceneObject Layout() =>
        Row(Space.xs, icon = Picture(ICON_AD, 40), label = Overprint().OneLine()).Named("AdItem");
}
