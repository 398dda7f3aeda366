/*
 * Shows the current main mission in a popup whose single button either leads to the place of the
 * task or claims the reward. Layout builds the controls, OnAwake then picks the button's face out
 * of them, and OnRefresh fills everything from MissionManager. A tap asks MissionManager again
 * instead of relying on what was last drawn, and a claim ends in a refresh that moves on to the
 * next mission.
 */
namespace Frostline.Game;

/// <summary>The current main mission: its task, its progress and its rewards, with the way to it or the claim.</summary>
public sealed class MainMissionPanel : UIPanelBase
{
    private Label m_DescriptionLabel = null!;
    private Label m_ProgressLabel = null!;
    private RewardList m_RewardItems = null!;
    private Button m_StateBtn = null!;
    private Image m_StateBtnImg = null!;

    protected override Node Layout() =>
        Popup("主线任务", HideSelf,
            Well(m_DescriptionLabel = Heading().Centered().Lines(2), m_ProgressLabel = Body().Tinted(Theme.muted).Centered()),
            SectionHeader("任务奖励"),
            m_RewardItems = RewardRow(),
            Actions(m_StateBtn = PrimaryButton("前往", OnStateButtonAsync)));

    protected override void OnAwake() => m_StateBtnImg = m_StateBtn.node.Find("Face")!.Require<Image>();

    protected override void OnRefresh()
    {
        base.OnRefresh();
        // Without a current mission, as after claiming the last one, the popup closes before any
        // control is written.
        if (MissionManager.GetCurrentMainMissionConfig() is not { } mission)
        {
            HideSelf();
            return;
        }

        m_DescriptionLabel.text = MissionManager.GetMissionDescription(mission);
        var current = MissionManager.GetMissionCurrentValue(mission, GameData.current.flags.mainMissionValue);
        var required = MissionManager.GetMissionRequiredValue(mission);
        m_ProgressLabel.text = $"{"进度".Translate()}{current}/{required}";
        m_ProgressLabel.Reached(current >= required, Theme.muted);
        m_RewardItems.SetRewards(mission.rewards);

        // The button follows this check, while the progress colour follows the two numbers above.
        var isFinished = MissionManager.CheckMissionFinished(MissionRaceType.Main);
        m_StateBtnImg.sprite = Assets.Sprite(isFinished ? "Button_Primary" : "Button_Secondary");
        m_StateBtn.text = (isFinished ? "领取奖励" : "前往").Translate();
        m_StateBtn.label.color = isFinished ? Theme.ink : Color.white;
    }

    private async Task OnStateButtonAsync()
    {
        if (MissionManager.GetCurrentMainMissionConfig() is not { } mission) return;

        if (!MissionManager.CheckMissionFinished(MissionRaceType.Main))
        {
            MissionManager.GotoPanel(mission.type);
            HideSelf();
            return;
        }

        await MissionManager.CompleteMainMissionAsync();
        Refresh();
    }
}
