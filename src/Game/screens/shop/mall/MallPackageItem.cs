/*
 * Shows one package and takes it by payment, by ad or for free. OnBuyButtonClick picks the way: a
 * payment goes straight to OnSucceededAsync, while ad and free packages pass through ClaimAsync,
 * which asks the server first. Success records the index, applies the rewards and refreshes the
 * dots and the page around the card; failures end in OnFailed. Whether a package is bought is not
 * stored on the card but read from the player's flags.
 */
namespace Frostline.Game;

/// <summary>One package of a period: its rewards and how it is taken, once per period.</summary>
public sealed partial class MallPackageItem : View
{
    private const string AD_PLACEMENT = "每日礼包";

    public MallPackageConfig? config
    {
        get;
        set
        {
            field = value;
            if (value != null) SetUp(value);
        }
    }

    public RedDot redDot => m_RedDot;

    public Button buyButton => m_BuyButton;

    /// <summary>
    /// A card without a config counts as bought, which keeps its button and its dot off.
    /// </summary>
    public bool isBought => config is not { } row || GetBoughtIndexs(row.type).Contains(row.index);

    /// <summary>
    /// OnSucceededAsync adds to the returned list, so this has to be the stored list itself and not
    /// a copy.
    /// </summary>
    public static List<int> GetBoughtIndexs(MallPackageType type) => MallRules.GetBoughtIndexs(GameData.current.flags, type);

    public void RefreshBoughtStatus()
    {
        var bought = isBought;
        m_BoughtMark.SetActive(bought);
        m_BuyButton.interactable = !bought;
        // Only packages that cost no money light the dot. A missing config would pass the second
        // test, but the first already rules it out.
        m_RedDot.isShow = !bought && config?.purchaseMethod != MallPackagePurchaseMethod.Paid;
        if (config is { } row) m_BuyButton.text = bought ? BoughtText(row) : OfferText(row);
    }

    private static string OfferText(MallPackageConfig row) => row.purchaseMethod switch
    {
        MallPackagePurchaseMethod.Paid => row.CNYPrice.ToCNYString(),
        MallPackagePurchaseMethod.Ad => "观看广告领取".Translate(),
        _ => "免费领取".Translate(),
    };

    private static string BoughtText(MallPackageConfig row) =>
        (row.purchaseMethod == MallPackagePurchaseMethod.Paid ? "已购买" : "已领取").Translate();

    private void SetUp(MallPackageConfig row)
    {
        m_TitleLabel.text = row.type.keyText.Translate();
        m_PeriodTag.text = row.purchaseMethod.keyText.Translate();
        m_PeriodTag.color = row.purchaseMethod switch
        {
            MallPackagePurchaseMethod.Free => Theme.success,
            MallPackagePurchaseMethod.Ad => Theme.aurora,
            _ => Theme.gold,
        };
        m_Picture.sprite = Assets.Sprite($"Package_{row.type}");
        m_Rewards.SetRewards(row.rewards);
        m_AdIcon.SetActive(row.purchaseMethod == MallPackagePurchaseMethod.Ad);
        RefreshBoughtStatus();
    }

    private void OnBuyButtonClick()
    {
        if (isBought || config is not { } row) return;

        // Off until the outcome is known, so a second tap cannot start another purchase. OnFailed
        // turns it on again, and after a success RefreshBoughtStatus keeps it off.
        m_BuyButton.interactable = false;
        switch (row.purchaseMethod)
        {
            case MallPackagePurchaseMethod.Paid:
                PayManager.Pay(row.purchaseId, row.CNYPrice, string.Format("购买{0}", row.type.keyText), (succeeded, message) =>
                {
                    if (succeeded) OnSucceededAsync(row).Forget();
                    else OnFailed(message);
                });
                break;
            case MallPackagePurchaseMethod.Ad:
                // Watching the ad grants nothing by itself; it only opens the way to the same
                // server claim that a free package makes.
                AdSDK.PlayRewardVideoAd((succeeded, message) =>
                {
                    if (succeeded) ClaimAsync(row).Forget();
                    else OnFailed(message);
                }, AD_PLACEMENT);
                break;
            default:
                ClaimAsync(row).Forget();
                break;
        }
    }

    private async Task ClaimAsync(MallPackageConfig row)
    {
        // Paid packages never take this route from the button, so one that arrives here is refused
        // before any request.
        if (row.purchaseMethod == MallPackagePurchaseMethod.Paid)
        {
            OnFailed("购买方式错误");
            return;
        }

        // Runs before the day is read, so that the request carries the day as it stands after any
        // due change.
        TimeEventProcessor.BeginDueDays();
        var reply = await TcbUtil.CallAsync(new GetPackageRequest(row.type, row.index, TimeEventProcessor.day));
        if (reply.succeed) await OnSucceededAsync(row);
        else OnFailed(reply.msg ?? "");
    }

    private async Task OnSucceededAsync(MallPackageConfig row)
    {
        // Recorded first, because every refresh below reads this list to decide what is still on
        // offer.
        GetBoughtIndexs(row.type).Add(row.index);
        RefreshBoughtStatus();
        (await UIManager.ShowAsync<RewardPanel>())?.SetRewards(row.rewards);

        // Fresh copies for every claim: the warehouse may keep the very object it is given.
        Reward.ApplyLocalRewards(row.rewards, ItemCopies(row));
        MainViewPanel.RefreshRedDot();
        node.GetInParents<MallPanel>()?.Refresh();

        // The main action moves on to the next package that can be taken.
        node.GetInParents<MallPagePackages>()?.Refresh();
    }

    /// <summary>
    /// Currency-like rewards with item id 0 are left out, and OfType drops the nulls of unknown
    /// ids: ids 0, 7 and an unknown 9 give one copy.
    /// </summary>
    private static List<ItemDataBase> ItemCopies(MallPackageConfig row) =>
    [
        .. row.rewards.Where(reward => reward.itemId != 0)
            .Select(reward => ConfigLoader.FindItemConfig(reward.itemId)?.Clone(reward.count))
            .OfType<ItemDataBase>(),
    ];

    private void OnFailed(string message)
    {
        // An empty message means failing quietly, but the button comes back either way.
        if (message.Length > 0) HintMessagePanel.Show(message, HintLevel.Error);
        m_BuyButton.interactable = true;
    }
}
