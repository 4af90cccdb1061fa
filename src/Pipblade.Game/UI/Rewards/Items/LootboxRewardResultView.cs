/*
 * Draws one lootbox result as a currency tile, which Build creates hidden and Setup reveals once
 * it has an icon and amount.
 */
namespace Pipblade.Game.UI.Rewards.Items;

/// <summary>One result of a lootbox. It can show currencies only.</summary>
public sealed class LootboxRewardResultView : Component
{
    private ItemTile _tile = null!;

    public static LootboxRewardResultView Build(SceneObject parent)
    {
        var view = parent.Child<LootboxRewardResultView>().Sized(200f);
        view._tile = view.Tile().Sized(200f).Hidden();
        return view;
    }

    public void Setup(LootboxRewardResult result)
    {
        // Any other kind of result leaves the tile hidden, though the view keeps its place.
        if (result is not CurrencyLootboxRewardResult currency)
            return;

        _tile.SetActive(true);
        _tile.Icon.Picture = ConfigsData.Wallet.GetCurrencyData(currency.CurrencyType).Icon;
        _tile.Amount.Text = $"{result.Amount}";
    }
}
