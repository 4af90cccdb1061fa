/*
 * Composes the special blessing's card with one star per normal blessing in its inactive content,
 * then matches the stars to the number of other active blessings on each state update.
 */
namespace Pipblade.Game.UI.Lobby.Blessings;

/// <summary>The blessing that comes by itself, with a star that lights for each of the others that is on.</summary>
public sealed class BlessingSpecialCardView : BlessingCardView
{
    private readonly List<Image> _progressBarElements = [];

    public static BlessingSpecialCardView Build(SceneObject parent, int normalBlessings)
    {
        var card = Compose<BlessingSpecialCardView>(parent, Tone.Violet);
        var stars = card.InactiveContent.Row(4f).At(0f, 22f);
        for (var i = 0; i < normalBlessings; i++)
            card._progressBarElements.Add(stars.Icon("Star", 76f));
        card.InactiveContent.Label("Blessings.NeedsAll", TextStyle.Caption).At(0f, -42f).Sized(260f, 44f);
        return card;
    }

    public override void UpdateState(BlessingData data)
    {
        base.UpdateState(data);
        // The special blessing is left out of the count. With 2 others active, stars 0 and 1 get
        // Grey 0 and later ones Grey 1, whichever two they are.
        var count = Service.BlessingsService.ActiveBlessingsData.Count(active =>
            active.BlessingConfig != BlessingConfig
        );
        foreach (var (index, star) in _progressBarElements.Index())
            star.Grey = index < count ? 0f : 1f;
    }
}
