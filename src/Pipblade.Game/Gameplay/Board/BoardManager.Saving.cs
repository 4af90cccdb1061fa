namespace Pipblade.Game.Gameplay.Board;

// A battle is saved each time a full hand has settled, and resumes from there.
public sealed partial class BoardManager : ISaveable
{
    private const string DiceDataKey = "DiceData";
    private const string PositionKey = "Position";
    private const string RotationKey = "Rotation";
    private const string WasSettledKey = "WasSettled";
    private const string IsDuplicatedKey = "IsDuplicated";
    private const float NoTurn = 1e-6f;

    private List<SaveData> _savedDiceOnBoardData = [];

    public SaveType SaveType => SaveType.GameplayOnly;

    public bool WasRestoredFromSave { get; private set; }

    /// <summary>The player's health when a fight that would start over after a restart began, or null for any other.</summary>
    public int? HealthAtStart { get; private set; }

    IEnumerable<SavedBound> ISaveable.Bounds =>
        [
            SavedBound.Within(nameof(_throwsAmount), ThrowsNotSet, int.MaxValue),
            SavedBound.AtLeast(nameof(CurrentPlaysAmount)),
            SavedBound.AtLeast(nameof(CurrentDiscardsAmount)),
            SavedBound.Mending<float>(
                nameof(CurrentFireMultiplier),
                "a finite number of 0 or more",
                value => float.IsFinite(value) ? Math.Max(value, 0f) : 0f
            ),
            // A die that has no place is left off the tray; it stays among the bag's used dice.
            SavedBound.InEachRecord(
                nameof(DiceOnBoardSaveDatas),
                SavedBound.Where<SerializableVector3>(
                    PositionKey,
                    "a finite place",
                    place => IsFinite(place.x, place.y, place.z)
                ),
                SavedBound.Where<SerializableQuaternion>(
                    RotationKey,
                    "a finite turn",
                    turn => IsFinite(turn.x, turn.y, turn.z, turn.w)
                )
            ),
        ];

    private static bool IsFinite(params ReadOnlySpan<float> values)
    {
        foreach (var value in values)
        {
            if (!float.IsFinite(value))
                return false;
        }

        return true;
    }

    [Saveable, Initializable, SaveLoadOrder(5)]
    private List<SaveData> DiceOnBoardSaveDatas
    {
        get => GetDiceOnBoardSaveDatas();
        set => _savedDiceOnBoardData = value;
    }

    [Saveable, SaveLoadOrder(6)]
    private List<SaveData> BoardEnemySaveDatas
    {
        get => GetBoardEnemySaveDatas();
        set => (CurrentBoardMode as ClassicBoardMode)?.SetupEnemiesFromSave(value);
    }

    /// <summary>Joins the save, and resumes the battle that is in progress, if any. A mode that never calls this is not saved.</summary>
    public void InitSaves()
    {
        this.RegisterSaveable();
        HealthAtStart = ShouldSaveProgression() ? null : Service.Player.CurrentHealth;
        if (!Service.GameFlow.IsBattleInProgress)
            return;

        this.Load();
        RestoreBoardState();
        WasRestoredFromSave = true;
    }

    /// <summary>A scripted tutorial fight cannot be taken up halfway, so it starts over.</summary>
    public bool ShouldSaveProgression()
    {
        if (Service.GameFlow.CurrentGameMode is { AllowSavingDuringGameMode: false })
            return false;
        return Service.Level.GetCurrentLevel() > ConfigsData.Tutorial.LastTutorialLevel;
    }

    public void FillInitializableProperty(string property)
    {
        if (property == nameof(DiceOnBoardSaveDatas))
            _savedDiceOnBoardData = [];
    }

    private List<SaveData> GetDiceOnBoardSaveDatas() =>
        ShouldSaveProgression() ? [.. _diceOnBoard.Where(die => die.IsAlive()).Select(Capture)] : [];

    /// <summary>Written whether or not the fight is worth resuming.</summary>
    private List<SaveData> GetBoardEnemySaveDatas() =>
        (CurrentBoardMode as ClassicBoardMode)?.CurrentEnemies.ConvertAll(enemy => enemy.GetSaveData()) ?? [];

