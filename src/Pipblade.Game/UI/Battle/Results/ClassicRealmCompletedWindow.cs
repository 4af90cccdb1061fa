/*
 * Plays a finished realm's star challenges ahead of the reward count inherited from the base
 * window. Build has BuildStars fill three lists that share one index: star, sparkle and challenge
 * row. When the window is created, the base hands AnimateRewards a timeline; stars are appended
 * first, then challenge rows, and the same timeline goes on to the base for the Essence. Whatever
 * is set directly takes effect at once, while whatever sits in a callback or tween waits its turn
 * on the timeline.
 */
namespace Pipblade.Game.UI.Battle.Results;

/// <summary>The end of a realm. One that has been cleared before also shows how its star challenges went.</summary>
public sealed class ClassicRealmCompletedWindow : ClassicLevelCompletedWindow
{
    private const int StarCount = 3;
    private const float ShowStarsDelay = 0.5f;
    private const float StarStretch = 1.2f;
    private const float StarStretchDuration = 0.2f;
    private const float BetweenStarCountingDelay = 0.1f;
    private const float ShowStarRewardsDelay = 0.5f;
    private const float BeforeTicksDelay = 0.5f;
    /// <summary>
    /// The base's constant of the same name is private to it, so changing this one leaves the
    /// Essence count's punch as it is.
    /// </summary>
    private const float PunchScalePower = 0.15f;
    private const float PunchDuration = 0.3f;
    private const float SparkleScale = 0.55f;

    private readonly List<StarChallengeView> _starChallengeViews = [];
    private readonly List<Image> _starIcons = [];
    private readonly List<ParticleEmitter> _starSparkles = [];
    private Node _starsParent = null!;
    private Node _starRewardsContainer = null!;

    protected override Timeline AnimateRewards(Timeline timeline)
    {
        var biomeId = Service.Level.CurrentLevel.BiomeId;
        // Strictly below the highest unlocked realm: with realm 4 unlocked, finishing realm 3
        // shows the stars and finishing realm 4 hides both parts.
        var hasStars = biomeId < Service.Level.HighestUnlockedBiomeId;
        _starsParent.SetActive(hasStars);
        _starRewardsContainer.SetActive(hasStars);
        if (hasStars)
        {
            AppendStars(timeline, biomeId);
            AppendChallenges(timeline, biomeId);
        }

        // Needed with or without stars, since the base is what pays the Essence and brings in the
        // continue button. Its steps land after those appended above.
        return base.AnimateRewards(timeline);
    }

    [Template]
    private static ClassicRealmCompletedWindow Build() =>
        Compose<ClassicRealmCompletedWindow>(
            400f,
            emblem => OnRibbon(emblem, "Results/Trophy", 480f).Pulsing(0.015f),
            (window, column) => window.BuildStars(column)
        );

    private void BuildStars(SceneObject column)
    {
        var stars = column.Child("Stars").Sized(ContentWidth, 190f);
        // Each star's sparkle goes off behind the stars and no wider than their row, so that it lights the star up
        // without hiding it, the title over it or the challenges under it.
        for (var i = 0; i < StarCount; i++)
            _starSparkles.Add(
                stars.Child("Sparkle").At(StarPlace(i).X, StarPlace(i).Y).Scaled(SparkleScale).AddParticles(Fx.Sparkle)
            );
        for (var i = 0; i < StarCount; i++)
        {
            // Whole-number division makes the middle index 1, so side runs -1, 0, 1 and the outer
            // stars lean by 12 and -12 degrees.
            var side = i - StarCount / 2;
            _starIcons.Add(
                stars.Icon("StarEmpty", side == 0 ? 190f : 150f).At(StarPlace(i).X, StarPlace(i).Y).Turned(side * -12f)
            );
        }

        var challenges = column.Column(8f).StretchX();
        // Makes one row for each star, so a row's place in the list doubles as the challenge index
        // that AppendChallenges looks up.
        _starChallengeViews.AddRange(_starIcons.Select(_ => StarChallengeView.Build(challenges)));
        (_starsParent, _starRewardsContainer) = (stars, challenges.Node);
    }

    /// <summary>The middle star stands a little higher than the two beside it.</summary>
    private static Vector2 StarPlace(int index)
    {
        // Gives (-200, -14), (0, 0) and (200, -14) for indexes 0, 1 and 2. Star and sparkle both
        // take their place from here, which keeps them together.
        var side = index - StarCount / 2;
        return new Vector2(side * 200f, side == 0 ? 0f : -14f);
    }

    private void AppendStars(Timeline timeline, int biomeId)
    {
        // Only the number of completed challenges matters here, not which ones: if just the third
        // is completed, it is the first star that lights.
        var earned = Service.StarChallengeService.GetChallengesForBiome(biomeId).Count(record => record.IsCompleted);
        timeline.AppendInterval(ShowStarsDelay).Append(_starsParent.GrowIn());
        // Take caps the count at the icons there are, and the rest stay empty.
        foreach (var (index, star) in _starIcons.Take(earned).Index())
        {
            timeline
                .AppendCallback(() =>
                {
                    star.Picture = Theme.Icon("Star");
                    _starSparkles[index].Play();
                    // The pitch climbs with each star: 1, 1.2, 1.4.
                    Service.Audio.PlaySound(nameof(AudiosConfig.CharmCount), pitch: 1f + index * 0.2f);
                })
                .Append(star.Node.TweenScaleX(StarStretch, StarStretchDuration).Eased(Ease.OutSine))
                .Append(star.Node.TweenScaleX(1f, StarStretchDuration).Eased(Ease.InSine))
                .AppendInterval(BetweenStarCountingDelay);
        }
    }

    private void AppendChallenges(Timeline timeline, int biomeId)
    {
        var challenges = Service.Level.CurrentBiome.GetStarChallenges().Count;
        var newlyEarned = new List<StarChallengeView>();
        if (challenges > 0)
            timeline.AppendInterval(ShowStarRewardsDelay);
        foreach (var (index, view) in _starChallengeViews.Index())
        {
            // A realm with two challenges leaves the third row hidden, with no tween of its own to
            // wait for.
            if (index >= challenges)
            {
                view.SetActive(false);
                continue;
            }

            var record = Service.StarChallengeService.GetChallengeData(biomeId, index);
            view.SetActive(record is not null);
            if (record is null)
                continue;

            view.Setup(record, showClaimButton: false, showProgression: false, biomeId);
            // Setup has just drawn the row from its record, so a claimable one is put back to its
            // uncompleted look here and turned again by the ticks below. This must come after
            // Setup, which would otherwise undo it.
            if (record.IsClaimable)
            {
                view.SetCompleted(false);
                newlyEarned.Add(view);
            }

            timeline.Append(view.Node.GrowIn());
        }

        if (challenges > 0)
            timeline.AppendInterval(BeforeTicksDelay);
        // A loop of its own, so that the first tick waits until the last row has grown in; the
        // rows then light up one after another.
        foreach (var view in newlyEarned)
            timeline
                .AppendCallback(() => view.SetCompleted(true))
                .Append(view.Node.PunchScale(PunchScalePower, PunchDuration));
    }
}
