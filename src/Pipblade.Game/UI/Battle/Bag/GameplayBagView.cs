namespace Pipblade.Game.UI.Battle.Bag;

/// <summary>The bag, with the number of dice left in it. A tap looks inside.</summary>
public sealed class GameplayBagView : Component
{
    private const float RefusalTime = 0.5f;
    private const float ShutGrey = 0.8f;

    private Label _bagAmountText = null!;
    private SquashButton _bagButton = null!;
    private Image _bagIcon = null!;
    private ParticleEmitter _diceAddFx = null!;
    private bool _isShownEmpty;

    /// <summary>Where dice enter and leave the bag.</summary>
    public Node EntryPoint { get; private set; } = null!;

    public static GameplayBagView Build(SceneObject parent)
    {
        var view = parent.Child<GameplayBagView>("BagView").Sized(170f);
        view.Node.Add(new KeptInSight { Rank = InSight.Bar });
        var button = view._bagButton = view.Pressable("Bag", OpenBag)
            .Stretch()
            .TutorialTarget(ButtonName.OpenBagButton);
        button.GroundShadow(180f).At(0f, -66f);
        view._bagIcon = button.Icon("Bag", 170f);
        var count = button.Badge(tone: Tone.Panel).At(Anchor.BottomRight, -30f, 28f);
        view._bagAmountText = count.Label.FontSized(38f);
        var mouth = view.Child("Mouth").At(0f, 50f).Scaled(0.6f);
        (view.EntryPoint, view._diceAddFx) = (mouth, mouth.AddParticles(Fx.Sparkle));
        return view;
    }

    public void AddAnimateBag()
    {
        Punch().Unscaled();
        _diceAddFx.Play();
    }

    /// <summary>Shakes the bag when it holds too few dice for a discard.</summary>
    public void InvalidBagFeedback()
    {
        Service.UI.ShakeTransform(Node, RefusalTime, ConfigsData.BoardConfig.BagShakeStrength);
        Service.UI.FlashText(_bagAmountText, new Color(1f, 0f, 0f), RefusalTime);
    }

    protected override void OnStart()
    {
        Service.Bag.OnBagChanged += ShowCount;
        ShowCount();
    }

    /// <summary>The first fight is on screen before the run's bag is filled, and filling it raises no event.</summary>
    protected override void OnUpdate()
    {
        if (_isShownEmpty && Service.Bag.AvailableDice.Count > 0)
            ShowCount();

        // The bag stays shut while a hand plays, and greys meanwhile rather than look as if it opened.
        var canOpen = CanOpen();
        if (_bagButton.Interactable != canOpen)
            (_bagButton.Interactable, _bagIcon.Grey) = (canOpen, canOpen ? 0f : ShutGrey);
    }

    protected override void OnDestroy() => Service.Bag.OnBagChanged -= ShowCount;

    private static bool CanOpen() =>
        Service.GameFlow.State != GameState.Gameplay
        || BoardManager.Current?.BoardState != BoardState.DuringPlayAnimation;

    private static void OpenBag()
    {
        if (CanOpen())
            Service.UI.CreateWindow<BagContentWindow>(WindowGroup.Default);
    }

    private void ShowCount()
    {
        var dice = Service.Bag.RiggedDiceOrder is [_, ..] rigged ? rigged : Service.Bag.AvailableDice;
        _isShownEmpty = dice.Count == 0;
        _bagAmountText.Text = NumberFormatter.FormatWithSpaces(dice.Count);
        Punch();
    }

    private Tween Punch()
    {
        Node.KillTweens(complete: true);
        return Node.PunchScale(0.15f, 0.1f);
    }
}
