namespace Pipblade.Game.UI.Battle.Sword;

public sealed partial class SwordView
{
    private const string IdleState = "Idle";
    private const string HitTrigger = "Hit";
    private const float SwingTime = 0.95f;

    /// <summary>How high above the screen's lower edge the sword cuts, across the enemies.</summary>
    private const float EnemiesLine = 1414f;

    /// <summary>How near the picture's side edges any part of the swinging sword or its slash comes.</summary>
    private const float EdgeMargin = 12f;

    // The ends of the blade and of the guard, as shares of the sword's picture from its lower left corner.
    private static readonly Vector2[] Extremes = [new(0.005f, 0.5f), new(0.995f, 0.5f), new(0.21f, 0f), new(0.21f, 1f)];

    // Places on the blade are measured from the grip, about which the sword swings.
    private static readonly Vector2 Grip = new(-380f, 0f);
    private static readonly Vector2 Pommel = new(-78f, 0f);
    private const float PommelSize = 96f;
    private static readonly Vector2 BladeMiddle = new(434f, 0f);
    private static readonly Vector2 PointsPlace = BladeMiddle - new Vector2(156f, 0f);
    private static readonly Vector2 MultiplierPlace = BladeMiddle + new Vector2(156f, 0f);
    private static readonly Vector2 CrossPlace = BladeMiddle + new Vector2(0f, 4f);
    private const float PlateWidth = 236f;
    private const float FireBadgeTextSize = 36f;

    /// <summary>Adds a sword to a template. An echo is the golden second sword of a double hit, with no numbers of its own.</summary>
    public static SwordView Build(SceneObject parent, bool isEcho = false)
    {
        var view = parent.Child<SwordView>(isEcho ? "SecondSword" : "Sword").Sized(1000f, 220f);
        view._isEcho = isEcho;
        view._swordWhooshFx = view.Image("Battle/Slash").Sized(860f, 330f).Turned(-8f).Hidden();

        var arm = view.Child("Arm");
        var body = arm.Child("Body").At(Grip.X, Grip.Y);
        view.BuildBlade(body);
        var numbers = body.Child("Numbers").With(node => node.SetActive(!isEcho)).Group();
        view.BuildNumbers((RectNode)numbers.Node);
        view._burstLayer = arm.Child("Bursts").Scaled(1.7f);
        var flight = arm.Child("Flight").At(Grip.X + BladeMiddle.X, 0f);
        view.BuildTotal(flight);

        view.Animator = view
            .Node.Add(new KeyedAnimator())
            .State(IdleState)
            .Reaction("Merge", view.Merge(0.8f))
            .Reaction("MergeWithBlessing", view.MergeWithBlessing());
        view._swingAnimator = body.Add(new KeyedAnimator())
            .State(IdleState)
            .Reaction(HitTrigger, view.Swing(arm, body, flight, numbers), next: IdleState);
        return view;
    }

    private void BuildBlade(RectNode body)
    {
        var fire = body.Child("Fire").At(BladeMiddle.X, 0f).Hidden();
        _swordFireFx = fire;
        fire.Glow(Color.Hex(0xff7a2e)).Sized(1150f, 420f).Pulsing(0.06f, 0.5f);
        for (var x = -250f; x <= 350f; x += 120f)
            fire.Child("Flames").At(x, 52f).Scaled(0.8f).AddParticles(Fx.Flames);

        _swordVisualImage = body.Image("Battle/Sword").At(-Grip.X, 0f).Sized(1000f, 220f);
        if (_isEcho)
            _swordVisualImage.Color = Tone.Gold.Light;
        else
        {
            // It lies over the felt's lower edge: a press on it is a press on the screen, which keeps the pick.
            _swordVisualImage.IsRaycastTarget = true;
        }

        _tooltipOnHoldShower = body.Child<TooltipOnHoldShower>("Hilt").Sized(220f, 120f).Hidden();
        // The round end of the grip, which a lesson's hand pointing at the buttons below must leave alone.
        if (!_isEcho)
            body.Child("Pommel").At(Pommel.X, Pommel.Y).Sized(PommelSize).With(new KeptInSight());
        SwordDiamond = body.Image("Battle/Diamond").At(81f, 0f).Sized(92f).Node;
        SwordDiceEffectGroupView = SwordDiceEffectGroupView.Build(body).At(790f, 0f);
    }

