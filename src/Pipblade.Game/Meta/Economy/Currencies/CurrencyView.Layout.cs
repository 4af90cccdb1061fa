namespace Pipblade.Game.Meta.Economy.Currencies;

public sealed partial class CurrencyView
{
    /// <summary>What the icon and the plus button take of the width, beside the amount.</summary>
    private const float AmountInsets = AmountLeft + AmountRight;
    private const float AmountLeft = 86f;
    private const float AmountRight = 70f;

    /// <summary>Adds a view of that currency to a template. Held, it names the currency and says what it is for.</summary>
    public static CurrencyView Build(SceneObject parent, CurrencyType currency)
    {
        var view = parent.Child<CurrencyView>($"{currency}").Sized(310f, 96f);
        view._currencyType = currency;
        // An icon alone does not say what an unfamiliar currency is: Amber's, for one, is a plain hexagon.
        view.Node.Add<TooltipOnHoldShower>().Setup(currency);

        view.Pill().Stretch((20f, 12f, 8f, 12f));
        view._iconImage = view.Image(Theme.Icon(currency)).At(Anchor.Left, 42f).Sized(88f);
        view.FlyingCurrencyTarget = (RectNode)view._iconImage.Node;
        view._amountText = view.Label(TextStyle.Number with { Size = 40f }).Stretch((AmountLeft, 0f, AmountRight, 0f));
        view._amountText.MinFontSize = 22f;
        view._plusButton = view.RoundButton("Plus", view.OnPlusClicked, Tone.Green)
            .Named($"More{currency}")
            .At(Anchor.Right, -34f)
            .Sized(68f)
            .Blocking(14f);
        return view;
    }
}
