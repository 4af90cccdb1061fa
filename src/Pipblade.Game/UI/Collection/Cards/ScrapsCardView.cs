/*
 * Builds and refreshes a card whose bottom bar shows one of four things: the badge of the highest
 * level, the scraps bar, the unlock button or the upgrade button. A subclass creates the parts
 * through BuildScrapsCard and then chooses among the four by passing its numbers to ShowNextStep.
 * SetUnlocked calls the subclass's UpdateBottomBar, and a change in the wallet calls its Redraw.
 */
namespace Pipblade.Game.UI.Collection.Cards;

/// <summary>The card of something that is put together from scraps, and is unlocked and upgraded on the card itself.</summary>
public abstract class ScrapsCardView : CardView
{
    private Node _maxLevelBadge = null!;
    private CardProgressBar _scrapsBar = null!;
    private KitButton _unlockButton = null!;
    private Node _upgradeButton = null!;

    public static Vector2 Size { get; } = new(310f, 440f);

    protected RectNode BottomBar { get; private set; } = null!;
    protected TooltipOnHoldShower Tooltip { get; private set; } = null!;

    /// <summary>A grid for such cards, which scrolls.</summary>
    public static RectNode BuildGrid(SceneObject parent) =>
        parent.ScrollGrid(3, Size.X, Size.Y, 20f, padding: 24f).Stretch().WithScrollMark().Content;

    public void SetEquipped() => ActivateOnEquipped.ForEach(part => part.SetActive(true));

    public void SetUnequipped() => ActivateOnEquipped.ForEach(part => part.SetActive(false));

    public override void SetUnlocked(bool isUnlocked)
    {
        base.SetUnlocked(isUnlocked);
        IconImages.ForEach(icon => icon.Grey = isUnlocked ? 0f : 0.8f);
        // Runs even if the state has not changed, so an UpdateBottomBar that called SetUnlocked
        // would loop without end.
        UpdateBottomBar();
    }

    protected abstract void Redraw();

    protected abstract void UpdateBottomBar();

    protected abstract void OnUnlockButtonClicked();

    protected override void OnCreate() => Service.Wallet.OnChanged += OnWalletChanged;

    /// <summary>
    /// The wallet's event holds a reference to the card, and would go on calling Redraw on it after
    /// it is destroyed.
    /// </summary>
    protected override void OnDestroy() => Service.Wallet.OnChanged -= OnWalletChanged;

    /// <param name="required">The scraps of the next step, be that the unlock or a level.</param>
    protected void ShowNextStep(bool isUnlocked, bool isMaxLevel, int scraps, int required, CurrencyPair price)
    {
        // The highest level outweighs the scraps: there, 50 of 20 is still not ready. Together
        // with isUnlocked this leaves exactly one of the four parts active, so 20 of 20 on a
        // locked card shows the unlock button and 19 of 20 shows the bar.
        var isReady = !isMaxLevel && scraps >= required;
        _maxLevelBadge.SetActive(isMaxLevel);
        _scrapsBar.SetActive(!isMaxLevel && !isReady);
        _scrapsBar.SetProgress(scraps, required);
        _unlockButton.SetActive(isReady && !isUnlocked);
        _upgradeButton.SetActive(isReady && isUnlocked);
        // Enough scraps light the dot for an unlock, but an upgrade must also be affordable. The
        // upgrade button above does not wait for the money, so button and dot can differ.
        AlertDot.SetActive(isReady && (!isUnlocked || Service.Wallet.CanSpend(price)));
    }

    protected void BuildScrapsCard(ItemRarity rarity, Func<RectNode, Component> buildUpgradeButton) =>
        BuildCard(
            rarity,
            Size,
            face =>
            {
                Tooltip = Node.Add<TooltipOnHoldShower>();
                DeactivateOnLocked.Add(face.Glow(Color.White.WithAlpha(0.45f), 270f).At(0f, 44f).Node);
                IconImages.Add(face.Image().At(0f, 44f).Sized(180f));
                ActivateOnLocked.Add(face.Icon("Lock", 84f).At(70f, 0f).Node);
                LevelText = face.Label(TextStyle.Name with { Size = 34f }).Dock(Anchor.Bottom, 44f, gap: 124f);
                ActivateOnEquipped.Add(face.Selection().Stretch(-6f).Hidden().Node);
                ActivateOnEquipped.Add(face.Icon("Check", 72f).At(-100f, 96f).Hidden().Node);

                // The bar has to exist before the four parts that are built into it. None of them
                // is hidden here, so ShowNextStep must run before the card looks right.
                BottomBar = face.Child("BottomBar").Dock(Anchor.Bottom, Theme.TouchSize, gap: 26f, margin: 22f);
                _maxLevelBadge = BottomBar.Badge("Upgrade.Max", Tone.Gold).Node;
                _scrapsBar = CardProgressBar.Build(BottomBar);
                _unlockButton = BottomBar.Button("Gear.Unlock", Tone.Green, OnUnlockButtonClicked).Stretch();
                _upgradeButton = buildUpgradeButton(BottomBar).Stretch().Node;
            }
        );

    /// <summary>
    /// Redraws for any currency, as the arguments are not looked at.
    /// </summary>
    private void OnWalletChanged(CurrencyType currency, int balance) => Redraw();
}
