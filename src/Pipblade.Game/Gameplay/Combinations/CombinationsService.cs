namespace Pipblade.Game.Gameplay.Combinations;

/// <summary>Names the combination that faces form, and keeps which combinations are unlocked and how far they have grown.</summary>
public sealed partial class CombinationsService : IService, ISaveable, ITimedUpgradeService
{
    // This order breaks ties between combinations of equal value.
    private readonly List<CombinationFinder> _combinationFinders =
    [
        new FiveOfAKindCombinationFinder(),
        new FourOfAKindCombinationFinder(),
        new OddsCombinationFinder(),
        new EvensCombinationFinder(),
        new LargeStraightCombinationFinder(),
        new FullHouseCombinationFinder(),
        new SmallStraightCombinationFinder(),
        new ThreeOfAKindCombinationFinder(),
        new TwoPairsCombinationFinder(),
        new PairCombinationFinder(),
        new HighDiceCombinationFinder(),
    ];

    private readonly HashSet<FaceType> _disabledFaceTypes = [FaceType.None];

    /// <summary>The finders in <see cref="CombinationFinders"/>' order, as ranked by these values; sorted again when either changes.</summary>
    private (CombinationFinder[] Finders, CombinationsConfig By)? _ranked;

    public CombinationsService() => this.RegisterSaveable();

    /// <summary>Carries the faces that formed the combination.</summary>
    public event Action<CombinationType, List<FaceType>> OnCombinationUnlocked = delegate { };
    public event Action<CombinationType> OnCombinationPlayed = delegate { };

    /// <summary>Progress by combination name; <see cref="CombinationType.None"/> has none.</summary>
    [Saveable, Initializable, Validatable]
    public Dictionary<string, ComboSaveData> AllComboData { get; private set; } = [];

    /// <summary><see cref="CombinationType.None"/> while no timed upgrade is running.</summary>
    [Saveable]
    public CombinationType CurrentTimedUpgradeCombinationType { get; private set; }

    [Saveable]
    public DateTime CurrentUpgradeFinishTime { get; private set; }

    [Saveable, Initializable]
    public List<CombinationType> UnlockedCombinationTypes { get; private set; } = [];

    public BlankCombinationFinder BlankCombinationFinder { get; } = new();

    /// <summary>The finders, from the most valuable combination to the least.</summary>
    public List<CombinationFinder> CombinationFinders => [.. Ranked];

    private IEnumerable<CombinationType> Types => _combinationFinders.Select(finder => finder.CombinationType);

    private static CombinationsConfig Config => ConfigsData.CombinationsConfig;

    /// <summary>
    /// Every hand that is weighed asks for the finders in this order, so it is kept until a finder is swapped or the
    /// values are loaded anew.
    /// </summary>
    private CombinationFinder[] Ranked
    {
        get
        {
            var config = Config;
            if (_ranked is not { } ranked || ranked.By != config)
            {
                ranked = (
                    [.. _combinationFinders.OrderByDescending(finder => config[finder.CombinationType].BaseValue)],
                    config
                );
                _ranked = ranked;
            }

            return ranked.Finders;
        }
    }

    IEnumerable<SavedBound> ISaveable.Bounds =>
        [
            SavedBound.Mending<Dictionary<string, ComboSaveData>>(
                nameof(AllComboData),
                "levels within each combination's track, and no negative count of tokens",
                WithinTracks
            ),
            SavedBound.NotAfter(nameof(CurrentUpgradeFinishTime)),
            SavedBound.Mending<List<CombinationType>>(
                nameof(UnlockedCombinationTypes),
                "combinations that the game has",
                types => types.TrueForAll(Enum.IsDefined) ? types : types.FindAll(Enum.IsDefined)
            ),
        ];

    public void FillInitializableProperty(string property)
    {
        switch (property)
        {
            case nameof(AllComboData):
                AllComboData = Types.ToDictionary(type => type.ToString(), _ => new ComboSaveData());
                break;
            case nameof(UnlockedCombinationTypes):
                UnlockedCombinationTypes = [CombinationType.None, CombinationType.HighDice];
                break;
        }
    }

    /// <summary>A save from before a combination existed gives it a fresh record.</summary>
    public void ValidateProperty(string property)
    {
        foreach (var type in Types)
            AllComboData.TryAdd(type.ToString(), new ComboSaveData());
    }

    /// <summary>The same dictionary when every level and count is possible, else a copy in which each one is.</summary>
    private static Dictionary<string, ComboSaveData> WithinTracks(Dictionary<string, ComboSaveData> saved)
    {
        var mended = saved.ToDictionary(
            entry => entry.Key,
            entry => new ComboSaveData
            {
                UpgradeLevel = Math.Clamp(entry.Value.UpgradeLevel, 0, TopLevelOf(entry.Key)),
                ComboTokens = Math.Max(entry.Value.ComboTokens, 0),
                ComboTokensBeforeBattle = Math.Max(entry.Value.ComboTokensBeforeBattle, 0),
            }
        );
        var isPossible = saved.All(entry =>
            mended[entry.Key] is var fit
            && (fit.UpgradeLevel, fit.ComboTokens, fit.ComboTokensBeforeBattle)
                == (entry.Value.UpgradeLevel, entry.Value.ComboTokens, entry.Value.ComboTokensBeforeBattle)
        );
        return isPossible ? saved : mended;

        static int TopLevelOf(string name) =>
            Enum.TryParse<CombinationType>(name, out var type)
                ? Math.Max(Config.GetCombinationData(type)?.CombinationUpgrade?.MaxLevel ?? 0, 0)
                : 0;
    }

