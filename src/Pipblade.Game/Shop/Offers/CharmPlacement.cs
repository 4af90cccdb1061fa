namespace Pipblade.Game.Shop.Offers;

/// <summary>Brings a bought charm to the table on screen, and asks the player about the charms that are there already.</summary>
public static class CharmPlacement
{
    private const float VanishDuration = 0.25f;
    private const float LandingPulse = 0.15f;

    public static bool IsAnySlotUnlocked =>
        Enumerable
            .Range(0, Service.Table.EquippedTableConfig.SlotsCount)
            .Any(slot => !Service.Charms.IsSlotLocked(slot));

    private static IReadOnlyList<CharmSlot> Slots => Service.Table.CharmsHolder?.CharmSlots ?? [];

    public static bool IsInLockedSlot(CharmVisual charm) =>
        Service.Charms.IsSlotLocked(Service.Charms.GetCharmSlotIndex(charm.CharmData));

    /// <summary>Makes the slots pulse whose charms can be given up.</summary>
    public static void HighlightSlots(bool isOn)
    {
        foreach (var slot in Slots)
            slot.SetHighlighted(isOn && !Service.Charms.IsSlotLocked(slot.SlotIndex));
    }

    public static Delivery Place(CharmVisual charm, int slot, float duration)
    {
        var target = Slots.ElementAtOrDefault(slot)?.CharmVisualParent ?? charm.Node;
        return Delivery.Onto(charm.Node, target, duration, () => Equip(charm.CharmData, slot));
    }

    public static Delivery Replace(CharmVisual charm, CharmData replaced, float duration)
    {
        var slot = Service.Charms.GetCharmSlotIndex(replaced);
        Service.Charms.UnequipCharm(replaced);

        // The table has dropped the old charm's medallion by now, so a stand-in shrinks away.
        if (Slots.ElementAtOrDefault(slot) is { } place)
        {
            var standIn = CharmVisual.Show(replaced, place.CharmVisualParent).Node;
            standIn.TweenScale(0f, VanishDuration).OnComplete(() => standIn.Destroy());
        }

        return Place(charm, slot, duration);
    }

    /// <summary>Opens the panel on a charm of the table. It goes away again with either answer.</summary>
    public static void Ask(this ReplaceCharmUITooltipView panel, CharmVisual charm, Action<CharmData> onAccepted)
    {
        panel.UnhookAllEvents();
        panel.OnCloseButtonClicked += panel.Dismiss;
        panel.OnReplaceButtonClicked += () =>
        {
            panel.Dismiss();
            onAccepted(charm.CharmData);
        };
        panel.SetActive(true);
        panel.Setup(charm);
    }

    public static void Dismiss(this ReplaceCharmUITooltipView panel)
    {
        if (panel.Node.IsActive)
            Service.UI.TryClose<TooltipWindow>();
        panel.UnhookAllEvents();
        panel.SetActive(false);
    }

    private static void Equip(CharmData charm, int slot)
    {
        // The player may have dragged another charm into the slot while this one was in the air.
        if (
            slot == CharmsService.NoSlot
            || Service.Charms.GetEquippedCharm(slot) is not null
            || Service.Charms.IsSlotLocked(slot)
        )
            slot = Service.Charms.FindFreeSlot();

        Service.Charms.CharmPurchased(charm);
        Service.Charms.EquipCharm(charm, slot);
        if (Slots.ElementAtOrDefault(slot) is { } place)
        {
            place.SetHighlighted(true, 1, LandingPulse);
            place.SpawnFx(Fx.Sparkle, place.CharmVisualParent.Position);
        }
    }
}
