namespace Pipblade.Game.Gameplay.Modes.Pvp;

// The rivals' strength. It follows the player's own recent scores, and a difficulty that moves with every match.
public sealed partial class PvpService
{
    [Saveable, Initializable, Validatable]
    public List<PlayerRoundDamageHistory> PlayerRoundDamageHistory { get; private set; } = [];

    [Saveable, Initializable, Validatable]
    public int BotDifficultyId { get; private set; }

    /// <summary>The finals that the player has reached, whatever their place.</summary>
    [Saveable, Initializable]
    public int PvpWinCount { get; private set; }

    public BotDifficultyData CurrentBotDifficulty => Config.BotDifficulties[BotDifficultyId];

    IEnumerable<SavedBound> ISaveable.Bounds =>
        [
            SavedBound.Within(nameof(BotDifficultyId), 0, Config.BotDifficulties.Count - 1),
            SavedBound.AtLeast(nameof(PvpWinCount)),
        ];

    public void FillInitializableProperty(string property)
    {
        if (property == nameof(PlayerRoundDamageHistory))
            PlayerRoundDamageHistory = [];
        else if (property == nameof(BotDifficultyId))
            BotDifficultyId = Config.DefaultBotDifficultyId;
        else
            PvpWinCount = 0;

        ValidateProperty(property);
    }

    /// <summary>The save may come from a version with other rounds or difficulties.</summary>
    public void ValidateProperty(string property)
    {
        if (property == nameof(BotDifficultyId))
            ChangeDifficulty(0);
        else if (property == nameof(PlayerRoundDamageHistory))
            FillMissingHistory();
    }

    /// <summary>Remembers the round's score, unless the player left hands unplayed.</summary>
    public void TryUpdatePlayerPlayerDamageHistory()
    {
        Service.Analytics.OnPvpRoundDamage(Player.Points);
        if ((BoardManager.Current?.CurrentPlaysAmount ?? 0) < PvPGameModeConfig.Current.MaxPlaysCount)
            return;

        var scores = PlayerRoundDamageHistory[RoundIndex].Damage;
        scores.Add(Math.Max(Player.Points, Config.BotDamageDataPerRound[RoundIndex].DefaultMaxDamage));
        if (scores.Count > Config.PlayerDamageHistoryCount)
            scores.RemoveAt(0);
    }

    /// <summary>A round missing from the save, or saved without its scores, starts again from its usual score.</summary>
    private void FillMissingHistory()
    {
        for (var round = 0; round < Config.MaxRoundsCount; round++)
        {
            if (round == PlayerRoundDamageHistory.Count)
                PlayerRoundDamageHistory.Add(new PlayerRoundDamageHistory());
            var history = PlayerRoundDamageHistory[round] ??= new PlayerRoundDamageHistory();
            history.Damage ??= [];
            history.Damage.RemoveAll(score => !float.IsFinite(score));
            if (history.Damage.Count == 0)
                history.Damage.Add(Config.BotDamageDataPerRound[round].DefaultMaxDamage);
        }
    }

    private void ChangeDifficulty(int steps) =>
        BotDifficultyId = Math.Clamp(BotDifficultyId + steps, 0, Config.BotDifficulties.Count - 1);

    private async FrameTask SimulateRivals(CancellationToken fightEnded)
    {
        var attacks = RivalAttack.Plan(
            CurrentPlayersSortedByPoints.Where(contestant => !contestant.IsPlayer).Select(rival => rival.Uid),
            Config.BotDamageDataPerRound[RoundIndex],
            PlayerRoundDamageHistory[RoundIndex].Damage.Average() * CurrentBotDifficulty.BotDamageMultiplier
        );

        // Each wait is measured from the start, so that slow frames cannot push the last attacks past the bell.
        var start = Time.Elapsed;
        foreach (var attack in attacks)
        {
            if (start + attack.Seconds - Time.Elapsed is > 0f and var wait)
                await FrameTask.Delay(wait, fightEnded);
            SimulateAttack(attack.Uid, attack.Points);
        }
    }
}
