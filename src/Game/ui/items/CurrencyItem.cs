/*
 * A tap opens the item info panel and fills it with the icon, name and description built from the
 * currency's key text; a null panel is skipped.
 */
namespace Frostline.Game;

/// <summary>Makes its button explain a currency.</summary>
public sealed class CurrencyItem(CurrencyType currencyType) : OnClickBehaviour
{
    protected override void OnClick() => ShowInfoAsync().Forget();

    private async Task ShowInfoAsync()
    {
        var key = currencyType.keyText;
        var rarity = RewardItem.RarityOfCurrency(currencyType == CurrencyType.SnowFoxBadge);
        (await UIManager.ShowAsync<ItemInfoPanel>())?.SetData($"Icon_{key}", key.Translate(), $"{key}描述".Translate(), 0, rarity);
    }
}
