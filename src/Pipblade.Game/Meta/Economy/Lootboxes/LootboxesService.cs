/*
 * Turns wins into boxes and boxes into rewards. ListenGameEnded counts wins and fills a reserved
 * slot through Grant, StartUnlockSlot sets the time at which the box is ready, OnUpdate marks it
 * completed once the server clock gets there, and OpenSlot pays out and frees the slot. The slots
 * hold the state of each box and call back into this service to find their configuration by name
 * and to open themselves.
 */
namespace Pipblade.Game.Meta.Economy.Lootboxes;

/// <summary>
/// Boxes that are won by streaks and opened after a wait, one at a time. The feature is dormant: the game neither
/// registers this service nor loads its records.
/// </summary>
public sealed class LootboxesService : IService, ISaveable
{
    /// <summary>
    /// Equals what FindIndex returns when nothing matches, so FirstEmptySlot can be compared with
    /// it and stored as it is.
    /// </summary>
    private const int NoSlot = -1;

    private readonly ConfigsList<LootboxConfig> _boxes;

    public LootboxesService(LootboxesServiceConfig config, ConfigsList<LootboxConfig> boxes)
    {
        (Config, _boxes) = (config, boxes);
        this.RegisterSaveable();
    }

    public LootboxesServiceConfig Config { get; }
    public List<LootboxSlot> Slots { get; private set; } = [];
    public bool UnlockInProgress => Slots.Exists(slot => slot.IsUnlocking);

    [Saveable]
    public int CurrentWinsCount { get; private set; }

    /// <summary>The slot that the present streak will fill.</summary>
    [Saveable]
    public int CurrentEmptySlotIndex { get; private set; } = NoSlot;

    [Saveable]
    public int CurrentTutorialLootboxIndex { get; private set; }

    [Saveable, Initializable]
    private List<SaveData> SlotsSaveData
    {
        get => Slots.ConvertAll(slot => slot.GetSaveData());
        set => Slots = value.ConvertAll(RestoreSlot);
    }

    private int FirstEmptySlot => Slots.FindIndex(slot => slot.IsEmpty);

    public void FillInitializableProperty(string property) =>
        Slots = [.. Enumerable.Range(0, Config.SlotCount).Select(_ => new LootboxSlot(this))];

    /// <summary>
    /// Null when neither list knows the name, which leaves a restored slot empty.
    /// </summary>
    public LootboxConfig? FindBox(string name) =>
        _boxes.GetConfig(name) ?? Config.TutorialLootboxes.FirstOrDefault(box => box.Name == name);

    public void OnUpdate()
    {
        foreach (var slot in Slots)
        {
            // Completion is not among the slot's saved properties, so a restored box whose time
            // has passed is completed here.
            if (slot.IsUnlocking && slot.UnlockTime <= Service.ServerTime.ServerTimeUTC)
                slot.CompleteLootbox();
        }
    }

    /// <summary>
    /// A loss leaves the count as it is, and a win while the row is full is not counted.
    /// </summary>
    public void ListenGameEnded(bool isWin)
    {
        if (!isWin || FirstEmptySlot == NoSlot)
            return;

        if (CurrentEmptySlotIndex == NoSlot)
            CurrentEmptySlotIndex = FirstEmptySlot;
        CurrentWinsCount++;
        // While tutorial boxes remain, one win is enough; after that, with the default of 3, the
        // third counted win grants a weighted random box.
        if (CurrentTutorialLootboxIndex < Config.TutorialLootboxes.Count)
            Grant(Config.TutorialLootboxes[CurrentTutorialLootboxIndex++]);
        else if (CurrentWinsCount >= Config.WinsCountToRecieveLootbox)
            Grant(_boxes.Configs.RandomElementByWeight());
    }

    public void StartUnlockSlot(LootboxSlot slot)
    {
        if (slot.Config is not { } box)
            return;

        slot.SetUnlocking(Service.ServerTime.ServerTimeUTC.AddSeconds(box.UnlockDurationInSeconds));
        Service.Save.Commit();
    }

    public async FrameTask OpenSlot(LootboxSlot slot)
    {
        if (slot.Config is not { } box)
            return;

        // Rewards are applied, the slot emptied and the save committed before the wait for the
        // window, so quitting while it is open neither loses the contents nor leaves the box to be
        // opened again.
        var results = box.Roll();
        results.ForEach(result => result.Apply());
        var window = Service.UI.CreateWindow<LootboxRewardResultsWindow>(WindowGroup.Overlay);
        window.Setup(results, box.Icon);
        slot.SetEmpty();
        Service.Save.Commit();

        await window.CloseTask;
        Service.Tutorial.StartTutorial("Tutorial_Day1_Building");
    }

    private void Grant(LootboxConfig box)
    {
        // The slot must be filled before FirstEmptySlot is read, or the same slot would be
        // reserved again.
        Slots[CurrentEmptySlotIndex].SetOccupied(box);
        (CurrentWinsCount, CurrentEmptySlotIndex) = (0, FirstEmptySlot);
    }

    private LootboxSlot RestoreSlot(SaveData record)
    {
        var slot = new LootboxSlot(this);
        slot.SetFromSaveData(record);
        return slot;
    }
}
