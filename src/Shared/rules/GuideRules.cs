namespace Frostline.Shared;

/// <summary>The steps of the guide that both sides mark as done.</summary>
public static class GuideRules
{
    /// <summary>The step after the last of the forced guide: the normal guides wait for it.</summary>
    public const int FORCE_GUIDE_END = 5;

    /// <summary>A step of the forced chain, or the number of a normal guide.</summary>
    public static bool IsStep(bool isForce, int index) => index >= 0 && (!isForce || index < FORCE_GUIDE_END);
}
