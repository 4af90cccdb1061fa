namespace Pipblade.Game.UI.Lobby.RoadScreen;

/// <summary>
/// The road itself, from the first realm's gate at the bottom to the last dungeon at the top, with the player's figurine
/// where they stand. It is built anew from the saved progress each time. A position is a continuous dungeon number.
/// </summary>
public sealed partial class ProgressionRoadUI : Component, IClickHandler
{
    private const float FigurineSize = 190f;

    private readonly List<ProgressionBiomeUI> _biomes = [];
    private ScrollView _scrollRect = null!;
    private Image? _figurine;
    private ProgressionRoadElementUI? _currentRoadElement;
    private int _totalRewards;
    private int _currentActiveRewardIndex;

    // The highest share that the player may scroll to by hand: the one that stands the last piece in the top row, so
    // that the sky the top padding leaves above it is not scrolled into, unless the road itself has gone higher.
    // Once the player scrolls back from there, the limit follows them down to that row.
    private float _handLimit = 1f;
    private Tween? _glide;

    // A gate that the last reward has led to: the figurine waits on its threshold, clear of the realm's name, until it
    // walks on to the realm's first dungeon.
    private ProgressionRoadGateElementUI? _gateReached;

    /// <summary>The road has moved or been tapped, or something has opened over it: time for a bubble to go.</summary>
    public event Action? OnScrolled;

    public event Action<bool>? InteractionChanged;

    /// <summary>False while an animation has the road to itself.</summary>
    public bool IsInteractive { get; private set; } = true;

    public RectNode Container => _scrollRect.Content;

    private static ProgressionRoadConfig Config => ConfigsData.ProgressionRoad;
    private static ProgressionRoadService Progress => Service.ProgressionRoad;

    private IEnumerable<ProgressionRoadElementUI> Elements =>
        _biomes.SelectMany(biome => biome.Rewards).OfType<ProgressionRoadElementUI>();

    public static ProgressionRoadUI Build(SceneObject window)
    {
        var road = window.Child<ProgressionRoadUI>().Stretch();
        road._scrollRect = road.ScrollColumn(padding: new Insets(Top: RoadLook.TopRoom, Bottom: RoadLook.BottomRoom))
            .Stretch();
        road._scrollRect.MovementType = MovementType.Clamped;
        road.Container.Get<LineLayout>()?.IsReversed = true;
        return road;
    }

    public static void DisablePremium() => Progress.DisablePremiumProgression();

    /// <summary>The road stands when this returns; the view finds its place once it has been laid out.</summary>
    public async FrameTask Initialize()
    {
        var firstPosition = 1;
        foreach (var (biomeId, biome) in Service.Level.Funnel.Biomes.Index())
        {
            _biomes.Add(new ProgressionBiomeUI(this, biome, biomeId, firstPosition));
            firstPosition += biome.LoopedDungeons.Count;
            _totalRewards += biome.LoopedDungeons.Count + 1;
        }

        var collected = Progress.LastClaimedRewardContinuousDungeonNo;
        _currentRoadElement = GetCurrentElement(
            Service.Level.ContinuousDungeonNoToBiomeId(collected),
            Service.Level.ContinuousDungeonNoToDungeonIdInBiome(collected)
        );
        Container.Clouds(Theme.SoftText).At(Anchor.Top, 0f, 145f - RoadLook.TopRoom);
        Container.Clouds(Theme.SoftText).At(Anchor.Bottom, 0f, 56f).Mirrored();
        _figurine = Container
            .Image(Service.HeroFigurineService.EquippedHeroData.HeroIcon)
            .Sized(FigurineSize)
            .OutOfLayout();
        _figurine.RectNode.Pivot = new Vector2(0.5f, 0.05f);
        _gateReached = _biomes
            .Select(biome => biome.Gate)
            .FirstOrDefault(gate => gate?.State == RoadElementState.Current);
        if (Config.ProgressionRoadTutorialData != "")
            Service.Tutorial.StartTutorial(Config.ProgressionRoadTutorialData);

        await FrameTask.LateUpdate();
        if (IsDestroyed)
            return;

        this.RebuildLayout();
        _scrollRect.VerticalPosition = (float)_currentActiveRewardIndex / _totalRewards;
        _handLimit = HandLimitBeside(_scrollRect.VerticalPosition);
        _scrollRect.Scrolled += _ =>
        {
            KeepToLastRow();
            OnScrolled?.Invoke();
        };
    }

    /// <summary>The share at which the last piece stands in the top row between the bars.</summary>
    private float LastRowShare =>
        _totalRewards > 0 ? (float)Math.Max(_totalRewards - RoadLook.RowsInView, 0) / _totalRewards : 0f;

    private float HandLimitBeside(float share) => MathF.Max(LastRowShare, share);

