/*
 * Watches the board of a classic battle and puts a FairyVisual on the gameplay window at the first
 * throw of a round, provided the level is high enough and the saved NextShowTime has passed.
 * OnStart finds the board, loads that time and subscribes; OnDestroy saves and undoes this.
 * Without a classic board both leave the save and the events alone.
 */
namespace Pipblade.Game.Meta.Economy.Fairies;

/// <summary>Sends the fairy across a classic battle before its first hand, if she has been away for long enough.</summary>
public sealed class FairySpawner : Component, ISaveable
{
    private BoardManager? _board;
    private FairyVisual? _currentFairy;
    /// <summary>
    /// Set once a fairy has really appeared and never cleared, so one component sends at most one
    /// by itself.
    /// </summary>
    private bool _hasSpawnedThisFight;

    [Saveable]
    public DateTime NextShowTime { get; private set; }

    IEnumerable<SavedBound> ISaveable.Bounds => [SavedBound.NotAfter(nameof(NextShowTime))];

    private static FairyConfig Config => ConfigsData.FairyConfig;

    public void TrySpawnFairy()
    {
        var now = Service.ServerTime.ServerTimeUTC;
        if (
            _currentFairy.IsAlive()
            || Service.Level.GetCurrentLevel() < Config.MinLevelForFairyAppearance
            || NextShowTime > now
        )
            return;

        var pause = Config.SecondsBetweenAppearancesRange;
        // The wait restarts before the spawn is tried, so a try that fails for want of a window or
        // an unlocked die still uses it up.
        NextShowTime = now.AddSeconds(Rng.Range(pause.X, pause.Y + 1f));
        SpawnFairy();
    }

    public void DespawnFairy()
    {
        // She also destroys herself, after her flight or her gift, so the reference can outlast
        // her.
        if (_currentFairy.IsAlive())
            _currentFairy.Despawn();
        _currentFairy = null;
    }

    protected override void OnStart()
    {
        _board = ClassicBoardMode.Current?.BoardManager;
        if (_board is null)
            return;

        this.RegisterSaveable();
        this.Load();
        _board.OnBoardStateChanged += ListenBoardStateChanged;
    }

    protected override void OnUpdate()
    {
        if (!Keyboard.WasPressed(Key.S) || !GameOptions.Current.IsDebug)
            return;

        // The debug key skips the level, the wait and the once-per-fight flag, and leaves
        // NextShowTime as it was.
        DespawnFairy();
        SpawnFairy();
    }

    protected override void OnDestroy()
    {
        DespawnFairy();
        if (_board is null)
            return;

        this.Save();
        this.UnregisterSaveable();
        _board.OnBoardStateChanged -= ListenBoardStateChanged;
    }

    private void ListenBoardStateChanged()
    {
        if (_board is { BoardState: BoardState.DuringRound, IsFirstThrow: true } && !_hasSpawnedThisFight)
            TrySpawnFairy();
    }

    private void SpawnFairy()
    {
        if (_board?.CurrentBoardMode.GameplayWindow is not { } hud || Config.DrawDice() is not { } dice)
            return;

        _currentFairy = Config.FairyVisualPrefab.Instantiate(hud.Node);
        _currentFairy.Setup(Config, dice);
        _hasSpawnedThisFight = true;
    }
}
