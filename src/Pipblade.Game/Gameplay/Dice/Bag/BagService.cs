namespace Pipblade.Game.Gameplay.Dice.Bag;

/// <summary>The run's dice: those that can still be drawn, and those drawn in the current room.</summary>
public sealed class BagService : IService, ISaveable
{
    public BagService() => this.RegisterSaveable();

    public event Action<DiceData> OnDiceAdded = delegate { };
    public event Action OnBagChanged = delegate { };

    /// <summary>A die left the run for good. Drawing a die does not raise this.</summary>
    public event Action<DiceData> OnDiceRemoved = delegate { };

    // During a battle the bag is saved only together with the board, so that the two always agree.
    public SaveType SaveType => Service.GameFlow.State == GameState.Gameplay ? SaveType.GameplayOnly : SaveType.General;

    public List<DiceData> AvailableDice { get; private set; } = [];

    /// <summary>The dice on the tray, played or discarded since the bag was last refilled.</summary>
    public List<DiceData> UsedDice { get; private set; } = [];

    /// <summary>While this holds dice, draws take them in order. They need not be in the bag.</summary>
    public List<DiceData> RiggedDiceOrder { get; private set; } = [];

    public DiceData? LastAddedDiceData { get; private set; }
    public DiceData? LastRemovedDiceData { get; private set; }

    [Saveable]
    private List<SaveData> AvailableDiceSaveDatas
    {
        get => Capture(AvailableDice);
        set => AvailableDice = Restore(value);
    }

    [Saveable]
    private List<SaveData> UsedDiceSaveDatas
    {
        get => Capture(UsedDice);
        set => UsedDice = Restore(value);
    }

    /// <summary>Fills the bag for a new run of the current game mode.</summary>
    public void SetInitialBagSetup()
    {
        if (Service.GameFlow.CurrentGameMode?.GetGameModeConfig() is { } mode)
            SetInitialBagSetup(mode.InitialDiceConfig, mode.InitialDiceCount);
    }

    /// <summary>Replaces all dice with new ordinary ones of one material, without raising any event.</summary>
    public void SetInitialBagSetup(DiceConfig material, int count)
    {
        AvailableDice = [.. Enumerable.Range(0, count).Select(_ => DiceData.Of(material))];
        UsedDice = [];
        LastAddedDiceData = null;
        LastRemovedDiceData = null;
    }

    /// <summary>The bag keeps the list and takes the dice out of it as they are drawn.</summary>
    public void SetRiggedDiceOrder(List<DiceData> order) => RiggedDiceOrder = order;

    /// <summary>Tells the bag's views to count again, as when a die taken from it comes into sight.</summary>
    public void RaiseBagChanged() => OnBagChanged();

    public void AddToBag(DiceData dice)
    {
        AvailableDice.Add(dice);
        OnBagChanged();
        LastAddedDiceData = dice;
        OnDiceAdded(dice);
    }

    public void RemoveFromBag(DiceData dice)
    {
        AvailableDice.Remove(dice);
        UsedDice.Remove(dice);
        OnBagChanged();
        LastRemovedDiceData = dice;
        OnDiceRemoved(dice);
    }

    /// <summary>Draws the next rigged die, or else a random one. An empty bag gives none, rigged or not.</summary>
    public DiceData? TakeFromBag()
    {
        if (AvailableDice.Count == 0 || RiggedDiceOrder is not [var rigged, ..])
            return Draw(AvailableDice.RandomElement());

        RiggedDiceOrder.RemoveAt(0);
        return Draw(rigged);
    }

    public DiceData? TakeClassicOrRandomFromBag() =>
        Draw(
            AvailableDice.Find(dice => dice.DiceConfig == ConfigsData.BoardConfig.ClassicDiceConfig)
                ?? AvailableDice.RandomElement()
        );

    public void ReturnUsedDiceToBag(DiceData dice)
    {
        if (!UsedDice.Remove(dice))
            return;

        AvailableDice.Add(dice);
        OnBagChanged();
    }

    /// <summary>Refills the bag with every used die but those in <paramref name="keep"/>.</summary>
    public void ReturnUsedDiceToBag(IReadOnlyList<DiceData> keep)
    {
        AvailableDice.AddRange(UsedDice.Except(keep));
        UsedDice = [.. keep];
        OnBagChanged();
    }

    public void ResetUsedDice() => UsedDice.Clear();

    /// <summary>One available die of each material that has a rarity.</summary>
    public List<DiceData> GetSpecialDice() =>
        [.. AvailableDice.Where(dice => dice.DiceConfig.Rarity != ItemRarity.None).DistinctBy(dice => dice.DiceConfig)];

    /// <summary>What is left to draw, with dice that look alike counted together.</summary>
    public List<(DiceData Dice, int Count)> GetUniqueAvailableDice()
    {
        var kinds = new List<(DiceData Dice, int Count)>();
        foreach (var dice in RiggedDiceOrder.Count > 0 ? RiggedDiceOrder : AvailableDice)
        {
            var index = kinds.FindIndex(kind => kind.Dice.IsAlike(dice));
            if (index < 0)
                kinds.Add((dice, 1));
            else
                kinds[index] = (kinds[index].Dice, kinds[index].Count + 1);
        }

        return kinds;
    }

    public int GetDiceMaterialsCount(DiceConfig material) =>
        AvailableDice.Concat(UsedDice).Count(dice => dice.DiceConfig == material);

    private DiceData? Draw(DiceData? dice)
    {
        if (dice is null)
            return null;

        AvailableDice.Remove(dice);
        UsedDice.Add(dice);
        OnBagChanged();
        return dice;
    }

    private static List<SaveData> Capture(List<DiceData> dice)
    {
        if (Service.GameFlow.CurrentGameMode is { AllowSavingDuringGameMode: false })
            return [];
        return dice.ConvertAll(die => die.GetSaveData());
    }

    private static List<DiceData> Restore(List<SaveData> records) =>
        [.. records.Select(DiceData.FromSave).OfType<DiceData>()];
}