    private void KeepToLastRow()
    {
        if (_glide is { IsKilled: false, IsComplete: false })
            return;

        var at = _scrollRect.VerticalPosition;
        if (at > _handLimit + 0.0001f)
            _scrollRect.VerticalPosition = _handLimit;
        else
            _handLimit = HandLimitBeside(at);
    }

    /// <summary>The element of a dungeon, by its realm and its place there, each counted from 0.</summary>
    public ProgressionRoadElementUI? GetCurrentElement(int biomeId, int dungeonId) =>
        _biomes.ElementAtOrDefault(biomeId)?.Rewards.ElementAtOrDefault(Math.Max(dungeonId, 0));

    /// <summary>The position of a dungeon, by its realm and its place there, each counted from 1.</summary>
    public static int PositionOf(int biomeNo, int dungeonNo) =>
        Service.Level.Funnel.Biomes.Take(biomeNo - 1).Sum(biome => biome.LoopedDungeons.Count) + dungeonNo;

    /// <summary>Scrolls to the gate or element with that place in the road, each place an equal share of the range.</summary>
    public async FrameTask ScrollToIndex(int index, Ease ease, float? overrideDuration = null)
    {
        if (IsDestroyed)
            return;

        Log.Info($"ScrollToElement {index}/{_totalRewards} | {Container.Children.Count}");
        _scrollRect.KillTweens();
        _scrollRect.StopMovement();
        var to = _totalRewards > 0 ? Maths.Clamp01((float)index / _totalRewards) : 0f;
        _handLimit = HandLimitBeside(MathF.Max(to, _scrollRect.VerticalPosition));
        var glide = _glide = Tween
            .Between(
                _scrollRect.VerticalPosition,
                to,
                overrideDuration ?? Config.ScrollDuration,
                at => _scrollRect.VerticalPosition = at
            )
            .Eased(ease)
            .For(_scrollRect);
        await glide;
        if (!IsDestroyed && _glide == glide)
            _handLimit = HandLimitBeside(_scrollRect.VerticalPosition);
    }

    public async FrameTask ScrollToElement(ProgressionRoadElementUI element)
    {
        await FrameTask.NextFrame();
        await ScrollToIndex(element.Node.SiblingIndex, Ease.OutQuad);
    }

    /// <summary>The road opens at the last element reached, or at the gate that the last reward has brought the player to.</summary>
    internal void SetActiveRewardIndex(int index) => _currentActiveRewardIndex = Math.Max(index, 0);

    public void EnableScrollAndInteraction(bool value)
    {
        IsInteractive = value;
        foreach (var element in Elements)
            element.RefreshButtons();
        InteractionChanged?.Invoke(value);
    }

    /// <param name="reward">What is to be explained.</param>
    /// <param name="element">Its element, if it lies on the free track.</param>
    public void ShowProgressionRewardInfo(DungeonReward reward, ProgressionRoadElementUI? element)
    {
        if (Service.UI.TryGetWindow<ProgressionRewardInfoWindow>() is not null)
            return;

        OnScrolled?.Invoke();
        Service.UI.CreateWindow<ProgressionRewardInfoWindow>(WindowGroup.Default).Setup(reward, element);
    }

    /// <summary>Closes the other bubbles for one that is about to open.</summary>
    public void BubbleInfoActive() => OnScrolled?.Invoke();

    public void OnClick(PointerEvent pointer) => OnScrolled?.Invoke();

    /// <summary>Lights the premium rewards that have been earned, from the latest back to the road's start.</summary>
    public async FrameTask ShowPremiumUnlockAnimation()
    {
        var earned = PremiumElements(1, Progress.HighestCompletedContinuousDungeonNo).Reverse().ToList();
        var interval = Config.PremiumUnlockPerDungeonAnimDuration;
        EnableScrollAndInteraction(false);
        ScrollToIndex(0, Ease.Linear, interval * earned.Count).Forget();
        await LightUp(earned, interval);
        EnableScrollAndInteraction(true);
    }

    protected override void OnLateUpdate()
    {
        if ((_gateReached ?? _currentRoadElement) is { } standing)
            _figurine?.Node.Position = standing.StandingPlace;
    }

    private static async FrameTask LightUp(IEnumerable<ProgressionPremiumElementUI> elements, float interval)
    {
        foreach (var element in elements)
        {
            element.PlayUnlockAnim();
            await FrameTask.Delay(interval);
        }
    }

    private IEnumerable<ProgressionPremiumElementUI> PremiumElements(int first, int last) =>
        Elements
            .Select(element => element.PremiumRewardView)
            .OfType<ProgressionPremiumElementUI>()
            .Where(premium => premium.Position >= first && premium.Position <= last);
}
