namespace Frostline.Shared;

/// <summary>What an amplification adds; its hp is a percentage, the rest are amounts.</summary>
[Configuable]
public sealed class SpecialEventAmplificationConfig
{
    public AmplificationType amplificationType;
    public UnitAttribute attribute = new();
}