    /// <summary>Names the best combination and points <paramref name="faceTypes"/> at a list of its scoring faces.</summary>
    public CombinationType FindBestCombinationType(ref List<FaceType> faceTypes) =>
        faceTypes.Count == 0 ? CombinationType.None : GetBestCombinationFinder(ref faceTypes).CombinationType;

    /// <summary>When nothing matches, the least valuable finder answers, even if it is not active.</summary>
    public CombinationFinder GetBestCombinationFinder(ref List<FaceType> faceTypes)
    {
        var finders = Ranked;
        foreach (var finder in finders)
        {
            if (finder.IsActive && finder.TryFindCombination(ref faceTypes))
                return finder;
        }

        return finders[^1];
    }

    /// <summary>Every active combination that the faces form, best first, each with its scoring faces.</summary>
    public List<(CombinationFinder Finder, List<FaceType> Faces)> GetCombinationFindersByPriority(
        List<FaceType> faceTypes
    )
    {
        var matches = new List<(CombinationFinder, List<FaceType>)>();
        foreach (var finder in Ranked)
        {
            var faces = faceTypes;
            if (finder.IsActive && finder.TryFindCombination(ref faces))
                matches.Add((finder, faces));
        }

        return matches;
    }

    public CombinationFinder? GetCombinationFinder(CombinationType combinationType) =>
        _combinationFinders.Find(finder => finder.CombinationType == combinationType);

    /// <summary>Swaps a combination's rule, in the place of the old one.</summary>
    public void OverrideCombinationFinder(CombinationType combinationType, CombinationFinder combinationFinder)
    {
        // The new finder keeps its own IsActive: a swapped-in finder counts even where the old one was switched off.
        var index = _combinationFinders.FindIndex(finder => finder.CombinationType == combinationType);
        _combinationFinders[index] = combinationFinder;
        _ranked = null;
    }

    public void SetCombinationFinderActive(CombinationType combinationType, bool isActive) =>
        GetCombinationFinder(combinationType)?.IsActive = isActive;

    public void SetBestBlankDiceFaces(IReadOnlyList<DiceVisual> selectedDice) =>
        BlankCombinationFinder.SetBestBlankDiceFaces(selectedDice);

    public void SetFaceType(FaceType faceType, bool enabled)
    {
        if (enabled)
            _disabledFaceTypes.Remove(faceType);
        else
            _disabledFaceTypes.Add(faceType);
    }

    public bool IsFaceTypeEnabled(FaceType faceType) => !_disabledFaceTypes.Contains(faceType);

    public bool IsUnlocked(CombinationType combinationType) => UnlockedCombinationTypes.Contains(combinationType);

    /// <summary>Once the whole tray has settled, unlocks every combination that its faces form.</summary>
    public void TryUnlockCombinationType(List<FaceType> faceTypes)
    {
        if (BoardManager.Current?.DiceOnBoard.Any(dice => !dice.WasSettled) == true)
            return;
        foreach (var (finder, faces) in GetCombinationFindersByPriority(faceTypes))
        {
            var type = finder.CombinationType;
            if (IsUnlocked(type))
                continue;

            UnlockedCombinationTypes.Add(type);
            GetComboData(type).UpgradeLevel = 0;
            OnCombinationUnlocked(type, faces);
        }
    }

    public ComboSaveData GetComboData(CombinationType combinationType) => AllComboData[combinationType.ToString()];

    /// <summary>The level to value a hand at; -1 for no combination.</summary>
    public int GetUpgradeLevel(CombinationType combinationType) =>
        combinationType == CombinationType.None ? -1 : GetComboData(combinationType).UpgradeLevel;

    public void RegisterCombinationPlayed(CombinationType combinationType)
    {
        AddCombinationTokens(combinationType, 1);
        OnCombinationPlayed(combinationType);
    }

    public void AddCombinationTokens(CombinationType combinationType, int amount) =>
        GetComboData(combinationType).ComboTokens += amount;

    /// <summary>Marks the start of a run, so that its results can show the tokens it earned.</summary>
    public void SetBeforeBattleTokens()
    {
        foreach (var combo in AllComboData.Values)
            combo.ComboTokensBeforeBattle = combo.ComboTokens;
    }

    public bool HasCollectedNewBattleTokens(CombinationType combinationType) =>
        GetComboData(combinationType) is var combo && combo.ComboTokensBeforeBattle < combo.ComboTokens;

    public bool HasAnyComboCollectedNewBattleTokens() =>
        Types.Any(type => type != CombinationType.HighDice && HasCollectedNewBattleTokens(type));
}