    private void BuildNumbers(RectNode numbers)
    {
        _damageParent = numbers.Child("Points").At(PointsPlace.X, 0f).Sized(PlateWidth, 108f);
        (_damageBackdrop, _damageText) = Plate(_damageParent, Tone.Blue);
        _multiplierParent = numbers.Child("Multiplier").At(MultiplierPlace.X, 0f).Sized(PlateWidth, 108f);
        (_multiBackdrop, _multiplierText) = Plate(_multiplierParent, Tone.Red);
        if (!_isEcho)
        {
            _damageParent.Add(new KeptInSight { Rank = InSight.Bar });
            _multiplierParent.Add(new KeptInSight { Rank = InSight.Bar });
        }

        _crossParent = numbers
            .Label(TextStyle.Title)
            .Showing("×")
            .At(CrossPlace.X, CrossPlace.Y)
            .Sized(76f, 90f)
            .RectNode;
        if (!_isEcho)
        {
            _damageParent.TutorialTarget(ButtonName.SwordDamageViewButton);
            _multiplierParent.TutorialTarget(ButtonName.SwordMultiViewButton);
        }

        var fire = _multiplierParent.Badge(tone: Tone.Gold).At(Anchor.BottomRight, -18f, -4f).Tall(54f).PoppingIn(0.2f);
        fire.Icon("Fire", 66f).At(Anchor.Left, -14f, 8f).OutOfLayout();
        // The sword is drawn a little smaller than its picture: the badge's words are set larger to make up for it.
        (_multiFireParent, _multiFireText) = (fire.Hidden().Node, fire.Label.FontSized(FireBadgeTextSize));
    }

    private void BuildTotal(RectNode flight)
    {
        _totalDamageParent = flight.Child("Total").Sized(400f, 132f);
        _totalDamageParent.Glow(Tone.Gold.Light.WithAlpha(0.8f)).Sized(760f, 380f);
        TotalDamageText = Plate(_totalDamageParent, Tone.Gold).Text.FontSized(88f).Showing("0");
    }

    private static (Node Backdrop, Label Text) Plate(RectNode parent, Tone tone)
    {
        var face = parent.Child("Plate").Stretch().Add(new TonedImage("Buttons") { Tone = tone, BorderScale = 0.85f });
        return (face.Node, face.Label(TextStyle.Title).Showing("0").Stretch((16f, 0f, 16f, 10f)));
    }

    /// <summary>The two plates draw back and slam together, and the total bursts out of them.</summary>
    private KeyedClip Merge(float length)
    {
        const float impact = 0.3f;
        var clip = new KeyedClip(length);
        foreach (var (plate, place) in new[] { (_damageParent, PointsPlace), (_multiplierParent, MultiplierPlace) })
        {
            var drawnBack = Vector2.Lerp(BladeMiddle, place, 1.4f);
            clip.Slide(plate, (0f, place), (0.18f, drawnBack, Ease.OutQuad), (impact, BladeMiddle, Ease.InCubic))
                .Scale(plate, (0f, 1f), (0.18f, 1.15f), (impact, 0.9f), (impact + 0.01f, 0f));
        }

        return clip.Scale(_crossParent, (0f, 1f), (0.18f, 1.6f, Ease.OutQuad), (impact, 0f))
            .Scale(
                _totalDamageParent,
                (impact - 0.01f, 0f),
                (impact, 0.8f),
                (0.4f, 1.35f, Ease.OutQuad),
                (0.58f, 1f, Ease.InQuad),
                (0.66f, 1.12f, Ease.OutQuad),
                (0.8f, 1f, Ease.OutBack)
            )
            .Hook(impact, () => Burst(Fx.Sparks));
    }

