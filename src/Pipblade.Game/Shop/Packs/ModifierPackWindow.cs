namespace Pipblade.Game.Shop.Packs;

/// <summary>A pack of modifiers. A handful of dice come out of the bag, and the one modifier that is picked changes them all.</summary>
public sealed class ModifierPackWindow : PackWindow
{
    private const int TakeFromBagDiceCount = 6;
    private const float DiceMoveDuration = 1f;
    private const float DelayBetweenDice = 0.1f;

    // The pack's slots are narrower than the shop's.
    private const float SlotScale = 0.6f;

    // Seconds for the player to see what has become of the dice.
    private const float BrokenPause = 0.5f;
    private const float ChangedPause = 1f;

    private readonly List<DiceSlotView> _diceSlotViews = [];
    private RectNode _diceSlotsParent = null!;
    private GameplayBagView _bagView = null!;
    private ModifierData? _selectedModifierData;

    public IReadOnlyList<DiceSlotView> DiceSlotViews => _diceSlotViews;

    public void Setup(IReadOnlyList<ModifierLootboxRewardResult> results)
    {
        foreach (var result in results)
        {
            var isTarget = (result as TutorialModifierLootboxRewardResult)?.IsTutorialTargetReward;
            AddCard<ModifierEffectView>(isTarget, ButtonName.ShopTargetModifierButton).Setup(this, result.ModifierData);
        }

        if (results.OfType<TutorialModifierLootboxRewardResult>().Any())
            RigFirstDice();
        BringDice();
    }

    /// <summary>Only the dice that are out of the bag by now are changed.</summary>
    public void SelectModifierEffect(ModifierEffectView card)
    {
        if (!TryDecide())
            return;

        Spotlight(card);
        _selectedModifierData = card.ModifierData;
        OnApplyModifierButtonClicked();
    }

    /// <summary>Changes the dice that are out by now with the chosen modifier, and then sends them back or lets them go.</summary>
    public void OnApplyModifierButtonClicked()
    {
        if (_selectedModifierData is not { } modifier)
            return;

        _selectedModifierData = null;
        var changed = _diceSlotViews.Count(slot => slot.UIDiceVisual is not null);
        _diceSlotViews.ForEach(slot => slot.Apply(modifier));
        // The prompt now says what became of the dice, since a die that takes a new material no longer looks like itself.
        Prompt.Text = Texts.Format(
            modifier.BreaksDice ? "Pack.ModifierBroke" : "Pack.ModifierChanged",
            modifier.ModifierConfig.NameLocalized,
            changed
        );
        Settle();
        if (modifier.BreaksDice)
            CloseIn(BrokenPause);
        else
            Tween.After(ChangedPause, ReturnDiceToBag).Unscaled().For(this);
    }

    public override void Close()
    {
        // No more dice may leave the bag.
        this.KillTweens();
        _diceSlotViews.ForEach(PutBack);
        _diceSlotViews.Clear();
        base.Close();
    }

    [Template]
    private static ModifierPackWindow Build()
    {
        var window = Composing.Root<ModifierPackWindow>();
        var popup = window.Furnish("Shop.ModifierPack.Name", "Pack.ChooseModifier", roomAboveCards: 170f);

        // Added after the cards, so that the dice fly over them.
        var well = popup.Well().OutOfLayout().Dock(Anchor.Top, 180f, gap: 194f, margin: 30f);
        window._diceSlotsParent = well.Row(8f).Stretch().RectNode;
        window._bagView = ShopBag.Build(window);
        return window;
    }

    private static void RigFirstDice()
    {
        var plain = ConfigsData.GameModeConfigs.GetConfig<ClassicGameModeConfig>()?.InitialDiceConfig;
        Service.Bag.SetRiggedDiceOrder([.. Service.Bag.AvailableDice.Where(dice => dice.DiceConfig == plain).Take(1)]);
    }

    private static void PutBack(DiceSlotView slot)
    {
        if (slot.UIDiceVisual is { } die)
            Service.Bag.ReturnUsedDiceToBag(die.DiceData);
    }

    private void BringDice()
    {
        var arrival = new Timeline().For(this);
        for (var left = Math.Min(TakeFromBagDiceCount, Service.Bag.AvailableDice.Count); left > 0; left--)
        {
            var slot = DiceSlotView.Template.Instantiate(_diceSlotsParent);
            slot.Node.LocalScale = new Vector3(SlotScale);
            _diceSlotViews.Add(slot);
            arrival.AppendInterval(DelayBetweenDice).AppendCallback(() => BringDie(slot));
        }
    }

    private void BringDie(DiceSlotView slot)
    {
        if (Service.Bag.TakeFromBag() is not { } dice)
            return;

        slot.Setup(dice);
        slot.FlyIn(_bagView, DiceMoveDuration, 1f);
    }

    private void ReturnDiceToBag()
    {
        var returns = new Timeline().For(this);
        foreach (var (index, slot) in _diceSlotViews.Index())
        {
            var start = DelayBetweenDice * index;
            returns.InsertCallback(start, () => slot.FlyOut(_bagView, DiceMoveDuration, shrinksLate: true));
            returns.InsertCallback(start + DiceMoveDuration, () => PutBack(slot));
        }

        CloseIn(DiceMoveDuration + DelayBetweenDice * (_diceSlotViews.Count + 1));
    }
}
