/*
 * Mirrors the equipped charms held by Service.Charms in a row of slots, and passes on what the
 * player does to them. SetupCharms numbers the slots, fills them and then applies the enabled
 * state. Filling subscribes to each new visual's tap and drag events, and ClearSlot undoes this. A
 * tap is forwarded to listeners, while an allowed drag creates a dragger that OnUpdate drives
 * until the pointer is released.
 */
namespace Pipblade.Game.Gameplay.Charms.Visuals;

/// <summary>A table, in a battle or on a screen. It shows the equipped charms in its slots and lets the player rearrange them.</summary>
public sealed partial class CharmsHolder : Component
{
    /// <summary>
    /// Set only while a drag is under way.
    /// </summary>
    private CharmDragger? _dragger;

    public event Action<CharmVisual> OnCharmClicked = delegate { };
    public event Action OnCharmsReordered = delegate { };

    public IReadOnlyList<CharmSlot> CharmSlots { get; private set; } = [];

    /// <summary>Only the table of a battle has one.</summary>
    public DiceTray? Tray { get; private set; }

    public void SetupCharms()
    {
        InitializeSlotIndices();
        FillSlots();
        // Comes after the filling, because the chain delays count only slots that hold a charm.
        SetCharmsEnabled(Service.Charms.CharmsEnabled);
    }

    /// <summary>
    /// DestroyCharmVisual hands a slot's own index back to ClearSlot, so it must match the slot's
    /// position in the list.
    /// </summary>
    public void InitializeSlotIndices()
    {
        foreach (var (index, slot) in CharmSlots.Index())
            slot.SetSlotIndex(index);
    }

    public void FillSlots()
    {
        foreach (var (index, slot) in CharmSlots.Index())
        {
            // A slot that already shows the right charm keeps its visual and subscriptions; an
            // empty slot with nothing equipped is skipped too.
            var charm = Service.Charms.GetEquippedCharm(index);
            if (slot.CharmVisual?.CharmData == charm?.CharmData)
                continue;

            ClearSlot(index);
            if (charm is null)
                continue;

            var visual = slot.Setup(charm);
            visual.OnMouseClicked += ListenOnCharmClicked;
            visual.OnMouseDragged += ListenOnCharmDragged;
        }
    }

    public void ClearSlot(int index)
    {
        // Unsubscribes while the slot still gives access to its visual. An index out of range
        // throws here, unlike in GetCharmVisual.
        var slot = CharmSlots[index];
        slot.CharmVisual?.OnMouseClicked -= ListenOnCharmClicked;
        slot.CharmVisual?.OnMouseDragged -= ListenOnCharmDragged;
        slot.Clear();
    }

    /// <summary>Shows or hides the slots. New chains fall on one charm after another.</summary>
    public void SetCharmsEnabled(bool enabled)
    {
        var charms = 0;
        foreach (var slot in CharmSlots)
        {
            slot.SetActive(enabled);
            // With charms in slots 0 and 2 only, their delays are one and two times the configured
            // step, and slot 1 gets 0.
            slot.UpdateLock(slot.IsEmpty ? 0f : ConfigsData.EnemiesConfig.CharmChainSpawnDelay * ++charms);
        }
    }

    public CharmVisual? GetCharmVisual(int slot)
    {
        if (slot < 0 || slot >= CharmSlots.Count)
        {
            Log.Error($"Invalid charm slot index: {slot}. Valid range is 0 to {CharmSlots.Count - 1}.");
            return null;
        }

        // An empty slot is logged as an error, yet its null is still returned.
        if (CharmSlots[slot].IsEmpty)
            Log.Error($"GetCharmVisual: CharmVisual at slot {slot} is null!");
        return CharmSlots[slot].CharmVisual;
    }

    /// <summary>The charm shatters. Unequipping it is the caller's job.</summary>
    public void DestroyCharmVisual(CharmData charm)
    {
        if (CharmSlots.FirstOrDefault(slot => slot.CharmVisual?.CharmData == charm) is not { } slot)
            return;

        slot.SpawnFx(ConfigsData.CharmsConfig.CharmDestroyParticlePrefab, slot.CharmVisualParent.Position);
        ClearSlot(slot.SlotIndex);
    }

    public void SetTableMaterials(IEnumerable<Material> materials) => Tray?.Wood.Materials = [.. materials];

    public void SetCharmSlotMaterials(IReadOnlyList<Material> materials)
    {
        foreach (var slot in CharmSlots)
            slot.Node.GetInChildren<MeshRenderer>(includeInactive: true)?.Materials = [.. materials];
    }

    public void NotifyCharmsReordered() => OnCharmsReordered();

    protected override void OnUpdate()
    {
        if (_dragger is not { } dragger)
            return;

        dragger.UpdateDragger();
        if (Pointer.IsDown)
            return;

        // Cleared before completing, so code that runs during Complete finds no drag in progress.
        _dragger = null;
        dragger.Complete();
    }

    private void ListenOnCharmClicked(CharmVisual charm) => OnCharmClicked(charm);

    private void ListenOnCharmDragged(CharmVisual charm)
    {
        // A refused drag does not become a tap, since the visual ended its press before raising
        // the event.
        if (
            Service.GameFlow.State == GameState.Gameplay
            || !ConfigsData.CharmsConfig.DraggingEnabled
            || Service.Charms.IsSlotLocked(Service.Table.GetCharmDataSlotId(charm.CharmData))
        )
            return;

        Service.UI.TryGetWindow<CharmsPackWindow>()?.DisableTooltips();
        Service.UI.TryClose<TooltipWindow>();
        _dragger = new CharmDragger(charm, this);
    }
}
