namespace Frostline.Shared;

/// <summary>A mission that starts afresh every week.</summary>
[Configuable]
public sealed class WeeklyMissionConfig : ActivityMissionConfigBase;
