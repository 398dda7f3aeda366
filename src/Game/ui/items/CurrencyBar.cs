/*
 * Shows four currency balances in a row and keeps them as dark as the screen behind them. Awake
 * subscribes each label to its balance, so figures change only when a value arrives. LateUpdate
 * works apart from that: ScreenBehind finds the nearest active screen drawn before the bar,
 * ShadeOf reads how dark its scrims are, and the result sets the shade's alpha and whether the bar
 * takes taps.
 */
namespace Frostline.Game;

/// <summary>The live balances of gold, badges, energy and crystals.</summary>
public sealed class CurrencyBar : View
{
    private Label m_GoldLabel = null!;
    private Box m_Shade = null!;
    private CanvasGroup m_Group = null!;
    private Label m_BadgeLabel = null!;
    private Label m_EnergyLabel = null!;
    private Label m_CrystalLabel = null!;

    protected override Node Layout() =>
        Row(Space.m,
                Purse(CurrencyType.Gold, m_GoldLabel = Figure()),
                Purse(CurrencyType.SnowFoxBadge, m_BadgeLabel = Figure(), AddButton()).Grow(1.15f),
                Purse(CurrencyType.SpaceTimeEnergy, m_EnergyLabel = Figure()),
                Purse(CurrencyType.SpaceTimeCrystal, m_CrystalLabel = Figure()))
            .Padding(Space.m, 0).Height(Theme.CurrencyStripHeight).Framed("Frame_Strip")
            .Children(m_Shade = Swatch(Theme.scrim.WithAlpha(0)).Named("Shade").Fill());

    /// <summary>
    /// The hub lifts the balances above the screens that open over it. When the screen just behind them darkens all behind
    /// itself, they darken alike, and take no taps, as nothing else behind it does.
    /// </summary>
    protected override void LateUpdate()
    {
        var shade = ScreenBehind() is { } screen ? ShadeOf(screen) : 0;
        m_Shade.alpha = shade;
        // The shade has to stay the last sibling, or the purses would be drawn over it and stay
        // bright.
        m_Shade.node.BringToFront();
        // Even a scrim that has barely begun to fade in, at 0.01 say, already stops taps on the
        // purses and the add button.
        m_Group.blocksRaycasts = shade == 0;
    }

    /// <summary>The front-most screen drawn before the balances, when they stand on a layer of their own.</summary>
    private Node? ScreenBehind()
    {
        if (!UIManager.available) return null;

        var passed = false;
        for (var layer = UILayer.Top; layer >= UILayer.Fixed; layer--)
        {
            if (UIManager.GetLayerRectTransform(layer) is not { } container) continue;

            // Layers are walked from the top down, and those above the bar's own are skipped. If
            // the bar's parent is no layer container, this stays false and the result is null, so
            // no shade.
            passed |= container == node.parent;
            if (!passed) continue;

            for (var index = container.children.Count - 1; index >= 0; index--)
            {
                var screen = container.children[index];
                if (screen == node) continue;
                // In the bar's own layer only earlier siblings lie behind it: at index 2, children
                // 3 and 4 are passed over and 1 is tried next. In lower layers any active child
                // counts.
                if (screen.activeInHierarchy && (container != node.parent || index < node.siblingIndex)) return screen;
            }
        }

        return null;
    }

    private static float ShadeOf(Node screen)
    {
        var shade = 0f;
        var dimmings = Dimming.shown;
        for (var i = 0; i < dimmings.Count; i++)
        {
            // The darkest scrim wins and they are not added up: 0.5 and 0.7 give 0.7.
            if (dimmings[i].node.activeInHierarchy && dimmings[i].node.IsWithin(screen)) shade = Math.Max(shade, dimmings[i].opacity);
        }

        return shade;
    }

    protected override void Awake()
    {
        // LateUpdate uses the group, and the callbacks below write to labels made in Layout, so
        // both must exist by then.
        m_Group = node.GetOrAdd<CanvasGroup>();
        DataBridge.gold.Subscribe(value => Write(m_GoldLabel, value)).AddTo(this);
        DataBridge.snowFoxBadge.Subscribe(value => Write(m_BadgeLabel, value)).AddTo(this);
        DataBridge.spaceTimeEnergy.Subscribe(value => Write(m_EnergyLabel, value)).AddTo(this);
        DataBridge.spaceTimeCrystal.Subscribe(value => Write(m_CrystalLabel, value)).AddTo(this);
    }

    private static void Write(Label label, BigInteger amount) => label.text = amount.ToUnitString();

    private static Label Figure() => Body().FontSize(22).Bold().Centered().OneLine().Grow();

    /// <summary>Badges are bought on the mall's recharge page.</summary>
    private static Button AddButton() =>
        Picture("Mark_Add", 36).Named("AddSnowFoxBadge")
            .Tappable(() => MallPanel.ShowOnPageAsync(MallPanel.PageType.Recharge));

    private static Node Purse(CurrencyType currency, Label amount, Button? add = null) =>
        Row(0, Picture($"Icon_{currency.keyText}", 46).Margin(left: -Space.s), amount, add)
            .Padding(0, 0, add == null ? Space.s : 2, 0)
            .Height(40).Grow().Framed("Frame_Pill").Named(currency.keyText).Tappable().Having(new CurrencyItem(currency)).node;
}
