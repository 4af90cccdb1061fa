namespace Pipblade.Game.Shop.Run;

public partial class ShopWindow
{
    private const float CounterHeight = 1320f;
    private const float ButtonsHeight = 112f;
    private const float HealthBelowTop = 186f;

    /// <summary>Builds the stall, with a caption and an action for the button that ends the visit.</summary>
    /// <returns>Everything that can be pressed.</returns>
    protected RectNode Furnish(string closeKey, Tone closeTone, Action onClose)
    {
        this.Stretch().Backdrop(Theme.Picture("Shop/Stall"));
        _shopkeeper = Shopkeeper.Build(this).Pin(Anchor.Bottom, 0f, CounterHeight - 10f);
        // The first shop's lesson points him out, and the second's speaks over his stall: while they do, he is kept in
        // sight as the bars are, so that the cast does not stand in front of the one who sells.
        _shopkeeper.Node.Add(
            new KeptInSight
            {
                Rank = InSight.Bar,
                SpokenOfIn = ["Narrative.FirstShop", "Narrative.SecondShop", "Narrative.SecondShopDone"],
            }
        );
        // Where the battle has it, under the top bar on the left, and not over the stall's shelves.
        _health = this.Bar().At(Anchor.TopLeft, 200f, -HealthBelowTop).Sized(250f, 60f);
        _health.Icon("Heart", 92f).At(Anchor.Left, -14f);
        _health.Node.Add(new KeptInSight { Rank = InSight.Bar });
        this.Glow(Tone.Gold.Light.WithAlpha(0.6f), 330f).At(Anchor.Bottom, 388f, CounterHeight + 186f);
        this.Image("Shop/Anvil").Pin(Anchor.Bottom, 376f, CounterHeight - 8f).Sized(245f, 126f);

        var content = this.Child("Content").Stretch();
        // Under the anvil, clear of the edge, and pointing up at the die on it.
        var target = content
            .Row(8f)
            .Named("ModifierTarget")
            .Pin(Anchor.BottomRight, -48f, CounterHeight - 40f)
            .Pivoted(Anchor.Right);
        _modifierTarget = target.Label("Shop.ModifierTarget", TextStyle.Caption with { Size = 34f });
        target.Icon("ArrowUp", 48f);
        _modifierTargetRow = target.Node;
        var cards = content.Row(10f).Dock(Anchor.Bottom, ShopOfferView.Height, gap: 500f).Named("Offers");
        ShopTableView.Build(content).At(Anchor.Bottom, 0f, ShopTableView.Height);

        var reroll = content
            .Button("Shop.Reroll", Tone.Violet, null)
            .At(Anchor.Bottom, -88f, ButtonsHeight)
            .Wide(390f)
            .KeepRight(170f);
        _rerollButton = reroll.Node.Add(new ExchangeButton { Button = reroll });
        _rerollPriceText = reroll
            .Face.Pill()
            .OutOfLayout()
            .Pin(Anchor.Right, -20f, 6f)
            .Sized(150f, 76f)
            .Label(TextStyle.Number)
            .Stretch((10f, 0f));

        var close = content.Button(closeKey, closeTone, onClose).At(Anchor.Bottom, 316f, ButtonsHeight).Wide(366f);
        close.TutorialTarget(ButtonName.CloseShopButton);

        var bag = ShopBag.Build(content);
        var anvilTop = content.Child("PickedDice").At(Anchor.Bottom, 388f, CounterHeight + 186f);
        ShopOffersView = ShopOffersView
            .Build(content, bag, cards.RectNode, anvilTop, reroll, close)
            .WithCharmTooltips(content);
        this.With(new ScaleWithFadeWindowFader { Target = cards.Node, FadeInTime = 0.2f });
        return content;
    }

    [Template]
    private static ShopWindow Build()
    {
        var window = Composing.Root<ShopWindow>();
        window.Furnish("Common.Leave", Tone.Red, window.Close);
        return window;
    }
}
