namespace Pipblade.Game.Gameplay.Charms.Visuals;

/// <summary>One socket of the table: the charm that stands in it, and the chains that can lie over it.</summary>
public sealed partial class CharmSlot : Component
{
    /// <summary>How much the charm grows at the top of a pulse, as a share of its size.</summary>
    private const float PunchPower = 0.14f;
    private const float PunchDuration = 0.7f;
    private const float ChainDropDuration = 0.25f;

    private Node _lockerVisualParent = null!;
    private Node _emptyMark = null!;
    private Vector3 _restScale;
    private Tween? _pulse;
    private Tween? _comingLock;
    private bool _isShownLocked;

    public int SlotIndex { get; private set; } = CharmsService.NoSlot;
    public Node CharmVisualParent { get; private set; } = null!;
    public EquippedCharmData? EquippedCharmData { get; private set; }

    public CharmVisual? CharmVisual
    {
        get => field.IsAlive() ? field : null;
        private set;
    }

    public bool IsEmpty => CharmVisual is null;

    /// <summary>What is seen of the socket while no charm or chain is in it.</summary>
    public Node EmptyMark => _emptyMark;
    public bool ShowsLock => _lockerVisualParent.IsActive;

    public void SetSlotIndex(int index) => SlotIndex = index;

    protected override void OnUpdate()
    {
        // A charm can also go by being destroyed where it stands.
        var isBare = IsEmpty && !ShowsLock;
        if (_emptyMark.IsActive != isBare)
            _emptyMark.SetActive(isBare);
    }

    public CharmVisual Setup(EquippedCharmData charm)
    {
        EquippedCharmData = charm;
        var visual = CharmVisual = CharmVisual.Show(charm.CharmData, CharmVisualParent);
        visual.SetChained(ShowsLock);
        return visual;
    }

    public void Clear()
    {
        CharmVisual?.Node.Destroy();
        (CharmVisual, EquippedCharmData) = (null, null);
    }

    /// <summary>Starts or stops a pulse. With the defaults it goes on for ever, at the slot's own pace.</summary>
    public void SetHighlighted(bool enabled, int loopsCount = Tween.Forever, float overrideDuration = -1f)
    {
        _pulse?.Kill();
        CharmVisualParent.LocalScale = _restScale;
        if (!enabled)
            return;

        var duration = overrideDuration < 0f ? PunchDuration / 2f : overrideDuration;
        _pulse = new Timeline()
            .For(this)
            .Append(CharmVisualParent.TweenScale(_restScale * (1f + PunchPower), duration).Eased(Ease.Linear))
            .Append(CharmVisualParent.TweenScale(_restScale, duration).Eased(Ease.Linear))
            .Looped(loopsCount, LoopType.Yoyo);
    }

    /// <summary>Chains appear after the delay, and go at once.</summary>
    public void UpdateLock(float delay)
    {
        var isLocked = Service.Charms.IsSlotLocked(SlotIndex) || !IsEmpty && EquippedCharmData is { IsLocked: true };
        if (isLocked == _isShownLocked)
            return;

        _isShownLocked = isLocked;
        _comingLock?.Kill();
        if (isLocked && delay > 0f)
            _comingLock = Tween.After(delay, () => ShowLock(true)).For(this);
        else
            ShowLock(isLocked);
    }

    /// <summary>Plays an effect over the slot, in proportion to its charm.</summary>
    public void SpawnFx(ParticleEffect? effect, Vector3 position)
    {
        if (effect?.Instantiate(CharmVisualParent) is not { } fx)
            return;

        fx.Node.Position = position;
        fx.Node.Destroy(fx.Duration + 0.2f);
    }

    protected override void OnCreate() => UpdateLock(0f);

    private void ShowLock(bool isLocked)
    {
        _lockerVisualParent.KillTweens(complete: true);
        _lockerVisualParent.SetActive(isLocked);
        CharmVisual?.SetChained(isLocked);
        if (!isLocked)
            return;

        var enemies = ConfigsData.EnemiesConfig;
        SpawnFx(enemies.ChainPuffFx, Node.Position + enemies.ChainPuffFxOffset);
        _lockerVisualParent.TweenScale(_restScale, ChainDropDuration).From(_restScale * 1.5f).Eased(Ease.OutBack);
    }
}
