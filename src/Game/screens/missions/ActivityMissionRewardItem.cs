/*
 * Draws one chest on the activity bar and answers a tap on it. The page sets its index, place and
 * config once, and sets itemState at each refresh, which switches the pictures, glow and dot. A
 * tap goes by that state: a chest not yet reached or already opened shows a preview, and one that
 * is ready asks the server for its rewards. Once the server agrees, the chest is opened in the
 * record, the page is redrawn, and the rewards are applied after their popup.
 */
namespace Frostline.Game;

/// <summary>One chest on the activity bar: closed, ready to open, or opened. The last one is the big one.</summary>
public sealed class ActivityMissionRewardItem : View
{
    private const float ChestSize = 76;
    private const float LastChestScale = 1.5f;

    /// <summary>Closed, opened; and the same for the big chest.</summary>
    private static readonly string[] s_Sps = ["Chest_Activity", "Chest_ActivityOpen", "Chest_ActivityGrand", "Chest_ActivityGrandOpen"];

    private Image m_CantGetImg = null!;
    private Image m_CanGetImg = null!;
    private Image m_GotImg = null!;
    private Image m_Glow = null!;
    private Label m_ActivityLabel = null!;
    private RedDot m_RedDot = null!;
    private Button m_Btn = null!;

    public enum ItemState
    {
        CantGet = 0,
        CanGet = 1,
        Got = 2,
    }

    /// <summary>
    /// The chest's position in MissionRules.GetChests, by which the record and the server request
    /// refer to it.
    /// </summary>
    public int index { get; set; }

    public ActivityMissionPage page { get; set; } = null!;

    public Button button => m_Btn;

    public ActivityMissionRewardConfig config
    {
        get;
        set
        {
            field = value;
            m_ActivityLabel.text = value.activity.ToString();
        }
    } = null!;

    /// <summary>
    /// The setter also assigns the sprites, so it has to run for ordinary chests too, with false;
    /// without it the three pictures stay empty.
    /// </summary>
    public bool isLastConfig
    {
        get;
        set
        {
            field = value;
            var (closed, opened) = value ? (s_Sps[2], s_Sps[3]) : (s_Sps[0], s_Sps[1]);
            (m_CantGetImg.sprite, m_CanGetImg.sprite, m_GotImg.sprite) =
                (Assets.Sprite(closed), Assets.Sprite(closed), Assets.Sprite(opened));
            // The big chest is drawn at 76 × 1.5 = 114. Only the pictures are scaled, so its box
            // and label keep their size.
            var scale = new Vector2(value ? LastChestScale : 1);
            foreach (var image in (Image[])[m_CantGetImg, m_CanGetImg, m_GotImg]) image.node.scale = scale;
        }
    }

    /// <summary>
    /// Before the first set this reads CantGet, the enum's zero, but no picture has been switched
    /// yet.
    /// </summary>
    public ItemState itemState
    {
        get;
        set
        {
            field = value;
            m_RedDot.isShow = value == ItemState.CanGet;
            m_CantGetImg.node.SetActive(value == ItemState.CantGet);
            m_CanGetImg.node.SetActive(value == ItemState.CanGet);
            m_Glow.node.SetActive(value == ItemState.CanGet);
            m_GotImg.node.SetActive(value == ItemState.Got);
            m_ActivityLabel.color = value == ItemState.CantGet ? Theme.muted : Theme.gold;
        }
    }

    protected override SceneObject Layout()
    {
        var chest = Stack(
                m_Glow = Glow(Theme.gold, ChestSize * 2).At(0, 0),
                m_CantGetImg = Picture(null, ChestSize).At(0, 0).Tinted(Color.Hex("#B8C6DC")),
                m_CanGetImg = Picture(null, ChestSize).At(0, 0),
                m_GotImg = Picture(null, ChestSize).At(0, 0))
            .Size(ChestSize).WithRedDot(out m_RedDot);
        return m_Btn = Column(Space.xs, chest, Pill(m_ActivityLabel = Body().Bold()).Height(36).MinWidth(64))
            .AlignItems(Align.Center).Size(96, 136).Tappable(OnBtnClick);
    }

    public void OnBtnClick()
    {
        switch (itemState)
        {
            case ItemState.CantGet:
                page.panel?.ShowChestRewards(config.rewards, hasGot: false);
                break;
            case ItemState.Got:
                page.panel?.ShowChestRewards(config.rewards, hasGot: true);
                break;
            // CanGet is the state that lands here. The task is not awaited, so a tap returns at
            // once.
            default:
                ReceiveRewards().Forget();
                break;
        }
    }

    public async Task ReceiveRewards()
    {
        var race = config.raceType;
        var reply = await TcbUtil.CallAsync<List<ItemDataBase>>(new ReceivedActivityMissionRewardsRequest(race, index));
        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg, HintLevel.Error);
            return;
        }

        var player = GameData.current;
        // Checked after the wait, because a second tap may have been sent before the first reply
        // came; without this the chest would be opened twice in the local record.
        if (MissionRules.ReceivedChests(player, race).Contains(index))
        {
            HintMessagePanel.Show("奖励已被领取".Translate(), HintLevel.Error);
            return;
        }

        // The record must change before the page is redrawn, since the page takes the Got state
        // from it.
        var rewards = MissionRules.OpenChest(player, race, index);
        page.panel?.RefreshPage(race);

        // What the chest pays is counted in only once its popup has been closed.
        var popup = await UIManager.ShowAsync<RewardPanel>();
        popup?.SetRewards(rewards);
        // If no popup came up there is nothing to wait for, and the rewards are applied at once.
        if (popup != null) await Wait.Until(() => !popup.isShow, destroyToken);
        Reward.ApplyLocalRewards(rewards, reply.data);
    }
}
