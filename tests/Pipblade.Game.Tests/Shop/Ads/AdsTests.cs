/*
 * Checks what reward videos and interstitials answer, and what changes once videos are removed.
 * Each request passes OnResult, which appends the answer to _results, and the tests compare that
 * list in order, so a missing or doubled answer fails them. The constructor waits for the loading
 * window to go before anything is pressed.
 */
namespace Pipblade.Game.Tests.Shop.Ads;

public sealed class AdsTests : GameTest
{
    /// <summary>
    /// WasMuted is read inside the callback: it tells an answer given over a playing video from one
    /// given without a video.
    /// </summary>
    private readonly List<(bool IsEarned, bool WasMuted)> _results = [];

    public AdsTests() => Game.StartAt(new LevelProgress(1, 3, 1)).WaitUntilGone<SceneLoadingWindow>();

    private static RVAccessibilityService Access => Service.Get<RVAccessibilityService>();

    [Fact]
    public void Only_a_finished_video_rewards_even_while_the_game_is_paused()
    {
        var button = AddButton(oneTimeOnly: true);
        // With game time stopped, the video still has to run to its end and answer.
        Time.Scale = 0f;

        Game.Press(button);
        Game.AbandonVideo();
        Game.Press(button);
        Game.WatchVideo();

        Assert.Equal([(false, true), (true, true)], _results);
        Assert.False(Service.Audio.IsMuted);
        // The abandoned video left the one-time button usable for the second press; only the
        // earned reward uses it up.
        Assert.False(Game.CanPress(button));
    }

    [Fact]
    public void A_video_that_the_game_closes_still_answers()
    {
        Game.Press(AddButton(oneTimeOnly: false));

        Service.UI.CloseAll();
        // Runs past the video's full length, so that a second, late answer would show up in the
        // list.
        Game.Run(PlaceholderVideoWindow.Duration + 1f);

        Assert.Equal([(false, true)], _results);
    }

    [Fact]
    public void A_free_use_skips_one_video_and_their_removal_skips_all()
    {
        var button = AddButton(oneTimeOnly: false);
        button.ForceForFreeForNextUse();
        Assert.True(button.RvIcon.SkipitIcon?.IsActive);

        Game.Press(button);
        Assert.False(button.RvIcon.SkipitIcon?.IsActive);
        Game.Press(button);
        Game.AbandonVideo();
        Access.EnableRemoveRvs();
        Game.Press(button);

        Assert.Equal([(true, false), (false, true), (true, false)], _results);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Interstitials_are_asked_for_from_the_third_realm(int realm, bool isAskedFor)
    {
        // One step before the realm's first level: for realm 3 the player has completed all of
        // realm 2 and nothing beyond.
        Service.Level.HighestCompletedLevel = new LevelProgress(realm, 1, 1) - 1;

        Service.AdsService.ShowInterstitial(OnResult, "ClassicWin");

        Assert.Equal([(false, isAskedFor)], _results);
        Assert.False(Service.Audio.IsMuted);
    }

    [Fact]
    public void With_videos_removed_the_free_gems_run_out_until_the_next_day()
    {
        Access.EnableRemoveRvs();
        for (var run = 0; run < ConfigsData.RvAccessibilityServiceConfig.MaxGemOffersPerDayForAdFreeCardIAP; run++)
        {
            Assert.True(Access.HasRVGemOffers);
            Access.ConsumeRVGemOffer();
            Assert.False(Access.HasRVGemOffers);
            // A used offer comes back with the lobby, until the day's maximum is spent.
            Service.GameFlow.SetState(GameState.Lobby);
        }

        Service.Save.Commit();
        // Eleven hours stay within the day and two more cross into the next.
        Game.Restart(away: TimeSpan.FromHours(11));
        Assert.False(Access.HasRVGemOffers);
        Game.Restart(away: TimeSpan.FromHours(2));

        Assert.True(Access.HasRVGemOffers);
    }

    private RewardVideoButton AddButton(bool oneTimeOnly) =>
        Service
            .UI.GetCanvas(WindowGroup.Popup)
            .RewardVideoButton("Common.Claim", RVPlacement.Revive, OnResult, oneTimeOnly);

    private void OnResult(bool isEarned) => _results.Add((isEarned, Service.Audio.IsMuted));
}
