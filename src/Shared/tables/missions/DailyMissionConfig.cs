namespace Frostline.Shared;

/// <summary>A mission that starts afresh every day.</summary>
[Configuable]
public sealed class DailyMissionConfig : ActivityMissionConfigBase;
