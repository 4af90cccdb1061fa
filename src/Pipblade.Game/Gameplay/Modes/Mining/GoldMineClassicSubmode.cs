namespace Pipblade.Game.Gameplay.Modes.Mining;

/// <summary>A dungeon's mine room: played without charms, on a supply of plain dice that the room lends.</summary>
public sealed class GoldMineClassicSubmode : TargetRoomSubmode, IGoldMineBattle, ISaveable
{
    private readonly GoldMineGameModeConfig _config = GoldMineGameModeConfig.Current;
    private GoldMineGameplayWindow? _goldMineGameplayWindow;

    public SaveType SaveType => SaveType.GameplayOnly;

    public GoldMineBingoController Bingo { get; } = new();

    [Saveable]
    public int AttackCount { get; private set; }

    IEnumerable<SavedBound> ISaveable.Bounds =>
        [
            SavedBound.AtLeast(nameof(AttackCount)),
            SavedBound.Within(nameof(DiceLeft), 0, _config.InitialDiceCount),
            SavedBound.AtLeast(nameof(TotalModeDamage)),
        ];

    /// <summary>What was left of the supply when the dice last settled.</summary>
    [Saveable]
    public int DiceLeft { get; private set; }

    public override bool IsLastAttack => false;
    public override bool IsGoldMine => true;
    public override DiceConfig RestoredDiceMaterial => _config.InitialDiceConfig;

    private static BagService Bag => Service.Bag;

    [Saveable]
    private long TotalModeDamage
    {
        get => ClassicBoardMode.TotalModeDamage;
        set => ClassicBoardMode.TotalModeDamage = value;
    }

    public override void Initialize(CombatRoomData combatRoomData)
    {
        base.Initialize(combatRoomData);
        var isResumed = Service.GameFlow.IsBattleInProgress;
        (AttackCount, DiceLeft) = (_config.AttackCount, _config.InitialDiceCount);
        this.RegisterSaveable();
        if (isResumed)
        {
            this.Load();
            // Until the supply runs out, every die drawn is one of it, so what is left of it follows from the dice lent
            // so far; a save that counts otherwise would give the player plain dice, or keep some of the player's own,
            // when the room ends.
            if (DiceLeft > 0)
                DiceLeft = Math.Max(0, _config.InitialDiceCount - Bag.UsedDice.Count(IsOfTheSupply));
        }

        // After the load, because the board's own record brings the mine back, worn down by the damage so far.
        BoardManager.InitSaves();
        BoardManager.SetThrows(_config.DiscardCount);
        Bingo.Initialize(_config, shouldLoadSave: isResumed);

        // One plain die, drawn again and again.
        var supply = DiceData.Of(_config.InitialDiceConfig);
        Bag.SetRiggedDiceOrder([.. Enumerable.Repeat(supply, DiceLeft)]);
        Service.Charms.SetCharmsEnabled(false);
        BoardManager.OnAllDiceSettled += ListenAllDiceSettled;
    }

    public override void Deinitialize()
    {
        BoardManager.OnAllDiceSettled -= ListenAllDiceSettled;
        Service.Charms.SetCharmsEnabled(true);
        Bag.SetRiggedDiceOrder([]);
        Bingo.Deinitialize();
        this.UnregisterSaveable();
    }

    public override BaseGameplayWindow SpawnGameplayWindow() =>
        _goldMineGameplayWindow ??= GoldMineGameplayWindow.Open(this, TotalModeDamage);

    public override List<EnemyVisual> SpawnEnemyVisuals(BiomeData biome)
    {
        var mine = SpawnTarget(_config.GoldMineVisualPrefab, biome, _config.GetGoal(), damage: 0);
        mine.SetHealth(mine.MaxHealth - TotalModeDamage);
        return [mine];
    }

    public override void OnDamageDealt()
    {
        if (Bingo.TryRewardCombo(BoardManager.CurrentCombinationType) is (true, var boost))
            ApplyBoost(boost);
        DamageMultiplier = Bingo.GetDamageMultiplier();
    }

    /// <summary>Only the dice and the hands end the room, never the mine's health.</summary>
    public override void HandleRoundEnd()
    {
        _goldMineGameplayWindow?.SetTotalDamageText(TotalModeDamage);
        if (Bag.RiggedDiceOrder.Count > 0 && BoardManager.CurrentPlaysAmount < AttackCount)
            BoardManager.StartRound();
        else
            HandleGameWin();
    }

    public override void HandleGameWin()
    {
        TakeBackSupply();
        BoardManager.RunRoomExit().AppendCallback(Service.GameFlow.WinCurrentGameMode);
    }

    public override void HandleGameLose() => Bag.SetRiggedDiceOrder([]);

    /// <summary>
    /// The supply is drawn first. Whatever was drawn after it is the player's own, and goes back into the bag. Only dice
    /// of the supply's material are taken back, so that a save whose count of the supply went wrong never keeps a die of
    /// the player's own of another.
    /// </summary>
    private void TakeBackSupply()
    {
        var lent = Bag
            .UsedDice.Where(IsOfTheSupply)
            .Take(_config.InitialDiceCount - Bag.RiggedDiceOrder.Count)
            .ToList();
        Bag.SetRiggedDiceOrder([]);
        Bag.ReturnUsedDiceToBag(keep: lent);
        Bag.ResetUsedDice();
    }

    private void ApplyBoost(BingoBoost boost)
    {
        if (boost == BingoBoost.Discard)
            BoardManager.AddThrowCount(1);
        else if (boost == BingoBoost.Attack)
            AttackCount++;
        _goldMineGameplayWindow?.ShowBoost(this, boost);
    }

    private bool IsOfTheSupply(DiceData die) => die.DiceConfig == _config.InitialDiceConfig;

    private void ListenAllDiceSettled() => DiceLeft = Bag.RiggedDiceOrder.Count;
}
