/*
 * Builds the row's nodes and hands them to the fields that the rest of the class updates. Build
 * makes the parts common to both states, then a locked and an unlocked layer over the same area,
 * of which Setup shows one. No level, price or token count is written here, so a new row needs
 * Setup before it is shown.
 */
namespace Pipblade.Game.UI.Collection.Combos;

public sealed partial class CombinationInCollectionView
{
    public static CombinationInCollectionView Build(SceneObject parent, CombinationType type)
    {
        var row = parent.Strip().Named($"{type}").Tall(190f).Node.Add<CombinationInCollectionView>();
        // Set before anything else is drawn, because the icon and name below are read from it.
        var combination = row._combination = new UpgradableCombination(type);
        row._background = row.Plate(Tone.Panel.Edge).Pin(Anchor.Left, 18f, 4f).Sized(240f, 146f);
        row._background.Image(combination.Icon).Stretch((14f, 10f, 14f, 44f));
        row.Label(combination.Data.Name, TextStyle.Name)
            .Aligned(Anchor.Left)
            .Pin(Anchor.TopLeft, 280f, -24f)
            .Sized(400f, 56f);

        var locked = row.Child("Locked").Stretch();
        locked
            .Label("Gear.RollToUnlock", TextStyle.Hint)
            .Aligned(Anchor.Left)
            .Pin(Anchor.BottomLeft, 280f, 36f)
            .Sized(400f, 60f);
        locked.Icon("Lock").At(Anchor.Right, -150f, 4f);
        row._lockedOverlay = locked;
        row._unlockedState = row.BuildUnlockedState();
        // Has to follow BuildUnlockedState, which creates the upgrade button.
        if (type == CombinationType.Pair)
            row._upgradeButton.TutorialTarget(ButtonName.PairCombinationUpgradeButton);

        // Stays hidden until PlayProgressionAnim gives it a number and a scale.
        row._floatingUpgradeValueText = row.Label(TextStyle.Title).Tinted(Tone.Green.Light).Hidden();
        row._punch = CardPunch.On(row) with { FlashScale = new Vector2(0.04f) };
        return row;
    }

    private RectNode BuildUnlockedState()
    {
        var state = this.Child("Unlocked").Stretch();
        _levelText = state.Label(TextStyle.Caption).At(Anchor.BottomLeft, 138f, 50f);
        var values = state.Row(10f).Pin(Anchor.BottomLeft, 280f, 34f).Tall(64f);
        values.Icon("Points", 56f);
        _damageValueText = values.Label(TextStyle.Number);
        values.Gap(12f);
        values.Icon("Multiplier", 56f);
        _multiplierValueText = values.Label(TextStyle.Number);

        // The bar, the top-level label and the button share this corner. Setup switches them on
        // and off so that they take turns.
        var corner = state.Child("Upgrade").At(Anchor.Right, -150f, 4f).Sized(260f, 116f);
        _tokensBar = CardProgressBar.Build(corner);
        _maxLabel = corner.Label("Gear.MaxLevel", TextStyle.Name).Stretch().Node;
        _upgradeButton = corner.ExchangeButton().Stretch();
        _upgradeArrow = corner.Icon("Upgrade", 64f).At(Anchor.TopLeft, 4f, -4f).Node;
        return state;
    }
}
