namespace Pipblade.Game.UI.Battle.Hands;

public sealed partial class CombinationView
{
    /// <summary>Low enough for a row to stand whole between the tray's near rim and the sword.</summary>
    public const float Height = 66f;
    public const float Width = 980f;

    /// <summary>
    /// The part of the row that it can bring in by itself: the dice and the level, with the screen's margin beyond
    /// them.
    /// </summary>
    public const float SlideWidth = FoldedOverhang + EdgeInset + LevelTabWidth;

    private const int DiceInARow = 5;

    /// <summary>How far beyond the screen's right edge the rows' left ends stand while the list is folded.</summary>
    public const float FoldedOverhang = 8f;

    // Folded, a plate ends at least this far inside the screen's edge, wherever the row has slid to: a row comes in and
    // goes out with its plate whole, each die showing as the plate reaches it, and at rest it keeps the screen's margin.
    private const float EdgeInset = Theme.EdgeMargin;
    private const float DieHalf = 24f;

    // Picked, a row comes in as far as its dice; come in all the way by itself, as for an unlock, as far as its level.
    // Its plate ends at the screen's margin in both, after the dice or after the level, and grows to the whole row only
    // when the list is spread.
    private const float FirstDieX = 30f;
    private const float DieSpacing = 48f;
    private const float DiceTabWidth = 256f;
    private const float LevelX = 302f;
    private const float LevelTabWidth = 356f;

    // A locked row's lock stands where the level would be, centred on it, and shows as the plate reaches it.
    private const float LockSize = 58f;
    private const float LockedLeft = LevelX - 46f;
    private const float LockedMargin = 8f;

    // A locked row's words stand where an open row shows its points and multiplier, beyond the name and the level, so
    // that only the spread list reaches them. They keep their place as the plate grows under them, and show as it
    // reaches them.
    private const float RollToUnlockX = Width - 144f;
    private const float RollToUnlockWidth = 240f;

    public static CombinationView Build(SceneObject parent, CombinationType type)
    {
        var view = parent.Child<CombinationView>(type.ToString()).Sized(SlideWidth, Height);
        view.CombinationType = type;
        view._animationParent = view.Child("Sliding").Sized(SlideWidth, Height);
        view._sparkles = view._animationParent.Child("Sparkles").Stretch();
        var card = view._animationParent.Child("Card").Pin(Anchor.Left).Sized(Width, Height);
        view._selectionGlow = view.Following(card.Plate(Tone.Gold.Light), -5f).Hidden().Node;
        var strip = view.Following(
            card.Child("Strip").Add(new TonedImage("Strips") { Tone = Tone.Panel, BorderScale = 0.7f }),
            0f
        );
        // What the picked dice make, and its level: a lesson's hand pointing at the buttons nearby leaves it alone.
        strip.Node.Add(new KeptInSight { Rank = InSight.Bar });

        var example = ExampleOf(type);
        view._diceIconViews =
        [
            .. Enumerable
                .Range(0, DiceInARow)
                .Select(index =>
                    DiceIconView
                        .Build(card, index < example.Length ? (FaceType)(example[index] - '0') : FaceType.None)
                        .At(Anchor.Left, FirstDieX + index * DieSpacing, 2f)
                ),
        ];
        view._nameText = card.Label(TextStyle.Name with { Size = 36f })
            .Pin(Anchor.Left, 414f, 2f)
            .Sized(290f, 56f)
            .Aligned(Anchor.Left);

        var values = card.Child("Unlocked").Stretch();
        view._unlockedState = values;
        view._levelText = values
            .Label(TextStyle.Caption with { Size = 34f, Color = Theme.SoftText })
            .At(Anchor.Left, LevelX, 2f)
            .Sized(100f, 56f);
        view._damageValueText = Value(values, Tone.Blue, -204f, 116f);
        values.Label(TextStyle.Caption).Showing("×").At(Anchor.Right, -128f, 3f).Sized(36f, 50f);
        view._multiplierValueText = Value(values, Tone.Red, -64f, 92f);

        var locked = view.Following(card.Plate(Theme.Ink.WithAlpha(0.45f)).Named("Locked"), LockedMargin, LockedLeft);
        view._lockedOverlay = locked.Node;
        view._lockImage = locked.Icon("Lock", LockSize).At(Anchor.Left, 46f, 0f);
        view._lockIcon = view._lockImage.Node;
        view._rollToUnlockText = locked
            .Label("Battle.RollToUnlock", TextStyle.Caption with { Size = 34f, Color = Theme.SoftText })
            .At(Anchor.Left, RollToUnlockX - LockedLeft, 2f)
            .Sized(RollToUnlockWidth, 56f);

        var banned = view.Following(card.Plate(Tone.Red.Edge.WithAlpha(0.55f)).Named("Disabled"), 3f);
        banned.Icon("Cross", 64f).At(Anchor.Left, 144f, 2f);
        view._disabledCombinationOverlay = banned.Node;
        view.FitPlate();
        return view;
    }

    /// <summary>A plate along the row that ends where the row's plate ends, <paramref name="margin"/> inside it.</summary>
    private T Following<T>(T plate, float margin, float left = -1f)
        where T : Graphic
    {
        var start = left < 0f ? margin : left;
        plate.Pin(Anchor.Left, start, 0f).Tall(Height - 2f * margin);
        _followers.Add((plate.RectNode, start, margin));
        return plate;
    }

    /// <summary>Sizes the plates to what the row shows now, and fades what lies beyond them.</summary>
    private void FitPlate()
    {
        var inside = -FoldedOverhang - EdgeInset - _animationParent.AnchoredPosition.X;
        var width = MathF.Min(float.Lerp(_tabWidth, Width, _spread), float.Lerp(inside, Width, _spread));
        foreach (var (plate, left, margin) in _followers)
            plate.SizeDelta = plate.SizeDelta with { X = MathF.Max(0f, width - left - margin) };
        // Each frame of a slide: counted by hand, as an index query would make two objects a plate each time.
        for (var index = 0; index < _diceIconViews.Count; index++)
            _diceIconViews[index].Alpha = Math.Clamp((width - FirstDieX - index * DieSpacing) / DieHalf, 0f, 1f);
        _levelText.Alpha = Math.Clamp((width - DiceTabWidth) / (LevelTabWidth - DiceTabWidth), 0f, 1f);
        _lockImage.Alpha = Math.Clamp((width - LevelX) / (LockSize / 2f), 0f, 1f);
        _rollToUnlockText.Alpha = Math.Clamp((width - LockedMargin - RollToUnlockX) / (RollToUnlockWidth / 2f), 0f, 1f);
    }

    private static Label Value(RectNode parent, Tone tone, float x, float width) =>
        parent.Badge(tone: tone).At(Anchor.Right, x, 2f).Tall(52f).FitWidth(min: width).Label;

    private static string ExampleOf(CombinationType type) =>
        type switch
        {
            CombinationType.HighDice => "6",
            CombinationType.Pair => "55",
            CombinationType.TwoPair => "5522",
            CombinationType.ThreeOfAKind => "444",
            CombinationType.SmallStraight => "4321",
            CombinationType.Evens => "66422",
            CombinationType.Odds => "55311",
            CombinationType.FullHouse => "55533",
            CombinationType.LargeStraight => "65432",
            CombinationType.FourOfAKind => "3333",
            CombinationType.FiveOfAKind => "66666",
            _ => "",
        };
}
