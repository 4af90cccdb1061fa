/*
 * Fills a scrolling row with BiomeView cards and selects a realm once the scroll reports a
 * finished snap. An arrow only starts the scroll through TurnTo; the selection follows from the
 * snap's event.
 */
namespace Pipblade.Game.UI.Lobby.Realms;

/// <summary>The older realm carousel, which coasts freely and keeps one backdrop for all realms.</summary>
public sealed class BiomesView : RealmCarousel
{
    private const float TurnDuration = 0.35f;

    private ScrollSnap _scrollSnap = null!;

    public static BiomesView Build(SceneObject parent)
    {
        var view = parent.Child<BiomesView>().Stretch();
        view._scrollSnap = view.Scroll<ScrollSnap>(Axis.Horizontal).Stretch();
        view._scrollSnap.WheelSensitivity = 0f;
        view._scrollSnap.Content.AsRow();
        view._scrollSnap.OnSnapToIndexFinished += view.Select;
        view.AddArrows();
        return view;
    }

    protected override void OnStart()
    {
        SpawnCards(_scrollSnap, BiomeView.Build);
        Select(StartingBiomeId);
        _scrollSnap.SetPositionToIndex(SelectedBiomeId);
    }

    /// <summary>
    /// Positions run from 0 at the first realm to 1 at the last, so realm 2 of 5 lies at 0.5. The
    /// cast keeps the division from being cut to a whole number.
    /// </summary>
    protected override void TurnTo(int biomeId) =>
        _scrollSnap.SnapToPosition((float)biomeId / (Biomes.Count - 1), TurnDuration);
}
