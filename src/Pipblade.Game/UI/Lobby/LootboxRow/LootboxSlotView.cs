/*
 * Draws one slot of the lootbox row and follows its state. Build wires the widgets and spawns the
 * view, OnCreate subscribes to the slot, and each change runs Refresh, which switches between the
 * win streak and the box. The start bubble is controlled by the row instead, through
 * ShowStartButton, because it depends on whether any slot's timer is running.
 */
namespace Pipblade.Game.UI.Lobby.LootboxRow;

/// <summary>One slot's card: the streak that will fill it, or its box with what can be done to it now.</summary>
public sealed class LootboxSlotView : Component
{
    private LootboxesView _row = null!;
    private LootboxSlot _slot = null!;
    private RectNode _streak = null!;
    private RectNode _box = null!;
    private Image _icon = null!;
    private Label _timeText = null!;
    private KitButton _startBubble = null!;
    private KitButton _openButton = null!;

    public static LootboxSlotView Build(LootboxesView row, LootboxSlot slot)
    {
        var view = Composing.Root<LootboxSlotView>().Sized(230, 300);
        (view._row, view._slot) = (row, slot);
        view.Well().Stretch();
        view._streak = view.Child("Streak").Stretch().AsRow(6).RectNode;
        view._box = view.Child("Box").Stretch();
        view._box.Clickable("Content", view.ShowContent).Stretch();
        view._icon = view._box.Icon("Chest", 160).At(0, 55);
        view._timeText = view._box.Label(TextStyle.Caption).At(0, -90).Sized(210, 48);
        view._startBubble = view
            ._box.Button("Lootbox.Start", Tone.Green, view.StartUnlock)
            .At(Anchor.Top, 0, 30)
            .Sized(200, 96);
        view._openButton = view
            ._box.Button("Lootbox.Open", Tone.Gold, () => Service.Lootboxes.OpenSlot(slot).Forget())
            .At(0, -90)
            .Sized(210, 100);
        // Spawned last, because OnCreate and Refresh need the slot and all the widgets to be set.
        view.Node.Spawn(row.Node);
        return view;
    }

    /// <summary>
    /// An empty slot needs no check here: the bubble is a child of _box, which Refresh hides when
    /// the slot is not occupied.
    /// </summary>
    public void ShowStartButton(bool isAllowed) => _startBubble.SetActive(isAllowed && !_slot.IsCompleted);

    protected override void OnCreate()
    {
        _slot.OnStateChanged += OnSlotChanged;
        Refresh();
    }

    protected override void OnUpdate()
    {
        if (_slot.IsUnlocking)
            _timeText.Text = _slot.SecondsLeft.FormatOpeningTime();
    }

    protected override void OnDestroy() => _slot.OnStateChanged -= OnSlotChanged;

    private void OnSlotChanged(LootboxSlot slot)
    {
        Refresh();
        // A timer that starts or ends in this slot changes what the other slots may offer, so the
        // whole row is refreshed.
        _row.RefreshStartButtons();
    }

    private void Refresh()
    {
        var service = Service.Lootboxes;
        _streak.DestroyChildren();
        // Only the slot that the next box will fill shows the streak; other empty slots show
        // neither stars nor box. With 3 wins required and 1 won, it draws one full star and two
        // empty ones.
        if (_slot.IsEmpty && _slot.SlotIndex == service.CurrentEmptySlotIndex)
        {
            for (var win = 0; win < service.Config.WinsCountToRecieveLootbox; win++)
                _streak.Icon(win < service.CurrentWinsCount ? "Star" : "StarEmpty", 64);
        }

        _box.SetActive(_slot.IsOccupied);
        _icon.Picture = _slot.Config?.Icon;
        // Shows the full duration, which OnUpdate replaces with the time left while the timer
        // runs. A completed box gets no text, as the Open button takes the same place.
        _timeText.Text = _slot is { Config: { } box, IsCompleted: false }
            ? box.UnlockDurationInSeconds.FormatReadyToOpenTime()
            : "";
        _openButton.SetActive(_slot.IsCompleted);
    }

    private void StartUnlock()
    {
        if (!Service.Lootboxes.UnlockInProgress)
            Service.Lootboxes.StartUnlockSlot(_slot);
    }

    private void ShowContent()
    {
        // A completed box is opened with its own button, so a tap on it brings up no popup.
        if (!_slot.IsCompleted)
            Service.UI.CreateWindow<LootboxContentPopup>(WindowGroup.Popup).Setup(_slot);
    }
}
