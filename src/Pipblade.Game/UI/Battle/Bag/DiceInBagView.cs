/*
 * Makes a card for one kind of die and fills it with a live physics die, a count and a tooltip.
 * Build lays out the empty card and must come first, since Setup writes into the nodes it stored.
 * The physics body does the turning, while the late update holds the die on its stand.
 */
namespace Pipblade.Game.UI.Battle.Bag;

/// <summary>One kind of die in the bag, tumbling on the spot over its name.</summary>
public sealed class DiceInBagView : Component
{
    private const float DiceRotationSpeed = 1.1f;
    private const float DiceScale = 200f;

    private Node _diceParent = null!;
    private TonedImage _card = null!;
    private Label _diceCountText = null!;
    private Label _diceNameText = null!;
    private DiceVisual? _diceVisual;

    public static DiceInBagView Build(SceneObject parent)
    {
        var view = parent.Child<DiceInBagView>();
        view._card = view.Card().Stretch();
        var stand = view.Child("Stand").At(0f, 38f);
        stand.Glow(Color.White.WithAlpha(0.35f), 260f);
        view._diceParent = stand.AddChild(new Node("Die") { LocalScale = new Vector3(DiceScale) });
        view._diceNameText = view.Label(TextStyle.Caption).Dock(Anchor.Bottom, 48f, gap: 34f, margin: 16f);
        view._diceCountText = view.Badge(tone: Tone.Panel).Pin(Anchor.TopRight, -6f, -6f).Label;
        return view;
    }

    public void Setup(DiceData diceData, int count)
    {
        var material = diceData.DiceConfig;
        var dice = _diceVisual = ConfigsData.BoardConfig.DiceVisualPrefab.Instantiate(_diceParent);
        dice.Node.LocalPosition = Vector3.Zero;
        dice.Node.LocalRotation = RandomTurn();
        // Position is frozen and damping is zero, so the die turns in place and never slows down.
        dice.Rigidbody.Constraints = BodyConstraints.Position;
        dice.Rigidbody.AngularDamping = 0f;
        dice.Rigidbody.MaxAngularVelocity = DiceRotationSpeed;
        // Turning a unit vector at random gives a random axis of length 1, so each die spins its
        // own way but all at 1.1, which is also the cap set above.
        dice.Rigidbody.AngularVelocity = RandomTurn().Rotate(Vector3.Up) * DiceRotationSpeed;
        dice.Setup(diceData);

        _card.Tone = material.Rarity.Tone;
        _diceCountText.Text = $"x{count}";
        _diceNameText.Text = material.DiceMaterialNameLocalized;
        // Runs after the die is set up, because the description is worked out from the die itself.
        // GetOrAdd keeps a second call from adding another tooltip component.
        Node.GetOrAdd<TooltipOnHoldShower>()
            .Setup(TooltipWindow.Describe(_diceNameText.Text, material.Description(dice)));
    }

    /// <summary>
    /// Recentres the die after the frame's other updates; does nothing until Setup has made one.
    /// </summary>
    protected override void OnLateUpdate() => _diceVisual?.Node.LocalPosition = Vector3.Zero;

    private static Quaternion RandomTurn() =>
        Quaternion.Euler(CosmeticRng.Range(0f, 360f), CosmeticRng.Range(0f, 360f), CosmeticRng.Range(0f, 360f));
}
