namespace Pipblade.Game.UI.Tooltips;

/// <summary>Answers a tap on something locked with what would unlock it. The answer stays until the next touch.</summary>
public sealed class LockerOnHoldTooltipShower : TooltipOnHoldShower
{
    private const float MinHoldToTap = 0.35f;

    public override void OnPointerDown(PointerEvent pointer)
    {
        ResetHold();
        base.OnPointerDown(pointer);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        if (HoldTimer <= MinHoldToTap)
            ShowTooltip();
        else
            ResetHold();
    }

    public override void OnPointerExit(PointerEvent pointer) { }

    protected override void OnStart()
    {
        if (Node.Get<Locker>() is { } locker && !locker.IsConditionsMet())
            Setup(locker.GetConditionDescription());
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Only its own answer: the touch may be a hold on something else, whose tooltip it must leave open.
        if (Pointer.IsDown)
            CloseTooltip();
    }
}