    private static SaveData Capture(DiceVisual die) =>
        new()
        {
            { DiceDataKey, die.DiceData.GetSaveData() },
            { PositionKey, die.Node.Position.ToSerializable() },
            { RotationKey, die.Node.Rotation.ToSerializable() },
            { WasSettledKey, die.WasSettled },
            { IsDuplicatedKey, die.IsDuplicated },
        };

    private void SaveBattle()
    {
        Service.GameFlow.IsBattleInProgress = ShouldSaveProgression();
        Service.Save.SaveGame(SaveService.DefaultSave, SaveType.General, SaveType.GameplayOnly);
    }

    /// <summary>Copies can fill the tray beyond a hand, and dice that stay can leave nothing to throw. No settle completes those hands.</summary>
    private void SaveIfFullAndAtRest()
    {
        var isFull = _diceOnBoard.Count >= Service.Player.Stats.HandSize;
        if (
            isFull
            && IsPickingOpen
            && _diceOnBoard.TrueForAll(die => die.WasSettled)
            && Service.GameFlow.State == GameState.Gameplay
        )
            SaveBattle();
    }

    private void RestoreBoardState()
    {
        foreach (var record in _savedDiceOnBoardData)
        {
            try
            {
                RestoreDie(record);
            }
            catch (Exception error)
            {
                Log.Error($"Failed to restore dice: {error.Message}", error);
            }
        }

        _savedDiceOnBoardData = [];

        // With no die brought back there is nothing to pick, whatever state was saved: a new round is thrown.
        SetState(_diceOnBoard.Count > 0 ? BoardState.DuringRound : BoardState.BeforeThrow);
    }

    private void RestoreDie(SaveData record)
    {
        if (ReadDiceData(record.GetProperty<SaveData>(DiceDataKey)) is not { } diceData)
            return;

        var position = record.GetProperty<SerializableVector3>(PositionKey).ToVector3();
        var rotation = AsTurn(record.GetProperty<SerializableQuaternion>(RotationKey).ToQuaternion());
        var wasSettled = record.GetProperty<bool>(WasSettledKey);

        var die = Config.DiceVisualPrefab.Instantiate(position, rotation, CurrentDungeon.Node);
        die.IsDuplicated = record.GetProperty<bool>(IsDuplicatedKey);
        die.Setup(die.IsDuplicated ? ShareWithOriginal(diceData) : ClaimFromBag(diceData));
        die.OnMouseUpInvoked += ListenOnDiceMouseUp;
        if (wasSettled)
            die.RestoreSettledState();
        _diceOnBoard.Add(die);
    }

    /// <summary>A record that has lost its turn holds none, or one of no length, which turns nothing: the die lies unturned.</summary>
    private static Quaternion AsTurn(Quaternion stored) =>
        stored.LengthSquared() > NoTurn ? Quaternion.Normalize(stored) : Quaternion.Identity;

    private DiceData? ReadDiceData(SaveData? record)
    {
        if (
            record?.GetProperty<string>(nameof(DiceData.DiceConfigName)) is not { Length: > 0 } name
            || record.GetProperty<List<int>>(nameof(DiceData.FaceTypesValues)) is not { } faces
        )
            return null;

        var material =
            (CurrentBoardMode as ClassicBoardMode)?.CurrentSubmode?.RestoredDiceMaterial
            ?? ConfigsData.DiceConfigs.GetConfig(name);
        if (material is null)
            return null;

        // Faces that no die can have become the ordinary ones, as they do for the same die in the bag.
        var ordinary = DiceData.Of(material);
        return SaveChecks.Mend(ordinary, record) is null
            ? ordinary
            : new DiceData(material, faces.ConvertAll(face => (FaceType)face));
    }

    /// <summary>A copy has no place of its own in the bag.</summary>
    private static DiceData ShareWithOriginal(DiceData saved) => Service.Bag.UsedDice.Find(saved.IsAlike) ?? saved;

    /// <summary>A die on the tray must be the bag's own object, or breaking or changing it would not last.</summary>
    private DiceData ClaimFromBag(DiceData saved) =>
        Service
            .Bag.UsedDice.Except(_diceOnBoard.Where(die => !die.IsDuplicated).Select(die => die.DiceData))
            .FirstOrDefault(saved.IsAlike)
        ?? saved;
}
