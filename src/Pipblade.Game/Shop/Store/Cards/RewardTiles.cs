namespace Pipblade.Game.Shop.Store.Cards;

/// <summary>Builds the tiles that show what an offer holds.</summary>
public static class RewardTiles
{
    private const float Side = 140f;
    private const float NamedWidth = 186f;
    private const float NameHeight = 72f;

    /// <summary>The tile of a currency, a power-up or anything else that has an icon and an amount.</summary>
    public static ITemplate<PurchaseRewardView> Plain => new Template<PurchaseRewardView>(BuildPlain);

    extension(SceneObject parent)
    {
        public PurchaseRewardView RewardTile() => BuildPlain().Into(parent);

        /// <summary>The tile of a rune's or a die's shards or of a combination's tokens, with the name beneath.</summary>
        public T ItemTile<T>()
            where T : ItemPurchaseRewardView, new()
        {
            var view = parent.Child<T>().Sized(NamedWidth, Side + NameHeight);
            var frame = view.Child("Frame").Pin(Anchor.Top).Sized(Side);
            view.Background = frame.Image(view.BackgroundPicture).Stretch();
            view.Border = frame.Image("Rarities/Rare/Border").Stretch();
            AddContents(view, frame);
            view.NameText = view.Label(TextStyle.Small with { Size = Theme.SmallestText })
                .Dock(Anchor.Bottom, NameHeight);
            return view;
        }
    }

    private static PurchaseRewardView BuildPlain()
    {
        var view = Composing.Root<PurchaseRewardView>().Sized(Side);
        view.Tile(tone: Tone.Violet).Stretch().Icon.Hidden();
        AddContents(view, view.RectNode);
        return view;
    }

    private static void AddContents(PurchaseRewardView view, RectNode frame)
    {
        view.RewardImage = frame.Image().Covering(new Rect(0.15f, 0.22f, 0.7f, 0.7f));
        view.RewardAmountText = frame.Label(TextStyle.Number with { Size = 36f }).Dock(Anchor.Bottom, 46f, margin: 4f);
    }
}
