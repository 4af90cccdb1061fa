namespace Pipblade.Game.Shop.Offers;

/// <summary>A place where a die from the bag waits for a modifier.</summary>
/// <remarks>
/// A click on the slot raises <see cref="OnButtonClickedAction"/>, and nothing in the game answers it; so the slot is no
/// button, with no press or hover look, and the die on it looks no more pressable than it is.
/// </remarks>
public sealed class DiceSlotView : Component, IClickHandler
{
    private const float Side = 150f;

    /// <summary>The badge's side beside the slot's, and the emblem's beside the badge's.</summary>
    private const float BadgeShare = 0.5f;

    private const float EmblemShare = 0.72f;

    /// <summary>
    /// The least side, in screen units, that the badge is drawn at however small its slot, so that its emblem still reads
    /// as one and not as a dot.
    /// </summary>
    public const float SmallestBadge = 75f;

    private Node _diceVisualParent = null!;
    private Image _changedBadge = null!;
    private Image _changedEmblem = null!;

    public event Action OnButtonClickedAction = delegate { };

    public static ITemplate<DiceSlotView> Template { get; } = new Template<DiceSlotView>(Build);

    public UIDiceVisual? UIDiceVisual { get; private set; }

    public void OnClick(PointerEvent pointer) => OnButtonClickedAction();

    public UIDiceVisual Setup(DiceData diceData)
    {
        var die = UIDiceVisual = ConfigsData.BoardConfig.UIDiceVisualPrefab.Instantiate(_diceVisualParent);
        die.Setup(diceData);
        die.LoopRotate();
        die.AllowToShowToolTip();
        die.Node.LocalScale = Vector3.Zero;
        return die;
    }

    /// <summary>The die comes out of the bag, and shrinks to its resting size once it is here.</summary>
    /// <param name="flightScale">The size that the die grows to as it leaves the bag.</param>
    /// <param name="restScale">When given, the die then moves into the slot's centre and settles to this size.</param>
    public void FlyIn(GameplayBagView bag, float duration, float flightScale, float? restScale = null)
    {
        if (UIDiceVisual?.Node is not { } die)
            return;

        die.Position = bag.EntryPoint.Position;
        var flight = new Timeline()
            .For(die)
            .Append(die.TweenMove(Node.Position, duration))
            .Join(die.TweenScale(flightScale, duration / 4f));
        if (restScale is { } rest)
            flight.Append(die.TweenLocalMove(Vector3.Zero, duration)).Join(die.TweenScale(rest, duration / 4f));
    }

    /// <param name="shrinksLate">Whether the die keeps its size for the first half of the way.</param>
    public void FlyOut(GameplayBagView bag, float duration, bool shrinksLate)
    {
        if (UIDiceVisual?.Node is not { } die)
            return;

        die.KillTweens();
        // The sign of a change stays behind as the die leaves.
        if (_changedBadge.Node.IsActive)
        {
            _changedBadge.TweenAlpha(0f, duration / 4f);
            _changedEmblem.TweenAlpha(0f, duration / 4f);
        }
        die.TweenMove(bag.EntryPoint.Position, duration);
        die.TweenScale(0f, duration / 2f).Delayed(shrinksLate ? duration / 2f : 0f);
    }

    /// <summary>
    /// Changes the die, with a bounce, or with a puff if it breaks. A changed die wears the modifier's emblem while it
    /// waits.
    /// </summary>
    public void Apply(ModifierData modifier)
    {
        if (UIDiceVisual is not { } die)
            return;

        modifier.ApplyEffect(die);
        // A broken die goes up in a puff at half the puff's size.
        if (modifier.BreaksDice)
            ConfigsData.BoardConfig.PoofFX.PlayAt(Node.Position, (RectNode?)Node.Parent, scale: 0.5f);
        else
        {
            Fx.Sparkle.PlayAt(Node.Position, (RectNode?)Node.Parent);
            _changedEmblem.Picture = modifier.Icon;
            (_changedBadge.Alpha, _changedEmblem.Alpha) = (1f, 1f);
            SizeBadge();
            _changedBadge.SetActive(modifier.Icon is not null);
        }
        _diceVisualParent.KillTweens(complete: true);
        _diceVisualParent.PunchScale(Side * 0.4f, 0.35f);
    }

    /// <summary>
    /// The badge is half the slot, but no smaller on the screen than <see cref="SmallestBadge"/>: a larger one keeps its
    /// inner corner where it was and grows outwards, past the die's corner, so that it hides no more of the die's face.
    /// </summary>
    private void SizeBadge()
    {
        var drawn = RectNode.ScreenRect.Width / Side;
        var side = Side * BadgeShare;
        var grown = drawn > 0f ? MathF.Max(side, SmallestBadge / drawn) : side;
        var badge = _changedBadge.RectNode;
        badge.Size = new Vector2(grown);
        badge.AnchoredPosition = BadgeAt + new Vector2(grown - side, side - grown) / 2f;
        _changedEmblem.RectNode.Size = new Vector2(grown * EmblemShare);
    }

    /// <summary>The badge's middle at its own size: just inside the slot's lower right corner.</summary>
    private static Vector2 BadgeAt => new(-4f, 4f);

    [Template]
    private static DiceSlotView Build()
    {
        var slot = Composing.Root<DiceSlotView>().Sized(Side);
        slot._diceVisualParent = slot.Node.AddChild(new Node("Die") { LocalScale = new Vector3(Side) });
        // In front of the die, on its lower right: the sign that the die has been changed, and by what. The emblem sits
        // on a disc, as a badge, since some modifiers' emblems are dice themselves and would read as a second die.
        slot._changedBadge = slot.Image("Kit/Discs/Panel")
            .At(Anchor.BottomRight, BadgeAt.X, BadgeAt.Y)
            .Sized(Side * BadgeShare)
            .PoppingIn(0.3f)
            .Hidden();
        slot._changedEmblem = slot._changedBadge.Image().Sized(Side * BadgeShare * EmblemShare);
        return slot;
    }
}
