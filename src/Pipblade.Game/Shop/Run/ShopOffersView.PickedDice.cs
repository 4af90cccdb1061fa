namespace Pipblade.Game.Shop.Run;

// The die on the anvil. It counts as used for as long as it is there.
public sealed partial class ShopOffersView
{
    private const float PickDelay = 0.1f;
    private const float PickedDiceScale = 0.65f;

    private RectNode? _pickedDiceParent;
    private Tween? _diceSequence;

    /// <summary>Null while the anvil is bare.</summary>
    public DiceSlotView? DiceSlotView { get; private set; }

    public void SpawnPickedDice()
    {
        _diceSequence?.Kill();
        if (_pickedDiceParent is null || Service.Bag.TakeClassicOrRandomFromBag() is not { } dice)
            return;

        var slot = DiceSlotView = DiceSlotView.Template.Instantiate(_pickedDiceParent);
        slot.Setup(dice);
        _diceSequence = Tween
            .After(
                PickDelay,
                () =>
                {
                    // The bag counts again as the die leaves it, not only when it was taken.
                    Service.Bag.RaiseBagChanged();
                    slot.FlyIn(GameplayBagView, DiceMoveDuration, 1f, PickedDiceScale);
                }
            )
            .For(slot);
    }

    /// <summary>Sends the die back to the bag, and fetches another once it is in.</summary>
    public void RerollPickedDice()
    {
        if (ReleasePickedDice() is not { } slot)
            return;

        slot.FlyOut(GameplayBagView, DiceMoveDuration, shrinksLate: false);
        slot.Node.Destroy(DiceMoveDuration);
        _diceSequence = Tween.After(DiceMoveDuration, SpawnPickedDice).For(this);
    }

    public void ReturnPickedDice() => ReleasePickedDice()?.Node.Destroy();

    public void ModifyPickedDice(ModifierData modifier)
    {
        DiceSlotView?.Apply(modifier);
        if (!modifier.BreaksDice)
            return;

        ReleasePickedDice()?.Node.Destroy();
        SpawnPickedDice();
    }

    /// <summary>Clears the anvil and calls off whatever was to come. The slot is the caller's to dispose of.</summary>
    private DiceSlotView? ReleasePickedDice()
    {
        _diceSequence?.Kill();
        var slot = DiceSlotView;
        DiceSlotView = null;
        if (slot?.UIDiceVisual is { } die)
            Service.Bag.ReturnUsedDiceToBag(die.DiceData);
        return slot;
    }
}
