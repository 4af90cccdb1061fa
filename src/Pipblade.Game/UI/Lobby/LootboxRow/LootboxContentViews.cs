namespace Pipblade.Game.UI.Lobby.LootboxRow;

/// <summary>The most cards that a box can hold.</summary>
public sealed class LootboxCardsCountView : Component
{
    private Label _countText = null!;

    public static LootboxCardsCountView On(Label countText)
    {
        var view = countText.Node.Add<LootboxCardsCountView>();
        view._countText = countText;
        return view;
    }

    public void Setup(LootboxConfig box) =>
        _countText.Text = Texts.Format("Lootbox.MaxCards", box.MaxPossibleCardsCount);
}

/// <summary>The range of Essence that a box gives, or nothing for a box without any.</summary>
public sealed class LootboxEssenceRewardView : Component
{
    private Label _amountText = null!;

    public static LootboxEssenceRewardView On(Label amountText)
    {
        var view = amountText.Node.Add<LootboxEssenceRewardView>();
        view._amountText = amountText;
        return view;
    }

    public void Setup(LootboxConfig box)
    {
        Node.SetActive(box.EssenceReward is not null);
        _amountText.Text = box.EssenceReward?.GetAmount() is { } range ? $"{range.X} - {range.Y}" : "";
    }
}
