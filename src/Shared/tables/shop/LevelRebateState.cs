namespace Frostline.Shared;

/// <summary>How far a level-rebate row has been taken; the key text is its button's label.</summary>
public enum LevelRebateState
{
    [KeyText("无法领取")] Unclaimable = 0,
    [KeyText("可领取")] Claimable = 1,
    [KeyText("继续领取")] ContinueClaim = 2,
    [KeyText("已领取")] Claimed = 3,
}
