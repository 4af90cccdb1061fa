namespace Pipblade.Game.UI.Lobby.RoadScreen.Stations;

/// <summary>A dungeon's second reward, which a player with the pass claims with a tap.</summary>
public abstract class ProgressionPremiumElementUI : Component
{
    private Button _button = null!;
    private Node _activeContent = null!;
    private Node _upcomingContent = null!;
    private Node _completeContent = null!;
    private bool _isClaiming;

    public DungeonReward RewardData { get; private set; } = null!;
    public RoadElementState State { get; private set; } = RoadElementState.NotCompleted;

    /// <summary>
    /// Its dungeon's continuous number, under which its claim is saved. Counted over the looped dungeons alone, it is a
    /// key of its own even in a realm that opens with dungeons the road leaves out, so that no claim marks another.
    /// </summary>
    public int Position { get; private set; }

    public bool IsClaimable => State is RoadElementState.Current or RoadElementState.Unlocked;

    protected ProgressionRoadUI Road { get; private set; } = null!;
    protected Label Caption { get; private set; } = null!;
    protected RoadBubble Bubble { get; private set; } = null!;

    private static ProgressionRoadConfig Config => ConfigsData.ProgressionRoad;

    public virtual void Setup(ProgressionRoadUI road, DungeonReward premiumRewardData, int biomeNo, int dungeonNo) =>
        (Road, RewardData, Position) = (road, premiumRewardData, ProgressionRoadUI.PositionOf(biomeNo, dungeonNo));

    /// <summary>Without the pass it stays locked, whatever is asked.</summary>
    public void SetState(RoadElementState state)
    {
        State = Service.ProgressionRoad.IsPremiumProgression ? state : RoadElementState.NotCompleted;
        _activeContent.SetActive(IsClaimable);
        _upcomingContent.SetActive(State == RoadElementState.NotCompleted);
        _completeContent.SetActive(State == RoadElementState.Completed);
        RefreshButton();
    }

    /// <summary>An earned reward waits for its tap, unless the save says that it has had it.</summary>
    public void ShowEarned(bool isEarned) =>
        SetState(
            !isEarned ? RoadElementState.NotCompleted
            : Service.ProgressionRoad.IsPremiumProgressionRewardClaimed(Position) ? RoadElementState.Completed
            : RoadElementState.Unlocked
        );

    public void RefreshButton() =>
        _button.Interactable = Road.IsInteractive && State != RoadElementState.Current && !_isClaiming;

    public void ButtonListner()
    {
        if (IsClaimable)
            Claim().Forget();
        else
            Explain();
    }

    public void PlayUnlockAnim()
    {
        Node.PunchScale(Config.RewardScaleAmount, Config.RewardScaleDuration);
        Tween.After(Config.RewardScaleDuration / 2f, () => ShowEarned(true)).Unscaled().For(this);
    }

    public void ClaimFx()
    {
        _activeContent.SetActive(false);
        _upcomingContent.SetActive(false);
        _completeContent.SetActive(true);
        Service.UI.PunchScale(
            _completeContent,
            new Vector3(Config.RewardScaleAmount),
            Config.RewardScaleDuration,
            Ease.OutQuad
        );
        Fx.Sparkle.PlayAt(Node.Position, Node);
    }

    public void PickUp() => RewardData.Claim();

    /// <summary>It turns completed once its reward has been shown; until then a second tap must not claim again.</summary>
    private async FrameTask Claim()
    {
        _isClaiming = true;
        RefreshButton();
        await ProgressionRoadUI.PickUpReward(RewardData, null, this);
        _isClaiming = false;
        if (!IsDestroyed)
            SetState(RoadElementState.Completed);
    }

    protected static T Compose<T>(Action<RectNode> drawArt, string? captionKey = null)
        where T : ProgressionPremiumElementUI, new() => Compose<T>((_, art) => drawArt(art), _ => captionKey);

    protected static T Compose<T>(Action<T, RectNode> drawArt, Func<T, string?> captionKey)
        where T : ProgressionPremiumElementUI, new()
    {
        var element = Composing.Root<T>().Sized(280f, 340f);
        void Art(RectNode art) => drawArt(element, art);
        element._button = element.Pressable("PremiumReward", element.ButtonListner).Stretch();
        var looks = element._button.Child("Looks");
        element._activeContent = looks.Prize(Art, isPremium: true, RoadElementState.Unlocked);
        element._upcomingContent = looks.Prize(Art, isPremium: true, RoadElementState.NotCompleted);
        element._completeContent = looks.Prize(Art, isPremium: true, RoadElementState.Completed);
        element._activeContent.Badge("Common.Claim", Tone.Green).At(0f, 140f).Pulsing(0.06f);
        element.Caption = looks.PrizeCaption(captionKey(element));
        element.Bubble = RoadBubble.Build(element);
        return element;
    }

    protected virtual void Explain() => Road.ShowProgressionRewardInfo(RewardData, null);
}
