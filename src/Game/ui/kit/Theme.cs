namespace Frostline.Game;

/// <summary>The colours, type sizes and fixed measures of the interface.</summary>
public static class Theme
{
    public const float TitleSize = 40;
    public const float HeadingSize = 30;
    public const float ButtonSize = 28;
    public const float BodySize = 24;
    public const float CaptionSize = 20;

    /// <summary>The smallest height of anything that is tapped.</summary>
    public const float TargetSize = 72;

    public const float CellSize = 112;
    public const float PopupWidth = 624;

    /// <summary>The strip of balances along the top edge, which the hub keeps above every screen.</summary>
    public const float CurrencyStripHeight = 56;

    /// <summary>The hub's top bar, the currency strip included.</summary>
    public const float HubTopHeight = 160;

    /// <summary>The hub's bottom tabs, and a screen's own.</summary>
    public const float BottomBarHeight = 120;

    public static readonly Color night = Color.Hex("#0B1426");
    public static readonly Color panel = Color.Hex("#14233F");
    public static readonly Color raised = Color.Hex("#1E3559");
    public static readonly Color text = Color.Hex("#EAF4FF");
    public static readonly Color muted = Color.Hex("#8FA9C9");
    public static readonly Color ice = Color.Hex("#5FD4FF");
    public static readonly Color gold = Color.Hex("#FFB347");
    public static readonly Color success = Color.Hex("#5FE0A0");
    public static readonly Color danger = Color.Hex("#FF5F6D");
    public static readonly Color aurora = Color.Hex("#A98BFF");

    /// <summary>Text on amber.</summary>
    public static readonly Color ink = Color.Hex("#4A2205");

    /// <summary>What lies over the screen behind a popup.</summary>
    public static readonly Color scrim = Color.Hex("#040914C0");
}
