namespace Pipblade.Game.UI.Battle.Hands;

/// <summary>One row of the combinations list. It waits off the right edge of the screen, and slides in as far as it has something to show.</summary>
public sealed partial class CombinationView : Component
{
    public const float SelectAnimationDuration = 0.2f;

    private const float HintAnimationDuration = 0.5f;
    private const float HintDistance = 100f;

    /// <summary>How far a row slides in for the dice picked: its dice, and the margin off the screen's edge.</summary>
    private const float PickedShare = (FoldedOverhang + EdgeInset + DiceTabWidth) / SlideWidth;

    private Label _damageValueText = null!;
    private Label _multiplierValueText = null!;
    private Label _levelText = null!;
    private Label _nameText = null!;
    private Label _rollToUnlockText = null!;
    private readonly List<(RectNode Plate, float Left, float Margin)> _followers = [];
    private float _tabWidth = DiceTabWidth;
    private float _spread;
    private Tween? _tabTween;
    private RectNode _animationParent = null!;
    private Node _selectionGlow = null!;
    private Node _lockedOverlay = null!;
    private Node _unlockedState = null!;
    private Node _disabledCombinationOverlay = null!;
    private Node _lockIcon = null!;
    private Image _lockImage = null!;

    /// <summary>Behind the row's plate, so that the sparkles of an unlock play round the row and not over its dice or level.</summary>
    private Node _sparkles = null!;
    private List<DiceIconView> _diceIconViews = [];
    private Tween? _hintAnimSequence;

    public CombinationType CombinationType { get; private set; }

    public bool IsHinting => _hintAnimSequence.IsAlive();
    public bool IsSelected => _animationParent.AnchoredPosition.LengthSquared() >= 1e-10f;

    /// <summary>Shows the faces that the player has picked.</summary>
    public void SetGameplaySelected(IEnumerable<FaceType> faces)
    {
        SlideOut(PickedShare, DiceTabWidth);
        _selectionGlow.SetActive(true);
        // Sorted and paired by hand: the queries that did so, over an enum, would have their code compiled on the
        // first pick of a battle.
        var picked = new List<FaceType>();
        foreach (var face in faces)
        {
            var at = 0;
            while (at < picked.Count && picked[at] >= face)
                at++;
            picked.Insert(at, face);
        }

        for (var index = 0; index < Math.Min(_diceIconViews.Count, picked.Count); index++)
            _diceIconViews[index].Setup(picked[index]);
    }

    public void SetSelected() => SlideOut(1f, LevelTabWidth);

    public void SetDeselected() => SlideOut(0f, _tabWidth);

    /// <summary>How far the list is spread, from 0 (folded at the screen's edge) to 1; spread, a row's plate runs its whole length.</summary>
    public void SetSpread(float share)
    {
        _spread = share;
        FitPlate();
    }

    public void ShowHintAnim()
    {
        StopHintAnim();
        _animationParent.KillTweens();
        _selectionGlow.SetActive(true);
        var rest = _animationParent.AnchoredPosition.X;
        _hintAnimSequence = new Timeline()
            .Append(
                _animationParent
                    .TweenAnchoredX(rest - HintDistance, HintAnimationDuration * 0.5f)
                    .Eased(Ease.OutElastic)
                    .OnUpdate(FitPlate)
            )
            .Append(
                _animationParent
                    .TweenAnchoredX(rest, HintAnimationDuration * 0.5f)
                    .Eased(Ease.InSine)
                    .OnUpdate(FitPlate)
            )
            .AppendCallback(() => _selectionGlow.SetActive(false))
            .For(this);
    }

    public void StopHintAnim()
    {
        if (!_hintAnimSequence.IsAlive())
            return;

        _hintAnimSequence.Kill();
        _animationParent.AnchoredPosition = Vector2.Zero;
        FitPlate();
        _selectionGlow.SetActive(false);
    }

    public Timeline AnimateUnlock() =>
        new Timeline()
            .AppendCallback(SetSelected)
            .AppendInterval(SelectAnimationDuration)
            .Append(_lockIcon.TweenScale(1.5f, 0.25f))
            .Append(_lockIcon.TweenScale(0f, 0.1f))
            .AppendCallback(() =>
            {
                Fx.Sparkle.PlayAt(_lockIcon.Position, _sparkles, Tone.Gold.Light);
                ShowUnlocked(true);
            });

    /// <summary>Reads the combination's level and state afresh.</summary>
    public void Refresh()
    {
        var data = ConfigsData.CombinationsConfig[CombinationType];
        var level = Service.Combinations.GetUpgradeLevel(CombinationType);
        _nameText.Text = data.NameLocalized;
        _damageValueText.Text = NumberFormatter.FormatWithSpaces(data.GetPoints(level));
        _multiplierValueText.Text = SwordView.FormatMultiplier(data.GetMultiplier(level));
        _levelText.Text = Texts.Format("Battle.Level", level + 1);
        ShowUnlocked(Service.Combinations.IsUnlocked(CombinationType));
        _disabledCombinationOverlay.SetActive(
            Service.Combinations.GetCombinationFinder(CombinationType) is { IsActive: false }
        );
    }

    protected override void OnStart() => Refresh();

    private void ShowUnlocked(bool isUnlocked)
    {
        _lockedOverlay.SetActive(!isUnlocked);
        _unlockedState.SetActive(isUnlocked);
    }

    private void SlideOut(float share, float tabWidth)
    {
        StopHintAnim();
        _animationParent.KillTweens();
        _animationParent
            .TweenAnchoredX(-_animationParent.SizeDelta.X * share, SelectAnimationDuration)
            .Unscaled()
            .OnUpdate(FitPlate);
        _tabTween?.Kill();
        _tabTween = Tween
            .Between(
                _tabWidth,
                tabWidth,
                SelectAnimationDuration,
                width =>
                {
                    _tabWidth = width;
                    FitPlate();
                }
            )
            .Unscaled()
            .For(this);
        _selectionGlow.SetActive(false);
        _diceIconViews.ForEach(icon => icon.Reset());
    }
}
