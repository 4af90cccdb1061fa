namespace Pipblade.Game.Gameplay.Modes.Mining;

/// <summary>The mine's bingo card: three combinations, each of which gives a boost the first time that it is played.</summary>
public sealed class GoldMineBingoController : ISaveable
{
    private static readonly BingoBoost[] Boosts = Enum.GetValues<BingoBoost>();

    private List<BingoEntryData> _entries = [];

    [Saveable]
    private int _damageMultiplier = 1;

    public SaveType SaveType => SaveType.GameplayOnly;

    public IReadOnlyList<BingoEntryData> Entries => _entries;

    IEnumerable<SavedBound> ISaveable.Bounds =>
        [SavedBound.AtLeast(nameof(_damageMultiplier), 1), SavedBound.AtLeast("_rewardActiveCount")];

    [Saveable("_rewardActiveCount")]
    public int RewardActiveCount { get; private set; }

    /// <summary>Whether the whole card is complete.</summary>
    public bool IsBingoReward => _entries.Count > 0 && RewardActiveCount >= _entries.Count;

    /// <summary>Copies, or a save in the middle of a hand would store a square as done beside the count from before it.</summary>
    [Saveable(nameof(_entries))]
    private List<BingoEntryData> SavedEntries
    {
        get => _entries.ConvertAll(entry => entry with { });
        set => _entries = value.ConvertAll(entry => entry with { });
    }

    /// <summary>The card stays empty when there are too few combinations to draw it from.</summary>
    public void Initialize(GoldMineGameModeConfig? config, bool shouldLoadSave)
    {
        if (config is null || config.BingoCombinationData.Count < Boosts.Length)
            return;

        this.RegisterSaveable();
        if (shouldLoadSave)
        {
            this.Load();
            return;
        }

        (_damageMultiplier, RewardActiveCount) = (1, 0);
        _entries =
        [
            .. Boosts
                .Zip(PickUniqueCombos(config.BingoCombinationData, Boosts.Length))
                .Select(pair => new BingoEntryData { BoostType = pair.First, CombinationType = pair.Second }),
        ];
    }

    public TryRewardResult TryRewardCombo(CombinationType playedCombo)
    {
        _damageMultiplier = 1;
        if (_entries.Find(entry => entry.CombinationType == playedCombo && !entry.Rewarded) is not { } square)
            return default;

        square.Rewarded = true;
        RewardActiveCount++;
        if (square.BoostType == BingoBoost.DoubleDamage)
            _damageMultiplier = 2;
        return new TryRewardResult(WasRewarded: true, square.BoostType);
    }

    /// <summary>The factor on the hand that was last offered to the card.</summary>
    public int GetDamageMultiplier() => _damageMultiplier;

    public void Deinitialize() => this.UnregisterSaveable();

    /// <summary>Different combinations, each drawn by its weight from those not drawn yet.</summary>
    private static List<CombinationType> PickUniqueCombos(IEnumerable<BingoCombinationData> options, int count)
    {
        var left = options.ToList();
        return [.. Enumerable.Range(0, count).Select(_ => Draw(left))];
    }

    private static CombinationType Draw(List<BingoCombinationData> left)
    {
        var drawn =
            left.Sum(entry => entry.EnhanceWeight) > 0f ? left.RandomElementByWeight() : left.RandomElement(Rng.Fork());
        left.Remove(drawn);
        return drawn.Type;
    }
}
