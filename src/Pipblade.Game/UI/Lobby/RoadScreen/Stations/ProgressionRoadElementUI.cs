namespace Pipblade.Game.UI.Lobby.RoadScreen.Stations;

/// <summary>One dungeon on the road: a bend of the trail with its number, its free reward and, across the way, its premium one.</summary>
public abstract partial class ProgressionRoadElementUI : Component
{
    /// <summary>The dungeon number of a gate.</summary>
    public const int NoDungeon = -1;

    /// <summary>How much of its trail has been walked by a player who stands at the element.</summary>
    private const float HalfFill = 0.5f;
    private const float Bend = 120f;
    private const float HopHeight = 44f;
    private const float HopsPerElement = 4f;

    public ProgressionPremiumElementUI? PremiumRewardView { get; private set; }
    public DungeonReward? RewardData { get; private set; }
    public RoadElementState State { get; private set; } = RoadElementState.NotCompleted;
    public bool IsReached => State is RoadElementState.Completed or RoadElementState.Current;

    /// <summary>Where the figurine's feet are while it stands on the element or hops along it.</summary>
    public Vector3 StandingPlace
    {
        get
        {
            var share = State == RoadElementState.NotCompleted ? HalfFill : Trail.Fill;
            var hop = HopHeight * MathF.Abs(MathF.Sin(share * HopsPerElement * MathF.PI));
            var footing = Footing * MathF.Sin(share * MathF.PI);
            return Node.ToWorld((Trail.PointAt(share) + new Vector2(0f, hop + footing)).WithZ());
        }
    }

    protected static ProgressionRoadConfig Config => ConfigsData.ProgressionRoad;

    /// <summary>How far above the trail's middle the figurine stands.</summary>
    protected virtual float Footing => 38f;

    protected ProgressionRoadUI Road { get; private set; } = null!;

    /// <summary>Both numbers count from 1.</summary>
    public virtual void Setup(
        ProgressionRoadUI road,
        DungeonReward? rewardData,
        DungeonReward? premiumRewardData,
        int biome,
        int dungeon
    )
    {
        (Road, RewardData) = (road, rewardData);
        foreach (var look in new[] { ActiveState, UpcomingState })
            look.LevelIndexText?.Text = dungeon == NoDungeon ? $"{biome}" : $"{biome}-{dungeon}";
        if (dungeon != NoDungeon)
            Wind(dungeon);
        if (premiumRewardData is not null)
            SetupPremiumReward(premiumRewardData, biome, dungeon);
    }

    public void SetupPremiumReward(DungeonReward premiumRewardData, int biome, int dungeon)
    {
        PremiumRewardView = Config.GetPremiumRewardPrefab(premiumRewardData)?.Instantiate(_premiumRewardHolder);
        PremiumRewardView?.Setup(Road, premiumRewardData, biome, dungeon);
    }

    /// <summary>Takes a state at once. <see cref="Arrive"/> and <see cref="Leave"/> are the animated changes.</summary>
    public void SetState(RoadElementState state)
    {
        State = state;
        Trail.Fill = state switch
        {
            RoadElementState.Completed => 1f,
            RoadElementState.Current => HalfFill,
            _ => 0f,
        };
        ShowLook(state);
        RefreshButtons();
    }

    /// <summary>Walks the trail up to the element, which becomes the current one.</summary>
    public async FrameTask Arrive()
    {
        SetState(RoadElementState.Current);
        ShowLook(RoadElementState.Unlocked);
        await FillTrail(0f, HalfFill);
        if (!IsDestroyed)
            ClaimFx();
    }

    /// <summary>Walks on from the element, which becomes completed.</summary>
    public async FrameTask Leave()
    {
        SetState(RoadElementState.Completed);
        await FillTrail(HalfFill, 1f);
    }

    public virtual void ClaimFx()
    {
        // The upcoming look's point lies outside its prize (an element just reached shows the blue prize on it), and
        // the claim puts it out too: left lit, the reward just collected would keep the numbered disc that marks the
        // points still ahead, and read otherwise than the same element does once the road is opened again.
        ShowLook(RoadElementState.Completed);
        if (CompleteState.ElementRef is { } prize)
            Service.UI.PunchScale(
                prize,
                new Vector3(Config.RewardScaleAmount),
                Config.RewardScaleDuration,
                Ease.OutQuad
            );
        Fx.Sparkle.PlayAt(Prize.Position, Node);
        Service.Audio.PlaySound(nameof(AudiosConfig.ProgressionCollectReward));
    }

    public virtual void ButtonListner()
    {
        if (RewardData is not null)
            Road.ShowProgressionRewardInfo(RewardData, this);
    }

    public void PickUp() => RewardData?.Claim();

    public void RefreshButtons()
    {
        _button?.Interactable = Road.IsInteractive && State != RoadElementState.Current;
        PremiumRewardView?.RefreshButton();
    }

    private void ShowLook(RoadElementState state)
    {
        var isCollected = state is RoadElementState.Completed or RoadElementState.Current;
        ActiveState.Show(state == RoadElementState.Unlocked, point: false);
        UpcomingState.Show(state == RoadElementState.NotCompleted, point: !isCollected);
        CompleteState.Show(isCollected, point: isCollected);
    }

    private Tween<float> FillTrail(float from, float to)
    {
        Trail.Fill = from;
        return Tween.Between(from, to, Config.FillDuration, fill => Trail.Fill = fill).Eased(Ease.Linear).For(this);
    }

    /// <summary>Bends the trail the other way from the dungeon before. The prizes give way to it a little.</summary>
    private void Wind(int dungeon)
    {
        (Trail.Bend, Trail.StartsStraight) = (dungeon % 2 == 0 ? -Bend : Bend, dungeon == 1);
        Point.At(Trail.Bend, 0f);
        var sidestep = MathF.Sign(Trail.Bend) * RoadLook.PrizeSidestep;
        Prize.At(sidestep - RoadLook.TrackOffset, 0f);
        _premiumRewardHolder?.At(sidestep + RoadLook.TrackOffset, 0f);
    }
}
