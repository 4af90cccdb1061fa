/*
 * Shows a dice material on a card, either with its upgrade progress or with the place where it can
 * be found. TemplateFor builds a card in the colours of a rarity, and Setup gives it a dice. After
 * that, UpdateVisuals redraws it whenever an upgrade starts or ends, and a tap on an unlocked card
 * opens the details window.
 */
namespace Pipblade.Game.UI.Collection.DicePage;

/// <summary>A dice material's card. One that is still locked says where it is found.</summary>
public sealed class DiceCardView : UpgradeCard
{
    public UpgradableDice? Dice { get; private set; }

    /// <summary>
    /// The tone is fixed when the card is built, so the rarity passed here should be that of the
    /// dice later given to Setup.
    /// </summary>
    public static ITemplate<DiceCardView> TemplateFor(ItemRarity rarity) =>
        new Template<DiceCardView>(() =>
        {
            var card = Composing.Root<DiceCardView>();
            card.BuildCard(GearTabType.Dice, rarity.Tone);
            card.ProgressBar.GatheringColor = ShardBar.Green;
            return card;
        });

    public void Setup(DiceConfig diceConfig)
    {
        Dice = new UpgradableDice(diceConfig);
        UpdateVisuals();
    }

    public override void UpdateVisuals()
    {
        // The card may be listening before Setup has run, so a redraw without a dice is ignored.
        if (Dice is not { Material: var material })
            return;

        if (material.IsUnlocked)
        {
            ShowUnlocked(Dice, material.DiceMaterialNameLocalized);
            return;
        }

        var level = material.GetLevelToDiscover();
        ShowLocked(Dice.Icon, material.DiceMaterialNameLocalized);
        UnlockAtText.Text = Texts.Format("Realm {0}/Dungeon {1}", level.BiomeNo, level.DungeonNo);
    }

    protected override void OnCardClicked()
    {
        // One pattern covers both refusals: no dice yet, and a material still locked.
        if (Dice is not { Material: { IsUnlocked: true } material })
            return;

        var details = Service.UI.CreateWindow<DiceDetailsWindow>(WindowGroup.Popup);
        details.Setup(material);
        RedrawAfter(details);
    }

    protected override void OnCreate()
    {
        Service.DiceService.OnDiceUpgraded += OnDiceUpgraded;
        Service.DiceService.OnDiceUpgradeStarted += UpdateVisuals;
    }

    protected override void OnDestroy()
    {
        Service.DiceService.OnDiceUpgraded -= OnDiceUpgraded;
        Service.DiceService.OnDiceUpgradeStarted -= UpdateVisuals;
    }

    /// <summary>
    /// Redraws whichever dice was upgraded, since the argument is not compared with this card's
    /// own.
    /// </summary>
    private void OnDiceUpgraded(DiceConfig dice) => UpdateVisuals();
}
