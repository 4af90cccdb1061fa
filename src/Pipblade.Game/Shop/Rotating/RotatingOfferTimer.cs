namespace Pipblade.Game.Shop.Rotating;

/// <summary>Counts down to the daily change of the rotating offers, and up again once that has passed.</summary>
public sealed class RotatingOfferTimer : Component
{
    private const string Format = @"Time left: {0:hh\:mm\:ss}";

    private Label _text = null!;
    private long? _shownSeconds;

    public static RotatingOfferTimer Build(SceneObject parent)
    {
        var text = parent.Label(TextStyle.Hint).StretchX().Tall(48f);
        return text.Node.Add(new RotatingOfferTimer { _text = text });
    }

    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate()
    {
        var left = Service.IAPService.NextRotatingOffersRerollTime - Service.ServerTime.ServerTimeUTC;
        if ((long)left.TotalSeconds != _shownSeconds)
            (_shownSeconds, _text.Text) = ((long)left.TotalSeconds, Texts.Format(Format, left));
    }
}
