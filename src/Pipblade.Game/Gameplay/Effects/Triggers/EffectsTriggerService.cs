namespace Pipblade.Game.Gameplay.Effects.Triggers;

/// <summary>
/// Gives everything that owns an effect its turn at a trigger, as steps of a timeline. Conditions are asked while the
/// timeline is built; rewards act when it reaches them.
/// </summary>
public sealed class EffectsTriggerService : IService
{
    private readonly BagService _bag = Service.Bag;
    private readonly GameFlowService _gameFlow = Service.GameFlow;
    private readonly object _killEffects = new();
    private BoardManager? _board;

    public EffectsTriggerService()
    {
        _bag.OnDiceAdded += ListenDiceAdded;
        _bag.OnDiceRemoved += ListenDiceRemoved;
        _gameFlow.OnStateChanged += ListenGameStateChanged;
    }

    /// <summary>Raised when a trigger's steps have been laid out, before any has played, and even if there are none.</summary>
    public event Action<EffectTriggerType> OnEffectTriggered = delegate { };

    /// <summary>Runs a trigger on a timeline of its own, to which the caller can append what comes next.</summary>
    public Timeline RunEffectsSequence(EffectTriggerType trigger)
    {
        var context = new BoardSequenceContext(new Timeline());
        RunEffectsSequence(trigger, context);
        return context.Timeline;
    }

    public void RunEffectsSequence(EffectTriggerType trigger, BoardSequenceContext context)
    {
        new CharmsIncrementBoardSequence(trigger).FillSequence(context);
        new CharmsActivateBoardSequence(trigger).FillSequence(context);
        if (_gameFlow.State == GameState.Gameplay)
            AppendBattleEffects(trigger, context);
        else
            ApplyRunesAtOnce(trigger);

        context.Timeline.AppendCallback(() => ApplyTableEffect(trigger));
        OnEffectTriggered(trigger);
    }

    public void NotifyEnemyKilled() => RunEffectsSequence(EffectTriggerType.OnEnemyKilled).For(_killEffects);

    /// <summary>The last kill has to be counted and paid before the battle's counters are reset and the run is saved.</summary>
    public void FinishKillEffects() => Tween.KillAllOf(_killEffects, complete: true);

    public void NotifyShopOffersRerolled() => RunEffectsSequence(EffectTriggerType.OnShopOffersRerolled);

    public void ReapplyOnBiomeStartRuneEffects() => ApplyRunesAtOnce(EffectTriggerType.OnBiomeStart);

    public void DeInit()
    {
        _bag.OnDiceAdded -= ListenDiceAdded;
        _bag.OnDiceRemoved -= ListenDiceRemoved;
        _gameFlow.OnStateChanged -= ListenGameStateChanged;
        Follow(null);
    }

    private static void ApplyRunesAtOnce(EffectTriggerType trigger)
    {
        foreach (var rune in Service.RuneService.UnlockedRunesData.Where(rune => rune.CanApplyEffect(trigger)))
            rune.ApplyEffect(trigger);
    }

    /// <summary>Unlike the others, the table is asked when its turn comes.</summary>
    private static void ApplyTableEffect(EffectTriggerType trigger)
    {
        if (Service.Table.EquippedTableConfig?.Effect is { } effect && effect.CanBeApplied(trigger, null))
            effect.ApplyEffect(null);
    }

    private void AppendBattleEffects(EffectTriggerType trigger, BoardSequenceContext context)
    {
        if (BoardManager.Current?.NotGoldMineMode() == true)
            new RunesActivateBoardSequence(trigger).FillSequence(context);
        new BuffActivateBoardSequence(trigger).FillSequence(context);
        new EnemiesActivateBoardSequence(trigger).FillSequence(context);
        if (_gameFlow.CurrentGameMode is ClassicGameMode or EndlessGameMode)
            new BlessingsActivateBoardSequence(trigger).FillSequence(context);
    }

    private void ListenDiceAdded(DiceData dice) => RunEffectsSequence(EffectTriggerType.OnSingleDiceAddedToBag);

    private void ListenDiceRemoved(DiceData dice) => RunEffectsSequence(EffectTriggerType.OnSingleDiceBroke);

    private void ListenGameStateChanged(GameState state, GameState oldState)
    {
        if (state == GameState.Gameplay)
            Follow(BoardManager.Current);
        else if (state is GameState.Won or GameState.Lost)
            EndBattle();
        else if (_gameFlow.CurrentGameMode is PvPGameMode)
            EndBattle();
    }

    private void Follow(BoardManager? board)
    {
        _board?.OnBoardStateChanged -= ListenBoardStateChanged;
        _board?.OnDiceSelectionChanged -= ListenDiceSelectionChanged;
        _board = board;
        _board?.OnBoardStateChanged += ListenBoardStateChanged;
        _board?.OnDiceSelectionChanged += ListenDiceSelectionChanged;
    }

    private void EndBattle()
    {
        Follow(null);
        foreach (var charm in Service.Charms.EquippedCharms.ToList())
            charm.CharmData.TryResetOnBattleEnd();
    }

    private void ListenBoardStateChanged()
    {
        if (_board?.BoardState != BoardState.AfterRound)
            return;

        foreach (var charm in Enumerable.Reverse(Service.Charms.EquippedCharms).ToList())
            charm.CharmData.TryResetOnHandPlayed();
    }

    private void ListenDiceSelectionChanged()
    {
        if (_board?.SelectedDice.Count > 0)
            new CharmsHighlightBoardSequence().FillSequence(new BoardSequenceContext(_board.NewTimeline()));
    }
}
