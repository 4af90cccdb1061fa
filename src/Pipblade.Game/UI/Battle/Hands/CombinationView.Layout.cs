namespace Pipblade.Game.UI.Battle.Hands;

public sealed partial class CombinationView
{
    public const float Height = 76f;
    public const float Width = 980f;

    /// <summary>The part of the row that it can bring in by itself: the dice and the level.</summary>
    public const float SlideWidth = 410f;

    private const int DiceInARow = 5;

    // Picked, a row shows only its first width / 1.42, less the little that it hangs off the edge when folded: the five
    // dice have to stand inside that, clear of the screen's edge.
    private const float FirstDieX = 34f;
    private const float DieSpacing = 50f;

    public static CombinationView Build(SceneObject parent, CombinationType type)
    {
        var view = parent.Child<CombinationView>(type.ToString()).Sized(SlideWidth, Height);
        view.CombinationType = type;
        view._animationParent = view.Child("Sliding").Sized(SlideWidth, Height);
        var card = view._animationParent.Child("Card").Pin(Anchor.Left).Sized(Width, Height);
        // What the picked dice make, and its level: a lesson's hand pointing at the buttons nearby leaves it alone.
        card.Add(new KeptInSight { Rank = InSight.Bar });
        view._selectionGlow = card.Plate(Tone.Gold.Light).Stretch(-5f).Hidden().Node;
        card.Child("Strip").Stretch().Add(new TonedImage("Strips") { Tone = Tone.Panel, BorderScale = 0.7f });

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
            .Label(TextStyle.Caption with { Color = Theme.SoftText })
            .At(Anchor.Left, 348f, 2f)
            .Sized(110f, 56f);
        view._damageValueText = Value(values, Tone.Blue, -204f, 116f);
        values.Label(TextStyle.Caption).Showing("×").At(Anchor.Right, -128f, 3f).Sized(36f, 50f);
        view._multiplierValueText = Value(values, Tone.Red, -64f, 92f);

        var locked = card.Plate(Theme.Ink.WithAlpha(0.45f)).Named("Locked").Stretch((300f, 8f, 8f, 10f));
        view._lockedOverlay = locked.Node;
        view._lockIcon = locked.Icon("Lock", 58f).At(Anchor.Left, 48f, 0f).Node;
        locked
            .Label("Battle.RollToUnlock", TextStyle.Caption with { Color = Theme.SoftText })
            .At(Anchor.Right, -136f, 2f)
            .Sized(240f, 56f);

        var banned = card.Plate(Tone.Red.Edge.WithAlpha(0.55f)).Named("Disabled").Stretch(3f);
        banned.Icon("Cross", 64f).At(Anchor.Left, 144f, 2f);
        view._disabledCombinationOverlay = banned.Node;
        return view;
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
