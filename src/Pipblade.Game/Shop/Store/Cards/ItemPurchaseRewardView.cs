/*
 * Fills one tile from one entry of a reward that holds a list. Each sealed view's Setup casts the
 * reward to its own kind, takes the entry at subRewardId, looks up the rest in the config and
 * hands picture, name and amount to Show. Dice and runes also get pictures by rarity, while
 * combinations keep those of the template.
 */
namespace Pipblade.Game.Shop.Store.Cards;

/// <summary>The tile of one entry of a reward that lists several items. It must be given the kind of reward it is for.</summary>
public abstract class ItemPurchaseRewardView : PurchaseRewardView
{
    public Label? NameText { get; set; }
    public Image? Background { get; set; }
    public Image? Border { get; set; }

    /// <summary>The picture that the tile's template puts behind the item.</summary>
    public virtual string BackgroundPicture => "Rarities/Rare/Background";

    protected void Show(Picture? picture, string name, int amount)
    {
        Show(picture, amount);
        NameText?.Text = name;
    }

    protected void Frame(Picture? background, Picture? border)
    {
        // A tile that lacks one of these images is skipped, but a null picture is still assigned:
        // a rarity without data replaces the template's picture with null.
        Background?.Picture = background;
        Border?.Picture = border;
    }
}

public sealed class CombinationPurchaseRewardView : ItemPurchaseRewardView
{
    public override void Setup(IPurchaseReward reward, int subRewardId)
    {
        // The entry is found by position, so subRewardId must lie within the list, and a reward of
        // another kind fails at the cast.
        var (type, amount) = ((SpecificComboPurchaseReward)reward).Combinations[subRewardId];
        // A combination without data leaves the tile as it was.
        if (ConfigsData.CombinationsConfig.GetCombinationData(type) is { } combination)
            Show(combination.CombinationUpgrade?.Icon, combination.NameLocalized, amount);
    }
}

public sealed class DicePurchaseRewardView : ItemPurchaseRewardView
{
    public override void Setup(IPurchaseReward reward, int subRewardId)
    {
        var (die, amount) = ((SpecificDiceShardsPurchaseReward)reward).Dice[subRewardId];
        var rarity = ConfigsData.RarityConfig.GetRarityData(die.Rarity);
        Show(die.CollectionIcon, die.DiceMaterialNameLocalized, amount);
        Frame(rarity?.GridItemBackground, rarity?.GridItemBorder);
    }
}

public sealed class RunePurchaseRewardView : ItemPurchaseRewardView
{
    public override string BackgroundPicture => "Rarities/Common/HexBackground";

    public override void Setup(IPurchaseReward reward, int subRewardId)
    {
        var (rune, amount) = ((SpecificRuneShardsPurchaseReward)reward).Runes[subRewardId];
        var rarity = ConfigsData.RarityConfig.GetRarityData(rune.RuneRarity);
        Show(rune.RuneImage, rune.UINameLocalized, amount);
        // The tile's background is its template's own.
        Border?.Picture = rarity?.GridItemHexBorder;
    }
}
