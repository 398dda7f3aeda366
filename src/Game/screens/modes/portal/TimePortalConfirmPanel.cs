namespace Frostline.Game;

/// <summary>Everything a travel will give and take, fixed when the popup shows, and the travel itself.</summary>
public sealed partial class TimePortalConfirmPanel : UISubPanelLimitedBase<TimePortalPanel>
{
    private const int UNIT_DIGITS = 6;

    private TravelOutcome m_Outcome;

    public TravelOutcome outcome => m_Outcome;

    protected override void OnShow()
    {
        m_Outcome = TimePortalRules.Foresee(GameData.current);
        m_CrystalNormalLabel.text = "您将获得X个时空结晶".TranslateFormat(m_Outcome.crystals);
        m_CountLabel.text = $"×{m_Outcome.crystals}";
        m_SpeedEngineTimeLabel.text = $"超速引擎时间：{m_Outcome.speedEngineSeconds / 60f}分钟";
        m_RemainGoldLabel.text = "神奇口袋保留金币：" + m_Outcome.remainGold.ToUnitString(UNIT_DIGITS);
        m_RemainExpBookLabel.text = "神奇口袋保留训练书：" + m_Outcome.remainBooks.ToUnitString(UNIT_DIGITS);
        m_ExtraGoldLabel.text = "全息记录仪额外获得金币：" + m_Outcome.extraGold.ToUnitString(UNIT_DIGITS);
        m_ExtraExpBookLabel.text = "全息记录仪额外获得训练书：" + m_Outcome.extraBooks.ToUnitString(UNIT_DIGITS);
        m_StartLocationLabel.text = $"重置后起始关卡：{m_Outcome.startChapter}-{m_Outcome.startLevel}";
    }

    /// <summary>The animation starts at once and never waits for the reply; only its closing does.</summary>
    public async Task OnConfirmBtnClick()
    {
        Hide();
        var animation = parentPanel.ShowSubPanel<TimePortalAnimationPanel>();
        var travel = TravelAsync(m_Outcome);
        animation.travel = travel;
        await travel;
    }

    private static async Task<bool> TravelAsync(TravelOutcome outcome)
    {
        var reply = await TcbUtil.CallAsync<TravelOutcome?>(new TravelRequest());
        if (!reply.succeed)
        {
            Log.Warning("时空穿越失败：" + reply.msg);
            HintMessagePanel.Show("时空穿越失败：" + reply.msg, HintLevel.Error);
            return false;
        }

        // The backend's own reckoning wins over the one shown: its record may have moved on while the popup was open.
        outcome = reply.data ?? outcome;
        BattleExecuter.FindBattleExecuter(BattleFieldType.MainBattlefield)?.Quit(discardRewards: true);
        TimePortalRules.Travel(GameData.current, outcome);
        DataBridge.Toast($"{"获得".Translate()} {CurrencyType.SpaceTimeCrystal.keyText.Translate()} ×{outcome.crystals}");
        DataBridge.characterDataNotifier.Report();
        MissionManager.ModifyMission(MissionType.TimePortalTravels, 1);
        MissionManager.ModifyMission(MissionType.MoreTimePortalTravels, 1);
        return true;
    }
}
