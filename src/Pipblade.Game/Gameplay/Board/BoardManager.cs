namespace Pipblade.Game.Gameplay.Board;

/// <summary>
/// The board of one fight: the dice on the tray, the player's pick, the score being built and the round loop. What a
/// hand hits, and what follows a round, is up to its <see cref="BaseBoardMode"/>.
/// </summary>
public sealed partial class BoardManager
{
    private const int ThrowsNotSet = -1;

    private readonly List<DiceVisual> _diceOnBoard = [];

    [Saveable, SaveLoadOrder(0)]
    private int _throwsAmount = ThrowsNotSet;

    public event Action OnBoardStateChanged = delegate { };

    /// <summary>Carries the discards left.</summary>
    public event Action<int> OnThrowsChanged = delegate { };

    /// <summary>The board of the battle being fought, if there is one.</summary>
    public static BoardManager? Current =>
        Service.Level.CurrentDungeon is { IsDestroyed: false } dungeon ? dungeon.BoardManager : null;

    public BaseBoardMode CurrentBoardMode
    {
        get => field ?? throw NotInitialized();
        private set;
    }

    public Dungeon CurrentDungeon
    {
        get => field ?? throw NotInitialized();
        private set;
    }

    /// <summary>Every die on the tray, picked or not, in order of arrival.</summary>
    public IReadOnlyList<DiceVisual> DiceOnBoard => _diceOnBoard;

    /// <summary>Tutorials switch this off to keep taps from picking dice.</summary>
    public bool InputSelectionEnabled { get; private set; } = true;

    /// <summary>Whether the board mode starts the next round by itself.</summary>
    public bool AutoStartRoundEnabled { get; private set; } = true;

    /// <summary>The fight was lost or left, and nothing more happens on this board.</summary>
    public bool IsStopped { get; private set; }

    /// <summary>The discards left in this fight.</summary>
    public int ThrowsAmount
    {
        get => _throwsAmount;
        set
        {
            _throwsAmount = Math.Max(value, 0);
            OnThrowsChanged(_throwsAmount);
        }
    }

    [Saveable, SaveLoadOrder(1)]
    public int CurrentPlaysAmount { get; private set; }

    [Saveable, SaveLoadOrder(2)]
    public int CurrentDiscardsAmount { get; private set; }

    /// <summary>Counts on top of the multiplier, and keeps growing through the whole fight.</summary>
    [Saveable, SaveLoadOrder(3)]
    public float CurrentFireMultiplier { get; private set; }

    [Saveable, SaveLoadOrder(4)]
    public BoardState BoardState { get; private set; }

    /// <summary>No hand has been played yet in this fight.</summary>
    public bool IsFirstThrow => CurrentPlaysAmount == 0;

    /// <summary>Whether any die is on the tray or can still be drawn.</summary>
    public bool HasDiceLeft => _diceOnBoard.Count > 0 || Service.Bag.AvailableDice.Count > 0;

    private static BoardConfig Config => ConfigsData.BoardConfig;

    /// <returns>False when the battle cannot start.</returns>
    public bool Initialize(BaseBoardMode boardMode, Dungeon dungeon)
    {
        Service.Wallet.OnAdded += ListenOnCurrencyAdded;
        Service.GameFlow.OnStateChanged += ListenOnGameStateChanged;
        Service.Player.GameLostType = LostType.NONE;

        (CurrentBoardMode, CurrentDungeon) = (boardMode, dungeon);
        boardMode.BoardManager = this;
        if (!boardMode.Initialize())
            return false;

        TakeUpArmedReroll();
        return true;
    }

    public void Deinitialize()
    {
        Service.Wallet.OnAdded -= ListenOnCurrencyAdded;
        Service.GameFlow.OnStateChanged -= ListenOnGameStateChanged;
        Stop();
        CurrentBoardMode.Deinitialize();
        Service.Save.RemoveSaveData(this);
        this.UnregisterSaveable();
    }

    /// <summary>Ends everything under way, so that a finished fight cannot go on to hurt, throw, win or lose.</summary>
    public void Stop()
    {
        IsStopped = true;
        CancelHint();
        CancelRunningEffects();
        Tween.KillAllOf(this);
    }

    /// <summary>A timeline that ends when the board stops.</summary>
    public Timeline NewTimeline() => Own(new Timeline());

    /// <summary>Makes <paramref name="timeline"/> end when the board stops.</summary>
    public Timeline Own(Timeline timeline)
    {
        if (IsStopped)
            timeline.Kill();
        return timeline.For(this);
    }

    /// <summary>Runs the effects of leaving a room. What ends the battle is appended to them.</summary>
    public Timeline RunRoomExit()
    {
        CancelRunningEffects();
        Service.EffectsTrigger.FinishKillEffects();
        return Own(Service.EffectsTrigger.RunEffectsSequence(EffectTriggerType.OnCombatRoomExit));
    }

    public void SetState(BoardState state)
    {
        if (state == BoardState)
            return;

        BoardState = state;
        OnBoardStateChanged();
    }

    public void SetSelectionInputEnabled(bool enabled) => InputSelectionEnabled = enabled;

    public void SetAutoStartRoundEnabled(bool enabled) => AutoStartRoundEnabled = enabled;

    /// <summary>Gives the fight its discards, unless a save or an earlier call already has.</summary>
    public void SetThrows(int count) => ThrowsAmount = _throwsAmount == ThrowsNotSet ? count : _throwsAmount;

    public void AddThrowCount(int count) => ThrowsAmount += count;

    public bool NotGoldMineMode() => !CurrentBoardMode.IsGoldMine;

    private static InvalidOperationException NotInitialized() => new("The board has not been initialised.");

    /// <summary>Plays a sound that rises by <paramref name="percent"/> with each step of a series.</summary>
    private static void PlayRisingSound(string sound, float percent, int step) =>
        Service.Audio.PlaySound(sound, pitch: 1f + percent / 100f * step);

    private void ListenOnGameStateChanged(GameState state, GameState oldState)
    {
        if (state == GameState.Lost)
            Stop();
        else if (state == GameState.Won)
            CancelRunningEffects();
    }

    private void ListenOnCurrencyAdded(CurrencyType currency, int amount)
    {
        if (Service.GameFlow.State != GameState.Gameplay)
            return;

        var context = new BoardSequenceContext(new Timeline()) { HighlightDelay = 0f };
        Service.EffectsTrigger.RunEffectsSequence(EffectTriggerType.OnCurrencyAddedInGameplay, context);
    }
}
