/*
 * Offers the first-recharge gift and books it once it is claimed. Two flags steer the panel:
 * firstRecharge decides whether the button leads to the recharge page or claims, and
 * firstRechargeGiftReceived closes the claim. OnShow draws the button from them and OnClaimAsync
 * tests them again before it asks the server. After a good reply the gift is marked as received,
 * then gold and materials are added, and the hero is revealed last.
 */
namespace Frostline.Game;

/// <summary>
/// The first-recharge gift: until a first payment it sends the player to the recharge tiers, then it hands out gold, a
/// four-star hero and materials once.
/// </summary>
public sealed partial class FirstRechargeGiftPanel : UIPanelBase
{
    public const int GOLD_COUNT = MallRules.FIRST_RECHARGE_GOLD;
    public const int MATERIAL_COUNT = MallRules.FIRST_RECHARGE_MATERIAL_COUNT;

    private const int GOLD_DIGITS = 6;
    private const float MIN_DRAW_SECONDS = 1;

    /// <summary>
    /// Taken anew on each show, so a record that was replaced in between is not used; a claim works
    /// on the one from the last show.
    /// </summary>
    private GameData m_GameData = null!;

    public Button claimButton => m_ClaimButton;

    protected override void OnAwake()
    {
        m_GoldLabel.text = "金币".Translate() + "×" + ((BigInteger)GOLD_COUNT).ToUnitString(GOLD_DIGITS);
        m_HeroLabel.text = "随机x星队员".TranslateFormat(MallRules.FIRST_RECHARGE_HERO_RARITY.ToString());
        m_MaterialLabel.text = string.Format("{0}\nLv.1×{1}", "全种类制造材料".Translate(), MATERIAL_COUNT);
        m_GameData = GameData.current;
    }

    protected override void OnShow()
    {
        base.OnShow();
        m_GameData = GameData.current;
        var hasPaid = m_GameData.flags.firstRecharge;
        m_ClaimButton.text = (hasPaid ? "领取奖励" : "前往充值").Translate();
        m_ClaimButton.interactable = !m_GameData.flags.firstRechargeGiftReceived;
        m_RedDot.isShow = MallRules.CanReceiveFirstRechargeGift(m_GameData.flags);
        // Counted only while nothing has been paid, so a player who merely comes to claim does not
        // add to it.
        if (!hasPaid) Analytics.Event("FirstRecharge_Show");
    }

    private async Task OnClaimAsync()
    {
        var flags = m_GameData.flags;
        if (!flags.firstRecharge)
        {
            await MallPanel.ShowOnPageAsync(MallPanel.PageType.Recharge);
            HideSelf();
            return;
        }

        if (flags.firstRechargeGiftReceived)
        {
            HintMessagePanel.Show("首充礼包已领取");
            return;
        }

        var reply = await TcbUtil.CallAsync<RechargeGift>(new FirstRechargeTreasureRequest());
        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg, HintLevel.Error);
            // The received flag is still unset here, so the gift can be tried again the next time
            // the panel is opened.
            HideSelf();
            return;
        }

        // Marked before the reveal and its awaits, so that a tap during the animation cannot claim
        // a second time.
        flags.firstRechargeGiftReceived = true;
        MainViewPanel.instance?.FirstRechargeGiftReceivedCheck();
        m_RedDot.isShow = false;
        m_ClaimButton.interactable = false;

        // Always the gift's own amount, whatever the reply says.
        DataBridge.AddGold(GOLD_COUNT, showExtra: true);
        foreach (var material in reply.data.materials)
        {
            // Adds a copy, so that the stored item and the reply, which is still read for the
            // hint, stay separate objects.
            DataBridge.AddItem(material.Clone());
            HintMessagePanel.Show(string.Format("{0} {1}{2}×{3}", "获得".Translate(), material.GetName(), material.GetLevelString(),
                material.count));
        }

        var reels = await DrawHeroPanel.PlayAsync(MIN_DRAW_SECONDS);
        if (reels != null) await reels.EndPlayAsync();

        List<CharacterData> hero = [reply.data.characterData];
        // When the info panel reports false, the hero goes to EnlistUnseen instead.
        if (!await DrawMultiHeroInfoPanel.ShowAsync(hero, null, onACard: true)) DrawMultiHeroInfoPanel.EnlistUnseen(hero);
        Analytics.Event("FirstRecharge_Done");
        HideSelf();
    }
}
