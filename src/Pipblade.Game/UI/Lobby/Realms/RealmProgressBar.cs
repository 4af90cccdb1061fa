/*
 * Shows the step from one dungeon to the next as a single animation. ProgressAnim first puts the
 * bar and its points in the state before the step, then returns a timeline that makes the bar
 * appear, moves the fill on and switches the two points concerned. The bar stays at scale zero
 * until that timeline runs.
 */
namespace Pipblade.Game.UI.Lobby.Realms;

/// <summary>A numbered point for each dungeon of the realm, on a bar that moves on by one after a cleared dungeon.</summary>
public sealed class RealmProgressBar : Component
{
    private const float AppearDelay = 1f;
    private const float AppearDuration = 0.5f;

    private Gauge _dungeonProgressSlider = null!;
    private RectNode _track = null!;

    /// <summary>Seconds in which the bar moves on by one dungeon.</summary>
    public float SliderAnimDuration { get; set; } = 1f;

    public static RealmProgressBar Build(SceneObject parent)
    {
        var bar = parent.Child<RealmProgressBar>().Sized(820f, 130f);
        bar._dungeonProgressSlider = bar.Bar(Tone.Gold).StretchX(56f).Tall(44f);
        bar._track = bar.Child("Points").Stretch((60f, 0f));
        return bar;
    }

    /// <summary>Prepares the bar, out of sight, and returns its animation for the caller to append to its own.</summary>
    public Timeline ProgressAnim()
    {
        var count = Service.Level.CurrentBiome.LoopedDungeons.Count;
        // With 5 dungeons and index 2, the fill starts at 0.25 and goes to 0.5; point 1 begins as
        // active, then turns to passed as point 2 lights up.
        var cleared = Service.Level.CurrentDungeonIdInBiome.Index;
        var points = SpawnPoints(count, lastReached: cleared - 1);
        var slider = _dungeonProgressSlider;
        slider.Value = ShareOf(cleared - 1, count);
        Node.LocalScale = Vector3.Zero;

        var timeline = new Timeline()
            .AppendInterval(AppearDelay)
            .Append(Node.TweenScale(1f, AppearDuration).Eased(Ease.OutBack));
        // At index 0 there is no step to show: the fill is already at 0, so the timeline goes
        // straight from the appearance to lighting the first point.
        if (cleared > 0)
            timeline.Append(
                Tween
                    .To(() => slider.Value, value => slider.Value = value, ShareOf(cleared, count), SliderAnimDuration)
                    .Eased(Ease.InOutCubic)
                    .For(this)
            );
        // Runs after the fill has arrived. An index outside the list, such as -1 at the realm's
        // start or one past its last dungeon, gives null and is passed over.
        return timeline.AppendCallback(() =>
        {
            points.ElementAtOrDefault(cleared - 1)?.Deactivate();
            points.ElementAtOrDefault(cleared)?.PlayActivateAnim();
        });
    }

    /// <summary>
    /// The first point lies at 0 and the last at 1. The lower bound of 1 avoids dividing by zero in
    /// a realm with one dungeon, and the clamp turns index -1 into 0.
    /// </summary>
    private static float ShareOf(int index, int count) => Maths.Clamp01((float)index / Math.Max(count - 1, 1));

    private List<RealmProgressBarPoint> SpawnPoints(int count, int lastReached)
    {
        // Clears the points of an earlier call, so that they do not pile up.
        _track.DestroyChildrenNow();
        var points = new List<RealmProgressBarPoint>();
        for (var i = 0; i < count; i++)
        {
            var point = RealmProgressBarPoint.Build(_track);
            // Points and fill use the same share, which keeps the fill's end in step with the
            // point it has reached.
            point.RectNode.AnchorMin = point.RectNode.AnchorMax = new Vector2(ShareOf(i, count), 0.5f);
            point.Setup(
                i < lastReached ? RealmProgressBarPoint.State.Passed
                    : i == lastReached ? RealmProgressBarPoint.State.Active
                    : RealmProgressBarPoint.State.NotPassed,
                i + 1
            );
            points.Add(point);
        }

        return points;
    }
}
