namespace Frostline.Game;

/// <summary>An icon and an amount, which turns red when the player cannot afford it.</summary>
public sealed class CostLabel(string? initialIcon) : View
{
    public CostLabel() : this(null) { }

    public Image icon { get; private set; } = null!;

    public Label label { get; private set; } = null!;

    public CostLabel Set(BigInteger amount, bool isAffordable = true) => SetText(amount.ToUnitString(), isAffordable);

    public CostLabel Set(CurrencyType currency, BigInteger amount, bool isAffordable = true) =>
        Set($"Icon_{currency.keyText}", amount, isAffordable);

    public CostLabel Set(string iconAddress, BigInteger amount, bool isAffordable = true)
    {
        icon.sprite = Assets.Sprite(iconAddress);
        return Set(amount, isAffordable);
    }

    /// <summary>Writes "needed/owned", the order of every price that the screens show against a balance.</summary>
    public CostLabel SetNeeded(BigInteger needed, BigInteger owned) =>
        SetText($"{needed.ToUnitString()}/{owned.ToUnitString()}", owned >= needed);

    public CostLabel SetText(string text, bool isAffordable = true)
    {
        (label.text, label.color) = (text, isAffordable ? Color.white : Theme.danger);
        return this;
    }

    protected override Node Layout() =>
        CenteredRow(Space.xs, icon = Picture(initialIcon, 38), label = Body().Bold().Outlined()).AlignSelf(Align.Center);
}
