namespace Frostline.Shared;

/// <summary>The kinds of ornament.</summary>
public enum OrnamentType
{
    [KeyText("徽章")] Badge = 0,
    [KeyText("手套")] Glove = 1,
    [KeyText("饰品")] Accessory = 2,
}
