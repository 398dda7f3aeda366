namespace Frostline.Shared;

/// <summary>One wave of a stage of the three training zones.</summary>
[Configuable]
public sealed class TrainingConfig : ColdAreaConfig;
