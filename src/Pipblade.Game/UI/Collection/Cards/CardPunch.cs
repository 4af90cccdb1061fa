namespace Pipblade.Game.UI.Collection.Cards;

/// <summary>The small swell and flash of a card that is upgraded on the spot.</summary>
public sealed record CardPunch(Node Card, Image FlashImage)
{
    private static readonly Color Unlit = Color.White.WithAlpha(0f);

    public Color FlashColor { get; init; } = Color.White.WithAlpha(0.8f);
    public float FlashDuration { get; init; } = 0.3f;
    public Vector2 FlashScale { get; init; } = new(0.12f);
    public Ease ScaleEase { get; init; } = Ease.OutQuad;

    /// <summary>Add it last, so that the flash lies over everything on the card.</summary>
    public static CardPunch On(Component card) => new(card.Node, card.Plate(Unlit).Stretch(6f));

    public void Play()
    {
        Card.KillTweens(complete: true);
        FlashImage.KillTweens();
        Card.PunchScale(new Vector3(FlashScale, 0f), FlashDuration, vibrato: 1, elasticity: 0f).Eased(ScaleEase);
        FlashImage
            .TweenColor(FlashColor, FlashDuration / 2f)
            .OnComplete(() => FlashImage.TweenColor(Unlit, FlashDuration / 2f));
    }
}
