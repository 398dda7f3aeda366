/*
 * Handles the battle's speed and the speed engine. SwitchBattleSpeed sends the wanted speed to the
 * server and, on success, stores the answer in GameData and in the executer's battleSpeed; Awake
 * subscribes OnBattleSpeedChanged to the latter, which updates the button. The engine's switch
 * sets a static flag on BattleExecuter, and the countdown of its remaining time comes in through
 * RefreshSpeedEngineLabel.
 */
namespace Frostline.Game;

public sealed partial class BattleUI
{
    private static readonly Color s_EngineOnLabelColor = Color.FromBytes(255, 151, 33);
    private static readonly Color s_EngineOffLabelColor = Color.FromBytes(182, 249, 255);
    private static readonly Color s_EngineOnIconColor = Color.FromBytes(255, 131, 45);
    private static readonly Color s_EngineOffIconColor = Color.white;

    /// <summary>Asks the server for the next speed. What it answers is the speed shown and used.</summary>
    public async Task SwitchBattleSpeed()
    {
        // Cycles 1, 2, 3, 1. Without the right to triple speed, 2 shows a hint and goes back to 1,
        // and that 1 is still sent to the server.
        var next = GameData.current.battleSpeed switch
        {
            1 => 2,
            2 when BattleSpeedRules.CanUseTripleSpeed(GameData.current) => 3,
            2 => Refused(),
            _ => 1,
        };

        var reply = await TcbUtil.CallAsync<int>(new ChangeBattleSpeedRequest(next));
        if (!reply.succeed)
        {
            Log.Error("战斗速度变更失败：" + reply.msg);
            return;
        }

        // Stored before battleSpeed is set, so a subscriber that reads GameData finds the new
        // speed.
        GameData.current.battleSpeed = reply.data;
        m_BattleExecuter.battleSpeed.Value = reply.data;

        static int Refused()
        {
            HintMessagePanel.Show(UnlockManager.GetUnlockDescription(UnlockType.TripleSpeed) + "速度：3");
            return 1;
        }
    }

    public void OnSpeedEngineSwitchChange(bool isOn)
    {
        // Set before RefreshBattleSpeed, so that the call finds the new state.
        BattleExecuter.isSpeedEngineOn = isOn;
        m_SpeedEngineLabel.text = isOn ? "超速引擎:开" : "超速引擎:关";
        m_SpeedEngineLabel.color = isOn ? s_EngineOnLabelColor : s_EngineOffLabelColor;
        m_SpeedIconImage.color = isOn ? s_EngineOnIconColor : s_EngineOffIconColor;
        m_BattleExecuter.RefreshBattleSpeed();
    }

    public void OnBattleSpeedChanged(int speed)
    {
        speedLabel.text = "速度:".Translate() + speed;
        // Speeds outside 1 to 3 take the nearest icon, while the label still shows the real
        // number.
        m_SpeedIconImage.sprite = speedSprites[Math.Clamp(speed - 1, 0, speedSprites.Length - 1)];
    }

    public void RefreshSpeedEngineLabel(int remainSeconds)
    {
        speedEngine.SetActive(remainSeconds > 0);
        // 125 seconds become 2 and 5, shown as 02 and 05; a negative time counts as 0.
        var (minutes, seconds) = Math.DivRem(Math.Max(remainSeconds, 0), 60);
        speedEngineLabel.text = $"{minutes:00}{"分".Translate()}{seconds:00}{"秒".Translate()}";

        // Engine time bought during the battle fills the bar past its end, which shows as full.
        speedEngineTimeProcess.value = m_InitSpeedEngineTime > 0 ? (float)remainSeconds / m_InitSpeedEngineTime : remainSeconds;
        if (remainSeconds > 0) return;

        m_BattleExecuter.RefreshBattleSpeed();
        speedEngineSwitch.isOn = false;
    }
}
