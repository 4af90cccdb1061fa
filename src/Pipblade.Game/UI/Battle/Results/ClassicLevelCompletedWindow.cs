namespace Pipblade.Game.UI.Battle.Results;

/// <summary>Pays a won fight's Essence, and counts it up line by line.</summary>
public partial class ClassicLevelCompletedWindow : Window
{
    // The rows start once the window has popped in (0.2 s), and count quickly enough that a boss's hundred
    // Essence take about three seconds: one step a unit, never two chimes in a frame.
    private const float ShowRewardsDelay = 0.4f;
    private const float BetweenCountingDelay = 0.025f;
    private const float LootingChestAnimDuration = 0.5f;
    private const float ContinueButtonAppearDelay = 0.3f;
    private const float PunchScalePower = 0.15f;
    private const float PitchRise = 0.02f;

    /// <summary>A long count climbs an octave and stays there, short of a shrill whistle.</summary>
    private const float HighestPitch = 2f;
    private const float NotificationsDelay = 1f;

    /// <summary>A new player is not told about dungeons until the first one is behind them.</summary>
    private static readonly LevelProgress LastLevelWithoutDungeonLabel = new(1, 1, 4);

    private int _chimes;

    private static string EssenceIcon => ConfigsData.Wallet.GetCurrencyData(CurrencyType.Essence).TextSpriteId;
    private static bool EndsRealm => Service.Level is { IsLastLevelInBiome: true, IsLastLevelInDungeon: true };

    private static bool IsEndlessRun => Service.Level.IsInEndlessMode;

    public void OnContinue()
    {
        _continueButton.Interactable = false;
        Service.UI.TryClose<ResourcesWindow>();
        Close();
    }

    protected override void OnCreate()
    {
        var levels = Service.Level;
        AnimateRewards(new Timeline().For(this));
        if (levels.GetCurrentLevel() == ConfigsData.NotificationsConfig.LevelToSchedule)
            Tween.After(NotificationsDelay, ScheduleNotifications).Unscaled();
        if (!IsEndlessRun && EndsRealm && levels.CurrentLevel.BiomeNo < levels.Funnel.Biomes.Count)
            _continueButton.Label.Key = "Results.NextRealm";

        ShowPosition();
    }

    /// <summary>
    /// Has a <typeparamref name="T"/> painted ahead as it will open on the current level: with its ribbon, and naming
    /// the dungeon and the level.
    /// </summary>
    public static void PaintAhead<T>()
        where T : ClassicLevelCompletedWindow =>
        Service.UI.PaintAhead<T>(WindowGroup.Overlay, dress: window => window.ShowPosition());

    /// <summary>
    /// Names the dungeon and the level before the window fades in, which would otherwise show a bare caption and the
    /// wrong icon; the level moves on only once the window has closed.
    /// </summary>
    protected virtual void ShowPosition()
    {
        var levels = Service.Level;
        DungeonCompleteRibbon.SetActive(levels.IsLastLevelInDungeon);
        _levelCompleteRibbon.SetActive(!levels.IsLastLevelInDungeon);
        _position.DungeonHolder.SetActive(levels.GetCurrentLevel() > LastLevelWithoutDungeonLabel);
        _position.ShowCurrentLevel();
    }

    protected override void OnWindowOpened()
    {
        Service.Audio.PlaySound(ConfigsData.Feedbacks.LevelWinSound);
        _confetti.Node.Position = Node.ToWorld(ConfettiBurst);
        _confetti.Play();
    }

    /// <summary>Pays at once, and appends the show of it.</summary>
    protected virtual Timeline AnimateRewards(Timeline timeline)
    {
        var battle = ClassicBoardMode.Current ?? throw new InvalidOperationException("No battle has been won.");
        var (enemy, health, throws) = (
            battle.GetEnemyRewardAmount(),
            battle.GetHealthRewardAmount(),
            battle.GetThrowsRewardsAmount()
        );
        var bonus = Service.BlessingsService.EssenceRewardAdded;
        Service.Wallet.Add(
            CurrencyType.Essence,
            enemy + health + throws + bonus,
            TransactionPlacement.ClassicLevelCompleted
        );

        RewardsContainer.SetActive(!EndsRealm);
        if (!EndsRealm)
        {
            var prosper = ConfigsData.BlessingsConfig.EssenceBlessing;
            timeline.AppendInterval(ShowRewardsDelay);
            AppendRow(timeline, Theme.Icon("Skull"), "Enemy defeated:", enemy);
            if (Service.Player.CurrentHealth > 0)
                AppendRow(timeline, Theme.Icon("Heart"), "Per each health left:", health);
            if (battle.BoardManager.ThrowsAmount > 0)
                AppendRow(timeline, Theme.Icon("Throw"), "Per each throws left:", throws);
            if (bonus > 0)
                AppendRow(timeline, prosper.Icon, prosper.UIName, bonus);
        }

        _lootingChestPanel.SetActive(Service.Level.IsLastLevelInDungeon);
        if (Service.Level.IsLastLevelInDungeon)
            timeline.Append(_lootingChestPanel.Node.GrowIn()).AppendInterval(LootingChestAnimDuration);

        var input = _continueButton.Group();
        input.BlocksInput = false;
        return timeline
            .AppendInterval(ContinueButtonAppearDelay)
            .Append(_continueSocket.GrowIn())
            .AppendCallback(() => input.BlocksInput = true);
    }

    private static void ScheduleNotifications()
    {
        foreach (var notification in ConfigsData.NotificationsConfig.NotificationsToSchedule)
            Service.Notifications.ScheduleNotification(notification);
    }

    private void AppendRow(Timeline timeline, Picture icon, string captionKey, int amount)
    {
        var row = RewardView.Build(RewardsContainer);
        row.Setup(icon, Texts.Get(captionKey), $"{EssenceIcon}0");
        timeline.Append(row.Node.GrowIn());

        for (var count = 1; count <= amount; count++)
        {
            var shown = count;
            timeline
                .AppendCallback(() => ShowCount(row, shown))
                .Append(row.ValueText.Node.PunchScale(PunchScalePower, BetweenCountingDelay));
        }
    }

    private void ShowCount(RewardView row, int amount)
    {
        row.ValueText.Text = $"{EssenceIcon}{amount}";
        Service.Audio.PlaySound(
            nameof(AudiosConfig.DiceCount),
            pitch: MathF.Min(1f + PitchRise * _chimes++, HighestPitch)
        );
    }
}
