/*
 * Builds the cursed chest's room: the chest, a choice step with the good and the cursed outcome
 * side by side, and a hidden result step. Deliver hides the choice, OpenChest shows the result,
 * and OnContinueClicked can swap them back after a curse. The chest and the die's parent sit
 * outside both steps, so they stay through each swap.
 */
namespace Pipblade.Game.UI.Battle.Rooms.Chest;

public sealed partial class CursedChestNodeWindow
{
    private const string ClosedChest = "Rooms/Chest/Closed";
    private const float DieSize = 170f;

    private Image _chest = null!;
    private Node _chestRewardParent = null!;
    private RectNode _choiceStep = null!;
    private RectNode _resultStep = null!;
    private ShopOfferView _normalDiceOfferView = null!;
    private ShopOfferView _cursedDiceOfferView = null!;
    private Label _normalDiceChanceText = null!;
    private Label _cursedDiceChanceText = null!;
    private Label _youGotText = null!;
    private Label _verdictText = null!;
    private KitButton _continueButton = null!;

    [Template]
    private static CursedChestNodeWindow Build()
    {
        var window = Composing.Root<CursedChestNodeWindow>();
        window.BuildRoom("Rooms/Chest/Backdrop", "Node.CursedChest", Tone.Violet);
        // The breathing is on the stand and the shake and punch on the chest inside it, so they
        // don't fight over one node. The bottom pivot keeps the chest's foot in place as it moves.
        window._chest = window
            .Child("Stand")
            .At(0f, 50f)
            .Breathing(0.025f, 1.8f)
            .Image(ClosedChest)
            .Pivoted(Anchor.Bottom);
        // The scale of 170 brings the die up to screen size, so Deliver works in die units: its
        // rise of 1.2 comes to 204 here.
        window._chestRewardParent = window
            .Child("Mouth")
            .At(0f, 270f)
            .AddChild(new Node("Reward") { LocalScale = new Vector3(DieSize) });

        var choice = window._choiceStep = window.Child("Choice").Stretch();
        (window._normalDiceOfferView, window._normalDiceChanceText) = BuildOutcome(choice, -250f, Tone.Green);
        (window._cursedDiceOfferView, window._cursedDiceChanceText) = BuildOutcome(choice, 250f, Tone.Red);
        window.BuildChoices(choice, "CursedChest.Open", "CursedChest.Waiver", RVPlacement.CursedChest);

        var result = window._resultStep = window.Child("Result").Stretch().Hidden();
        window._youGotText = result.Label(TextStyle.Title).At(0f, -100f).Sized(980f, 100f).PoppingIn(0.4f);
        window._verdictText = result.Notice(null, -250f);
        window._continueButton = result
            .Button("Common.Continue", Tone.Green, window.OnContinueClicked)
            .Sized(540f, 170f)
            .At(0f, -480f);
        return window;
    }

    /// <summary>
    /// Card and badge share the step as parent, so hiding the choice hides both.
    /// </summary>
    private static (ShopOfferView Card, Label Chance) BuildOutcome(SceneObject parent, float x, Tone tone) =>
        (
            ShopOfferView.Build(parent).WithoutPrice().Sized(470f, 540f).At(x, -245f),
            parent.Badge(tone: tone).At(x, -525f).Scaled(1.2f).Label
        );
}
