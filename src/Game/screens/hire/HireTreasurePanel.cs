/*
 * Shows the treasure box that hire experience can buy and claims it. OnShow reads the record's box
 * index, looks up its config and keeps both in fields, and the claim works from those fields, so
 * the panel must have been shown before the button is used. The local record changes only after
 * the server has accepted the request.
 */
namespace Frostline.Game;

/// <summary>The box that every 30 points of hire experience buy; its contents cycle through the treasure table.</summary>
public sealed class HireTreasurePanel : UISubPanelLimitedBase<HirePanel>
{
    private Label m_DescriptionLabel = null!;
    private Button m_GetButton = null!;
    private RewardList m_Rewards = null!;
    private int m_HireTreasurIndex;
    private HireTreasureConfig? m_HireTreasureConfig;

    public Button getButton => m_GetButton;

    protected override void OnInit() => m_DescriptionLabel.text = "招募宝箱说明".TranslateFormat(HireRules.HIRE_TREASURE_EXP);

    protected override void OnShow()
    {
        m_HireTreasurIndex = HireRules.GetTreasureIndex(GameData.current);
        // An index outside the table gives null instead of throwing; the reward row is then handed
        // null.
        m_HireTreasureConfig = ConfigLoader.hireTreasureConfigs.ElementAtOrDefault(m_HireTreasurIndex);
        m_Rewards.SetRewards(m_HireTreasureConfig?.rewards);
        RefreshGetButton();
        parentPanel.GetPage<HirePage>()?.Refresh();
    }

    private void RefreshGetButton() =>
        m_GetButton.node.SetActive(GameData.current.hireExp > HireRules.HIRE_TREASURE_EXP - 1);

    private async Task OnGetBtnClick()
    {
        var reply = await TcbUtil.CallAsync<List<ItemDataBase>>(new HireTreasureRequest());
        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg, HintLevel.Error);
        }
        else
        {
            var record = GameData.current;
            record.hireExp -= HireRules.HIRE_TREASURE_EXP;
            // Wraps round the table: with 4 rows, index 3 gives (3 + 1) % 4 = 0. Math.Max keeps an
            // empty table from causing a division by zero.
            record.flags.hireTreasureIndex = (m_HireTreasurIndex + 1) % Math.Max(1, ConfigLoader.hireTreasureConfigs.Count);
            Reward.ApplyLocalRewards(m_HireTreasureConfig?.rewards ?? [], reply.data);
            RefreshGetButton();
        }

        parentPanel.GetPage<HirePage>()?.Refresh();
        Hide();
    }

    protected override SceneObject Layout() =>
        Popup("招募宝箱".Translate(), onClose: Hide,
            Stack(Rays(Theme.gold.WithAlpha(0.4f), 320).At(0, 0), Picture("Chest_Supply", 170).At(0, 0)).Height(210),
            m_DescriptionLabel = Body().Centered(),
            SectionHeader("宝箱内容".Translate()),
            m_Rewards = RewardRow(),
            Actions(m_GetButton = PrimaryButton("领取".Translate(), OnGetBtnClick).Named("Claim")));
}
