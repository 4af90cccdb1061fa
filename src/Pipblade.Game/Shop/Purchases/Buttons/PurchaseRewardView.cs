namespace Pipblade.Game.Shop.Purchases.Buttons;

/// <summary>One tile of an offer: a reward's picture and amount.</summary>
public class PurchaseRewardView : Component
{
    public Image? RewardImage { get; set; }
    public Label? RewardAmountText { get; set; }
    public string QuantityTextFormat { get; set; } = "x{0}";

    /// <summary>The amount with its thousands set apart by a blank.</summary>
    public static string ParseAmount(int amount) =>
        amount < 1000 ? $"{amount}" : $"{amount / 1000} {amount % 1000:000}";

    /// <summary>
    /// Sets up tiles that a template has placed. Those past the last reward show further entries of the first; an offer
    /// that grants nothing hides them all.
    /// </summary>
    public static void Fill(IEnumerable<PurchaseRewardView> views, IReadOnlyList<IPurchaseReward> rewards)
    {
        foreach (var (index, view) in views.Index())
        {
            var reward = rewards.Count == 0 ? null : rewards[index < rewards.Count ? index : 0];
            view.SetActive(reward is { ShouldAppearOnUI: true });
            if (reward is { ShouldAppearOnUI: true })
                view.Setup(reward, index);
        }
    }

    /// <param name="reward">What the tile stands for.</param>
    /// <param name="subRewardId">Which entry to show of a reward that lists several items.</param>
    public virtual void Setup(IPurchaseReward reward, int subRewardId) =>
        Show(
            reward.Icon ?? (reward is ResourcePurchaseReward resource ? Theme.Icon(resource.Currency) : null),
            reward.Quantity
        );

    protected void Show(Picture? picture, int amount)
    {
        RewardAmountText?.Text = string.Format(QuantityTextFormat, ParseAmount(amount));
        if (picture is not null)
            RewardImage?.Picture = picture;
    }
}
