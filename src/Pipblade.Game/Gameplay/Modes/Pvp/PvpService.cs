namespace Pipblade.Game.Gameplay.Modes.Pvp;

/// <summary>
/// The arena match under way: who is in it, their points and the round. All of it is played on this machine, against
/// simulated rivals, and only what sets their strength is saved.
/// </summary>
public sealed partial class PvpService : IService, ISaveable
{
    public PvpService() => this.RegisterSaveable();

    /// <summary>Someone has scored and the ranking is up to date. Carries their id.</summary>
    public event Action<int> OnPlayerAttacked = delegate { };

    /// <summary>Everyone who entered the match, by id, in a random order.</summary>
    public OrderedDictionary<int, PvpPlayerData> PlayersList { get; private set; } = [];

    /// <summary>Those still in the match, best first.</summary>
    public List<PvpPlayerData> CurrentPlayersSortedByPoints { get; private set; } = [];

    /// <summary>The player's place, from 0.</summary>
    public int PlayerPlaceId { get; private set; }

    /// <summary>From 1.</summary>
    public int CurrentRoundNo { get; private set; }
    public int CurrentPlayersCount { get; private set; }
    public bool WasAbandoned { get; private set; }

    public PvpPlayerData Player => PlayersList[PvpPlayerData.PlayerUid];
    public bool IsLastRound => CurrentRoundNo >= Config.MaxRoundsCount;

    /// <summary>How many go on from this round. Nobody drops out of the last one.</summary>
    public int LastQualifiedPlayerPlace =>
        Config.PvpBattlePlayersCountPerRound[Math.Min(CurrentRoundNo, Config.MaxRoundsCount - 1)];

    public bool IsPlayerInGreenZone => PlayerPlaceId < LastQualifiedPlayerPlace;
    public List<PvpPlayerData> CurrentQualifiedPlayers => CurrentPlayersSortedByPoints[..LastQualifiedPlayerPlace];
    public List<PvpPlayerData> CurrentEliminatedPlayers => CurrentPlayersSortedByPoints[LastQualifiedPlayerPlace..];

    private static PvpConfig Config => ConfigsData.PvpConfig;

    private int RoundIndex => CurrentRoundNo - 1;

    public void StartNewPvpMatch()
    {
        Service.BuffService.ClearBuffs();
        Service.Bag.ReturnUsedDiceToBag(keep: []);
        Service.Bag.SetInitialBagSetup();
        Service.Charms.SetInitialCharmsSetup();
        Service.Wallet.SetInitialWalletSetup();

        (CurrentRoundNo, CurrentPlayersCount) = (1, Config.MaxPlayersCount);
        var (player, hero) = (Service.Player, Service.HeroFigurineService.EquippedHeroData);
        var everyone = ConfigsData
            .LeaderboardConfig.GetRandomNames(CurrentPlayersCount - 1)
            .Select((name, index) => NewRival(index + 1, name))
            .Prepend(new PvpPlayerData(PvpPlayerData.PlayerUid, player.PlayerName, player.FlagID, hero))
            .Shuffled();
        PlayersList = new(everyone.Select(contestant => KeyValuePair.Create(contestant.Uid, contestant)));
        CurrentPlayersSortedByPoints = [.. everyone];
        SortPlayers();
    }

    /// <summary>Drops whoever is out and wipes the scores. Safe to repeat.</summary>
    public void PrepareRound()
    {
        CurrentPlayersCount = Config.PvpBattlePlayersCountPerRound[RoundIndex];
        CurrentPlayersSortedByPoints = [.. CurrentPlayersSortedByPoints.Take(CurrentPlayersCount)];
        CurrentPlayersSortedByPoints.ForEach(contestant => contestant.ResetForRound());
        SortPlayers();
    }

    /// <summary>Counts one hand for a contestant.</summary>
    public void AddPointsForPlayer(int playerUid, long points)
    {
        PlayersList[playerUid].AddHand(points);
        SortPlayers();
        OnPlayerAttacked(playerUid);
    }

    public void SimulateAttack(int playerUid, long damage) => AddPointsForPlayer(playerUid, damage);

    public void WinRound() => Service.Sequence.StartSequence(new WinPvPRoundSequence());

    public void IncrementRoundNo() => CurrentRoundNo++;

    public void PrepareForAbandon() => WasAbandoned = true;

    private static PvpPlayerData NewRival(int uid, string name)
    {
        var figurines = ConfigsData.HeroFigurineConfigs.Configs;
        var country = ConfigsData.FlagConfig.GetRandomCountryId();
        return new PvpPlayerData(uid, name, country, figurines[Rng.Range(0, figurines.Count)]);
    }

    private void SortPlayers()
    {
        CurrentPlayersSortedByPoints =
        [
            .. CurrentPlayersSortedByPoints
                .OrderByDescending(contestant => contestant.Points)
                .ThenBy(contestant => contestant.Name, StringComparer.OrdinalIgnoreCase),
        ];
        if (CurrentPlayersSortedByPoints.FindIndex(contestant => contestant.IsPlayer) is >= 0 and var place)
            PlayerPlaceId = place;
    }
}
