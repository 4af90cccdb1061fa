namespace Pipblade.Game.Shop.Run;

/// <summary>
/// Stands behind the cards of a window: it knows the bag and the table that bought items fly to, and sees to it that
/// they arrive. In a shop it also draws the cards, and keeps the die that modifiers change.
/// </summary>
public sealed partial class ShopOffersView : Component
{
    private readonly List<Delivery> _deliveries = [];
    private readonly List<Button> _buttons = [];
    private RectNode? _offersContainer;
    private RectNode? _replaceHint;
    private FrameTaskSource<CharmData?>? _replacement;
    private CharmsHolder? _listenedTable;

    public float DiceMoveDuration { get; init; } = 0.5f;
    public GameplayBagView GameplayBagView { get; private set; } = null!;
    public ReplaceCharmUITooltipView? ReplaceCharmUITooltipView { get; private set; }
    public ReplaceCharmUITooltipView? RemoveCharmUITooltipView { get; private set; }

    /// <summary>A bought charm is waiting for the player to give up one of the table's.</summary>
    public bool IsReplacing => _replacement is not null;

    /// <summary>Something has been paid for that the player does not have yet.</summary>
    public bool HasPendingDeliveries => IsReplacing || _deliveries.Count > 0;

    public void SetInteractions(bool isInteractable)
    {
        _offersContainer?.Group().Interactable = isInteractable;
        _buttons.ForEach(button => button.Interactable = isInteractable);
    }

    /// <summary>Keeps an eye on a flight, so that it can be cut short without losing its item.</summary>
    public async FrameTask Track(Delivery delivery)
    {
        _deliveries.Add(delivery);
        await delivery.Arrived;
        _deliveries.Remove(delivery);
    }

    public void CompleteDeliveries()
    {
        foreach (var delivery in _deliveries.ToArray())
            delivery.Complete();
    }

    /// <summary>Waits for the player to tap a charm of the table and confirm. The answer is null if the window closes first.</summary>
    public FrameTask<CharmData?> PickCharmToReplace()
    {
        _replacement = new FrameTaskSource<CharmData?>();
        _listenedTable = Service.Table.CharmsHolder;
        _listenedTable?.OnCharmClicked += ListenOnCharmClicked;
        CharmPlacement.HighlightSlots(true);
        return _replacement.Task;
    }

    /// <summary>Ends the visit: flights land at once, a charm without a place is forfeited, and the die goes back.</summary>
    public void Leave()
    {
        EndReplacement(null);
        CompleteDeliveries();
        ReturnPickedDice();
        SetInteractions(false);
    }

    protected override void OnCreate()
    {
        Node.GetInParents<Window>()?.Closing += Leave;
        if (_offersContainer is null)
            return;

        SetupOffers([]);
        SpawnPickedDice();
    }

    protected override void OnLateUpdate() =>
        _replaceHint?.SetActive(IsReplacing && ReplaceCharmUITooltipView?.Node.IsActive != true);

    private void ListenOnCharmClicked(CharmVisual charm)
    {
        if (!CharmPlacement.IsInLockedSlot(charm))
            ReplaceCharmUITooltipView?.Ask(charm, EndReplacement);
    }

    private void EndReplacement(CharmData? replaced)
    {
        if (_replacement is not { } replacement)
            return;

        _replacement = null;
        _listenedTable?.OnCharmClicked -= ListenOnCharmClicked;
        ReplaceCharmUITooltipView?.Dismiss();
        CharmPlacement.HighlightSlots(false);
        replacement.Complete(replaced);
    }
}
