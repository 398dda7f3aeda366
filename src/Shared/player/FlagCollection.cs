/*
 * Keeps the small state a player gathers over time, such as gifts taken, mission progress and
 * hints shown, as plain fields with no logic. The record holds one instance in GameData.flags, and
 * it is stored as part of that record. Fields marked TextCoded travel as text through
 * SpecialNumberConverter, so true is written as the string True, while unmarked ones stay plain
 * JSON values. Changing a field raises no event on the record's observer.
 */
namespace Frostline.Shared;

/// <summary>A player's flags and progress marks.</summary>
public sealed class FlagCollection
{
    /// <summary>
    /// Starts true, unlike the flags without an initializer, and stays true when the JSON that is
    /// read lacks it.
    /// </summary>
    public bool firstHire = true;
    [TextCoded] public bool dailyLogin;
    [TextCoded] public bool skipNoviceGuide;
    [TextCoded] public int forceGuideIndex;
    public List<int> normalGuideIndexs = [];
    [TextCoded] public bool dailyFreeHireUsed;
    public int attentionIntelligenceId;
    [TextCoded] public bool firstRecharge;
    public List<int> firstRechargeDoubleIndexs = [];
    [TextCoded] public bool firstRechargeGiftReceived;
    [TextCoded] public int welfare7DaysIndex;
    [TextCoded] public bool welfare7DaysChecked;
    [TextCoded] public int welfareSignInIndex;
    [TextCoded] public bool welfareSignInChecked;
    [TextCoded] public bool snowFoxPassBought;
    public List<int> levelNormalRewardReceived = [];
    public List<int> levelPassRewardReceived = [];
    [TextCoded] public bool dailyWelfareReceived;
    [TextCoded] public bool mallRechargeDailyReceived;
    public List<int> onlineRewardReceived = [];
    [TextCoded] public bool dailyAutoRefreshStore;
    [TextCoded] public bool dailyRefreshStoreAdsWatched;
    [TextCoded] public bool dailyAutoRefreshMRD;
    [TextCoded] public bool dailyRefreshMRDAdsWatched;

    /// <summary>The lucky turntable's spins today.</summary>
    [TextCoded] public int dailyTurntableSpins;
    /// <summary>
    /// Json.NET by default writes enum dictionary keys by name, so renaming a StatType member would
    /// stop stored entries from being read.
    /// </summary>
    public Dictionary<StatType, int> achievementStageDict = [];
    public int hireTreasureIndex;

    /// <summary>How far the commander's manual has been viewed, per chapter.</summary>
    public Dictionary<int, int> CMViewedDict = [];

    public List<int> CMReceivedRewards = [];

    /// <summary>The highest rarity ever owned, per hero.</summary>
    public Dictionary<int, int> memberRecordDict = [];

    public Dictionary<int, int> combatDataReceivedDict = [];
    [TextCoded] public int mainMissionIndex;
    [TextCoded] public int mainMissionValue;
    public List<int> dailyMissionRewardReceived = [];
    public List<int> dailyMissionCompletedIndexs = [];
    public Dictionary<int, int> dailyMissionProgressDict = [];
    public List<int> weeklyMissionRewardReceived = [];
    public List<int> weeklyMissionCompletedIndexs = [];
    public Dictionary<int, int> weeklyMissionProgressDict = [];

    /// <summary>The area in progress and its next wave, per zone.</summary>
    public Dictionary<EdgeZoneType, int[]> edgeZoneProgressDict = [];

    public int fastExploreTimes;
    public bool autoDecomposeEquip;
    public bool autoDecomposeMember;
    public bool firstTimeShowAutoDecomposeMemberHint = true;
    [TextCoded] public bool localRedeemCodeUsed;
    /// <summary>
    /// Enum values in a list are by default written as numbers, so Rating is stored as 2 and the
    /// numbers of SettingRewardType must not move.
    /// </summary>
    public List<SettingRewardType> settingRewardReceived = [];
    public Dictionary<MallPackageType, List<int>> boughtPackageDict = [];
    public Dictionary<LogisticsServiceType, int> logisticsServiceRemainDaysDict = [];
    public List<int> rebateReceived = [];
    public bool dailySurfaceDetect;
}
