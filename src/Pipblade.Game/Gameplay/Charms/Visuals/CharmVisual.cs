namespace Pipblade.Game.Gameplay.Charms.Visuals;

/// <summary>A charm's medallion, on the table or on a card. A press on it becomes a tap, a tooltip or a drag, and never two of them.</summary>
public sealed partial class CharmVisual : Component, IBoardInteractable
{
    /// <summary>Between battles charms are tapped and dragged, so they are a little easier to hit.</summary>
    private const float ShopColliderRadius = 0.54f;
    private const float PunchPower = 0.45f;
    private const float PunchDuration = 0.4f;
    private const float ShakeAngle = 50f;
    private const float ShakeDuration = 0.5f;

    private readonly LongPress _press = new();
    private Vector2? _pressedAt;
    private Node _body = null!;
    private SpriteRenderer _ring = null!;
    private SpriteRenderer _emblem = null!;
    private SphereCollider _collider = null!;

    public event Action<CharmVisual> OnMouseClicked = delegate { };
    public event Action<CharmVisual> OnMouseDragged = delegate { };

    public CharmData CharmData
    {
        get => field ?? throw new InvalidOperationException("The charm has not been set up.");
        private set;
    }

    /// <summary>The glitter of the rarer charms.</summary>
    public ParticleEmitter? RarityFx { get; private set; }

    /// <summary>A hint to keep holding, which goes at the first release, drag or tooltip.</summary>
    public Node? KeepHoldingHint { get; set; }

    public int InteractionPriority => 0;

    /// <summary>The upright rectangle that the medallion is drawn over on the screen; it always faces the eye.</summary>
    public Rect ScreenArea
    {
        get
        {
            var half = _body.WorldScale.X / 2f;
            var canvas = Canvas.Of(Node);
            var (across, up) = Camera.Main?.Node is { } eye ? (eye.Right, eye.Up) : (Vector3.UnitX, Vector3.UnitY);
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f)])
            {
                var corner = _body.Position + across * (half * x) + up * (half * y);
                var seen = canvas?.WorldToScreen(corner) ?? Camera.Main?.WorldToScreen(corner) ?? corner.XY;
                (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
            }

            return Rect.FromCorners(min, max);
        }
    }

    private RarityColorData? RarityLook => ConfigsData.ColorsConfig.GetRarityColorData(CharmData.CharmConfig.Rarity);

    private bool HasPointerStrayed =>
        _pressedAt is { } start
        && ((Pointer.Position - start) / Screen.Size).Length() > ConfigsData.TooltipConfig.MaxDragDistanceToShow;

    public static CharmVisual Show(CharmData charm, Node parent)
    {
        var visual = charm.CharmConfig.CharmVisualPrefab.Instantiate(parent);
        visual.Setup(charm);
        return visual;
    }

    public void Setup(CharmData charm)
    {
        if (Service.GameFlow.State == GameState.Dungeon)
            _collider.Radius = ShopColliderRadius;

        CharmData = charm;
        _ring.Picture = Theme.Picture($"Kit/Medallions/{charm.CharmConfig.Rarity.Tone}");
        _emblem.Picture = charm.CharmConfig.Emblem;
        RarityFx?.Node.Destroy();
        RarityFx = RarityLook?.RarityEffectPrefab?.Instantiate(_body);
    }

    /// <summary>Drains the colour from a charm that cannot fire.</summary>
    public void SetChained(bool isChained)
    {
        _ring.Grey = _emblem.Grey = isChained ? 0.85f : 0f;
        RarityFx?.SetActive(!isChained);
    }

    /// <summary>The charm bounces. Only its body moves, so that a flight or a drag is not disturbed.</summary>
    public void Highlight()
    {
        // Finished rather than cut short: a bounce struck again halfway would leave the charm out of size or askew.
        _body.KillTweens(complete: true);
        _body.ShakeRotation(new Vector3(ShakeAngle), ShakeDuration, vibrato: 10, randomness: 90f);
        _body.PunchScale(PunchPower, PunchDuration, vibrato: 10, elasticity: 1f);
    }

    public void TriggerActivation()
    {
        Service.Feedbacks.PlayScreenShake(ScreenShakeType.VeryLight);
        Service.Feedbacks.Play(HapticType.Strong);
        Highlight();
        if (RarityLook is { CharmTriggerEffectPrefab: { } template } look)
        {
            var burst = template.Instantiate(Node);
            burst.Tint = Color.Lerp(look.Color, Color.White, 0.4f);
            burst.Node.Destroy(burst.Duration);
        }
    }

    public void AnimateEffectText() => AnimateIncrementText(CharmData.GetApplyEffectText());

    /// <summary>
    /// Rises from over the charm rather than from its middle, so that its emblem stays in sight under the text, and
    /// clear of the words on the screen and of the texts already on their way up, such as the next charm's.
    /// </summary>
    public void AnimateIncrementText(string text)
    {
        var kept = HandPlacement.LetterAreas();
        kept.AddRange(Service.UI.FloatingTextAreas());
        Service.UI.ShowUIDamageBeside(Node, ScreenArea, text, kept);
    }

    public void OnTouchDown()
    {
        _press.Begin();
        _pressedAt = Pointer.Position;
    }

    public void OnTouchHold()
    {
        if (_pressedAt is null)
            return;

        if (HasPointerStrayed)
            TriggerDrag();
        else if (_press.HeldFor > ConfigsData.TooltipConfig.HoldToShowDuration)
            ShowTooltip();
    }

    public void OnTouchUp()
    {
        // A release at the very moment that a hold would show the tooltip is still a tap.
        var isTap =
            _pressedAt is not null
            && _press.HeldFor <= ConfigsData.TooltipConfig.HoldToShowDuration
            && !HasPointerStrayed;
        EndPress();
        if (isTap)
            OnMouseClicked(this);
    }

    protected override void OnDestroy() => Node.KillTweens(complete: true);

    private void TriggerDrag()
    {
        EndPress();
        OnMouseDragged(this);
    }

    private void ShowTooltip()
    {
        EndPress();
        var tooltip = TooltipWindow.Open();
        tooltip.Setup(this, isUiSpace: false);
        Node.GetInParents<CharmCardView>()?.IgnoreTapsDuring(tooltip).Forget();
    }

    private void EndPress()
    {
        HideKeepHoldingHint();
        _press.End();
        _pressedAt = null;
    }

    private void HideKeepHoldingHint()
    {
        Service.UI.TryClose<TooltipWindow>();
        KeepHoldingHint?.Destroy();
        KeepHoldingHint = null;
    }
}
