/*
 * Runs a mining battle in which each hand is first offered to the bingo card and then added to the
 * total damage. Initialize sets the hands and discards, draws a new card and spawns the mine.
 * OnDamageDealt then scores each hand, and OnRoundEnd starts another round or wins the mode.
 */
namespace Pipblade.Game.Gameplay.Modes.Mining;

/// <summary>The battle of the gold-mine mode. It cannot be lost: it ends when the hands, the dice or the steps run out.</summary>
public sealed class GoldMineBoardMode : SideBoardMode, IGoldMineBattle
{
    private const float AutoBreakDelay = 0.5f;

    private readonly GoldMineGameModeConfig _config = GoldMineGameModeConfig.Current;
    private GoldMineGameplayWindow? _goldMineGameplayWindow;

    public GoldMineVisual? CurrentGoldMineVisual { get; private set; }
    public GoldMineBingoController Bingo { get; } = new();
    public int AttackCount { get; private set; }

    public override bool IsLastAttack => false;
    public override bool IsGoldMine => true;

    public override bool Initialize()
    {
        base.Initialize();
        AttackCount = _config.AttackCount;
        Bingo.Initialize(_config, shouldLoadSave: false);
        BoardManager.SetThrows(_config.DiscardCount);
        GameplayWindow = _goldMineGameplayWindow = GoldMineGameplayWindow.Open(this, TotalModeDamage);
        CurrentGoldMineVisual = BoardManager.CurrentDungeon.SpawnTarget(_config.GoldMineVisualPrefab);
        return true;
    }

    public override void OnDamageDealt()
    {
        // The card must see the hand before the multiplier is read, since TryRewardCombo resets it
        // to 1 and sets 2 only for a newly completed DoubleDamage square.
        if (Bingo.TryRewardCombo(BoardManager.CurrentCombinationType) is (true, var boost))
            ApplyBoost(boost);

        // Multiplying as Int128 keeps a doubled hand from wrapping round, and a product beyond the
        // range of long becomes long.MaxValue.
        var damage = long.CreateSaturating((Int128)BoardManager.CurrentTotalDamage * Bingo.GetDamageMultiplier());
        ShowFloatingDamage(damage);
        AddModeDamage(
            damage,
            showHit: () =>
            {
                _goldMineGameplayWindow?.SetTotalDamageText(TotalModeDamage);
                CurrentGoldMineVisual?.PlayTakeDamage();
            }
        );
    }

    public override void OnRoundEnd()
    {
        // Digging on needs dice, an unused hand and a total below the goal. With an AttackCount of
        // 3, a third play ends the battle unless an Attack boost has made it 4.
        var canDigOn = BoardManager.HasDiceLeft && BoardManager.CurrentPlaysAmount < AttackCount;
        if (canDigOn && TotalModeDamage < _config.GetGoal())
            BoardManager.StartRound();
        else
            BoardManager.RunRoomExit().AppendCallback(Service.GameFlow.WinCurrentGameMode);
    }

    public override void Deinitialize()
    {
        base.Deinitialize();
        Bingo.Deinitialize();
    }

    /// <summary>Plays the whole tray by itself, breaking the fragile dice that do not score. The mine is played by hand, so nothing subscribes it.</summary>
    public void ListenAllDiceSettled()
    {
        // The copy made by ToList keeps the loop steady while selecting changes what the filter
        // tests.
        foreach (var die in BoardManager.DiceOnBoard.Where(die => !die.IsSelected).ToList())
            BoardManager.SelectDice(die, considerHandSize: false);
        foreach (var die in BoardManager.DiceOnBoard.Except(BoardManager.ScoringDice).ToList())
            die.Material.DiceEffects.OfType<BreakDiceEffect>().FirstOrDefault()?.ApplyEffect(die, AutoBreakDelay);
        BoardManager.PlaySelectedDice();
    }

    private void ApplyBoost(BingoBoost boost)
    {
        // DoubleDamage needs no step here, because the card's multiplier already carries it.
        if (boost == BingoBoost.Discard)
            BoardManager.AddThrowCount(1);
        else if (boost == BingoBoost.Attack)
            AttackCount++;
        _goldMineGameplayWindow?.ShowBoost(this, boost);
    }
}
