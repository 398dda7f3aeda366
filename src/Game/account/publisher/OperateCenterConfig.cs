namespace Frostline.Game;

/// <summary>How the game presents itself to the publisher's service.</summary>
/// <param name="gameKey">Six digits that the publisher issues; a deployment setting.</param>
public sealed record OperateCenterConfig(string gameKey, bool isDebugEnabled, int orientation = OperateCenterConfig.Portrait)
{
    public const int Portrait = 1;
}