    /// <summary>The same, and the total swells a second time as the blessing raises it.</summary>
    private KeyedClip MergeWithBlessing()
    {
        const float blessed = 1.1f;
        return Merge(1.6f)
            .Scale(
                TotalDamageText.Node,
                (0.85f, 1f),
                (blessed, 0.7f),
                (1.2f, 1.7f, Ease.OutQuad),
                (1.6f, 1f, Ease.OutBack)
            )
            .Hook(blessed, () => Burst(Fx.Sparkle));
    }

    /// <summary>The sword leaps over the tray and cuts across the enemies; the total lands with it, at 0.4 seconds.</summary>
    private KeyedClip Swing(RectNode arm, RectNode body, RectNode flight, CanvasGroup numbers)
    {
        var rest = flight.AnchoredPosition;
        return new KeyedClip(SwingTime)
            .Track(
                share => arm.At(_aim * share, 0f),
                (0f, 0f),
                (0.36f, 1f, Ease.InQuad),
                (0.52f, 1f),
                (SwingTime, 0f, Ease.InOutCubic)
            )
            .Slide(
                body,
                (0f, Grip),
                (0.26f, new Vector2(-10f, 520f), Ease.OutCubic),
                (0.4f, new Vector2(0f, 660f), Ease.InQuad),
                (0.56f, new Vector2(-40f, 620f)),
                (SwingTime, Grip, Ease.InOutCubic)
            )
            .Roll(
                body,
                (0f, 0f),
                (0.28f, 138f, Ease.OutCubic),
                (0.4f, 84f, Ease.InCubic),
                (0.52f, 14f, Ease.OutCubic),
                (SwingTime, 0f, Ease.InOutCubic)
            )
            .Scale(
                body,
                (0f, 1f),
                (0.26f, 0.68f, Ease.OutQuad),
                (0.4f, 0.76f),
                (0.56f, 0.72f),
                (SwingTime, 1f, Ease.InOutCubic)
            )
            .Drive(_ => KeepInside(arm))
            .Slide(
                flight,
                (0f, rest),
                (0.22f, rest - new Vector2(0f, 30f)),
                (0.4f, new Vector2(0f, Reach), Ease.InCubic)
            )
            .Scale(flight, (0f, 1f), (0.22f, 1.15f), (0.39f, 0.6f), (0.4f, 0f))
            .Track(alpha => numbers.Alpha = alpha, (0f, 0f), (0.8f, 0f), (SwingTime, 1f))
            .Hook(SwingTime, () => ReturnTotal(flight, rest));
    }

    /// <summary>The enemies' line in the sword's own space, wherever the sword stands and however large it is drawn.</summary>
    private float Reach => (EnemiesLine - RectNode.ScreenPosition.Y) / DrawnScale;

    /// <summary>Screen units to one unit of the sword's own space.</summary>
    private float DrawnScale =>
        MathF.Max(0.01f, RectNode.LocalAreaOnScreen(new Rect(Vector2.Zero, Vector2.One * 100f)).Width / 100f);

    /// <summary>Slides the arm along so that the whole sword, however it is turned, stays inside what is drawn.</summary>
    private void KeepInside(RectNode arm)
    {
        var (left, right) = (float.MaxValue, float.MinValue);
        var picture = _swordVisualImage.RectNode;
        var area = picture.Rect;
        foreach (var share in Extremes)
        {
            var x = picture.LocalAreaOnScreen(new Rect(area.Min + area.Size * share, Vector2.Zero)).Min.X;
            (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
        }

        var (least, most) = (EdgeMargin - left, Screen.Width - EdgeMargin - right);
        var shift = least > most ? (least + most) / 2f : Math.Clamp(0f, least, most);
        if (shift != 0f)
            arm.AnchoredPosition += new Vector2(shift / DrawnScale, 0f);
    }

    private static void ReturnTotal(RectNode flight, Vector2 rest)
    {
        flight.Children[0].LocalScale = Vector3.Zero;
        (flight.AnchoredPosition, flight.LocalScale) = (rest, Vector3.One);
    }

    private void Burst(ParticleEffect effect) =>
        effect.PlayAt(_totalDamageParent.Position, _burstLayer, Tone.Gold.Light);
}
