/*
 * Shows the score of a hand on the sword as it grows, and plays the sword's blow. Board events add
 * to a local damage and multiplier, which are written on two plates and punched; points and added
 * multipliers may also set the blade on fire. The merge clips of Animator join the plates into the
 * total, SwingSword then carries that total to the enemy, and ResetPoints puts everything back for
 * the next hand. During one lesson, tutorial events swell the plates in turn and move their
 * neighbours aside. An echo sword subscribes to nothing and only takes part in the visuals.
 */
using System.Globalization;

namespace Pipblade.Game.UI.Battle.Sword;

/// <summary>The sword under the tray: it gathers the hand's points and multiplier, merges them and strikes.</summary>
public sealed partial class SwordView : Component
{
    /// <summary>
    /// Compared with the board's total damage, not with the points shown here; 250 itself is
    /// enough.
    /// </summary>
    private const long FireDamage = 250;
    private const float PunchStrength = 0.28f;
    /// <summary>
    /// The slash starts just before the swing lands, which the swing clip does at 0.4 seconds.
    /// </summary>
    private const float WhooshDelay = 0.35f;
    private const float WhooshGrowth = 1.12f;

    /// <summary>The share of the slash's width, from its left end, that is all but clear.</summary>
    private const float WhooshFadedShare = 0.25f;
    /// <summary>
    /// Seconds for one way only; TriggerActivation loops it twice as a yoyo, so a whole charge
    /// lasts 2 seconds.
    /// </summary>
    private const float ApplyEffectDuration = 1f;
    private const float ExplainedScale = 1.4f;
    private const float ExplainTime = 0.25f;

    /// <summary>
    /// How far the × and the other plate stand aside while one plate is swollen: as far as the swollen plate's edge
    /// comes out, so that both keep the room they had round the × at rest.
    /// </summary>
    private const float CrossAside = (ExplainedScale - 1f) * PlateWidth / 2f;

    /// <summary>
    /// Equal to CrossAside, so that the × and the far plate move as one. With a scale of 1.4 and a
    /// plate 236 wide, both are 0.4 × 236 / 2 = 47.2.
    /// </summary>
    private const float OtherAside = CrossAside;

    /// <summary>The lesson that points at the two numbers in turn.</summary>
    private const string SwordExplanationTutorial = "SwordExplanationTutorial";

    private Image _swordVisualImage = null!;
    private Label _damageText = null!;
    private Node _damageBackdrop = null!;
    private Label _multiplierText = null!;
    private Node _multiBackdrop = null!;
    private RectNode _damageParent = null!;
    private RectNode _crossParent = null!;
    private RectNode _multiplierParent = null!;
    private RectNode _totalDamageParent = null!;
    private RectNode _burstLayer = null!;
    private KeyedAnimator _swingAnimator = null!;
    private Node _swordFireFx = null!;
    private Image _swordWhooshFx = null!;
    private TooltipOnHoldShower _tooltipOnHoldShower = null!;
    private Node _multiFireParent = null!;
    private Label _multiFireText = null!;
    private bool _isEcho;

    /// <summary>
    /// Set only once OnStart has found a board for a sword that is no echo, so null also means that
    /// no events were subscribed to.
    /// </summary>
    private BoardManager? _board;
    /// <summary>
    /// These two are running sums for display. The board keeps its own total, and that one decides
    /// about the fire.
    /// </summary>
    private int _currentDamage;
    private float _currentMultiplier;
    private Tween? _activationEffectTween;

    /// <summary>How far across the sword leaps to its target, in its own space.</summary>
    private float _aim;

    public Label TotalDamageText { get; private set; } = null!;

    /// <summary>Plays "Merge" and "MergeWithBlessing".</summary>
    public KeyedAnimator Animator { get; private set; } = null!;

    /// <summary>Where the scored dice fly to.</summary>
    public Node SwordDiamond { get; private set; } = null!;
    public SwordDiceEffectGroupView SwordDiceEffectGroupView { get; private set; } = null!;
    /// <summary>
    /// The effect's active state is the only record of the fire, so hiding the effect in
    /// ResetPoints also allows it to be lit again.
    /// </summary>
    public bool IsOnFire => _swordFireFx.IsActive;

    /// <summary>The blessing that multiplies the merged total once more.</summary>
    public BlessingConfig TitanBlessing => ConfigsData.BlessingsConfig.TitanBlessing;

    /// <summary>
    /// The total's scale is restored first, because both ResetPoints and the end of a swing leave
    /// it at zero. The aim has to be set before the trigger, since the swing clip and the slash
    /// both read it while they play.
    /// </summary>
    public void SwingSword()
    {
        _totalDamageParent.LocalScale = Vector3.One;
        _aim = AimAtTarget() / DrawnScale;
        _swingAnimator.Trigger(HitTrigger);
        Tween.After(WhooshDelay, PlayWhoosh).Unscaled().For(this);
    }

    /// <summary>Charges the blade up and down again.</summary>
    public void TriggerActivation()
    {
        // An earlier charge is finished first, so that two tweens never write the flash at once.
        _activationEffectTween?.Kill(complete: true);
        _activationEffectTween = Tween
            .Between(0f, 1f, ApplyEffectDuration, SetSwordEffect)
            .Looped(2, LoopType.Yoyo)
            .For(this);
    }

    public void SetupSwordVisual()
    {
        // With no sword equipped, the picture from the template stays and the hilt's tooltip
        // remains hidden.
        if (Service.Sword.EquippedSwordData?.SwordConfig is not { } sword)
            return;
        _swordVisualImage.Picture = sword.SwordSprite;
        SetSwordEffect(0f);
        _tooltipOnHoldShower.With(hilt => hilt.SetActive(true)).Setup(sword);
    }

    public void SetSwordEffect(float progress) => _swordVisualImage.Flash = progress;

    public void ShowMultiFireFX() => _multiFireParent.SetActive(true);

    public void HideMultiFireFX() => _multiFireParent.SetActive(false);

    protected override void OnStart()
    {
        // Both swords start from zero and without the badge, so this comes before the echo leaves.
        ResetPoints();
        HideMultiFireFX();
        // The second sword of a double hit only repeats the first one's blow.
        if (_isEcho || BoardManager.Current is not { } board)
            return;

        _board = board;
        board.OnPointsReset += ResetPoints;
        board.OnDiceSelectionChanged += ForgetEmptyPick;
        board.OnDamageAdded += AddPoints;
        board.OnMultiplierAdded += AddMultiplier;
        board.OnMultiplierEnlarged += EnlargeMultiplier;
        board.OnFireMultiplierAdded += ShowFireMultiplier;
        Service.Tutorial.OnTutorialStarted += BeginExplanation;
        Service.Tutorial.OnTutorialCompleted += EndExplanation;
        // A fire multiplier that the board already holds was announced before this view listened,
        // so it is shown by hand.
        if (board.CurrentFireMultiplier > 0f)
            ShowFireMultiplier(board.CurrentFireMultiplier);
    }

    protected override void OnDestroy()
    {
        if (_board is not { } board)
            return;

        board.OnPointsReset -= ResetPoints;
        board.OnDiceSelectionChanged -= ForgetEmptyPick;
        board.OnDamageAdded -= AddPoints;
        board.OnMultiplierAdded -= AddMultiplier;
        board.OnMultiplierEnlarged -= EnlargeMultiplier;
        board.OnFireMultiplierAdded -= ShowFireMultiplier;
        Service.Tutorial.OnTutorialStarted -= BeginExplanation;
        // Subscribed to only while the lesson runs. Removing a handler that is not there does
        // nothing, so this needs no check and also covers a sword destroyed in mid-lesson.
        Service.Tutorial.OnTutorialStepStarted -= FollowTutorialStep;
        Service.Tutorial.OnTutorialCompleted -= EndExplanation;
    }

    /// <summary>At most two decimals: multipliers multiply, and 1.1 × 3 would show as "3.3000002".</summary>
    internal static string FormatMultiplier(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>How far from the middle of the screen the enemy that takes the blow stands.</summary>
    private static float AimAtTarget()
    {
        var battle = ClassicBoardMode.Current;
        // The selected enemy goes first, then the first living one. With neither, the offset is 0
        // and the sword leaps straight up. The result is in screen units, negative to the left;
        // SwingSword divides it by DrawnScale.
        var target = battle?.SelectedEnemyVisual ?? battle?.LivingEnemies.FirstOrDefault();
        return target is null ? 0f : target.Node.ScreenPosition.X - Screen.Center.X;
    }

    private static void Punch(Node node, int vibrato = 2, float elasticity = 0f)
    {
        // The running punch is completed first, so that quick hits in a row each start from the
        // resting scale instead of adding up.
        node.KillTweens(complete: true);
        node.PunchScale(PunchStrength, ConfigsData.BoardConfig.PunchScalePointsDuration, vibrato, elasticity);
    }

    private void ResetPoints()
    {
        // The animator goes idle before the nodes are written. A merge ends with both plates at
        // the blade's middle and scaled to zero, along with the ×, so places and scales are all
        // restored here, and the total is hidden until the next merge.
        Animator.Play(IdleState);
        (_currentDamage, _currentMultiplier) = (0, 0f);
        WriteNumbers();
        _damageParent.AnchoredPosition = PointsPlace;
        _multiplierParent.AnchoredPosition = MultiplierPlace;
        _damageParent.LocalScale = _crossParent.LocalScale = _multiplierParent.LocalScale = Vector3.One;
        _totalDamageParent.LocalScale = Vector3.Zero;
        _swordFireFx.SetActive(false);
    }

    // A discard empties the pick without announcing a new score.
    private void ForgetEmptyPick()
    {
        // Without a board the count is null, which does not equal 0, so nothing is reset.
        if (_board?.SelectedDice.Count == 0)
            ResetPoints();
    }

    private void AddPoints(int points)
    {
        _currentDamage += points;
        WriteNumbers();
        // The backdrop is punched rather than the whole plate, whose own scale belongs to the
        // merge clip and the lesson.
        Punch(_damageBackdrop);
        TryLightFire().Forget();
    }

    private void AddMultiplier(float multiplier)
    {
        _currentMultiplier += multiplier;
        WriteNumbers();
        Punch(_multiBackdrop);
        TryLightFire().Forget();
    }

    private void EnlargeMultiplier(float factor)
    {
        // It multiplies what has been gathered so far, so the order of events matters: 2, then +1,
        // then ×1.5 gives 4.5, while 2, then ×1.5, then +1 gives 4.
        _currentMultiplier *= factor;
        WriteNumbers();
        Punch(_multiplierText.Node, vibrato: 10, elasticity: 1f);
    }

    private void WriteNumbers()
    {
        _damageText.Text = NumberFormatter.FormatWithSpaces(_currentDamage);
        _multiplierText.Text = FormatMultiplier(_currentMultiplier);
    }

    private void ShowFireMultiplier(float added)
    {
        // The badge shows the board's whole fire multiplier, not just the part added; the argument
        // serves only when there is no board.
        _multiFireText.Text = $"+{FormatMultiplier(_board?.CurrentFireMultiplier ?? added)}";
        ShowMultiFireFX();
        Punch(_multiFireText.Node);
    }

    private async FrameTask TryLightFire()
    {
        // The checks run a frame later, when the sword may be gone or the play over, so they all
        // follow the wait. Points and a multiplier that arrive in one frame each start a call, and
        // IsOnFire stops the second from playing the sound again.
        await FrameTask.NextFrame();
        if (IsDestroyed || IsOnFire || _board is not { BoardState: BoardState.DuringPlayAnimation } board)
            return;
        if (!board.CurrentBoardMode.CanActivateSwordFire || board.CurrentTotalDamage < FireDamage)
            return;

        _swordFireFx.SetActive(true);
        Service.Audio.PlaySound(ConfigsData.BoardConfig.SwordFireSound);
    }

    private void PlayWhoosh()
    {
        const float duration = 0.32f;
        // Its bright right end stays inside the picture; its left end fades out, and may run a little off.
        var half = _swordWhooshFx.RectNode.SizeDelta.X * WhooshGrowth / 2f * DrawnScale;
        // The centre is worked out in screen units. At a drawn scale of 1, half of the 860 wide
        // slash at full growth is 860 × 1.12 / 2 = 481.6, so the centre stays at least 373.2 from
        // the left edge and 493.6 from the right.
        var centre = Math.Clamp(
            Screen.Center.X + _aim * DrawnScale,
            half * (1f - WhooshFadedShare) + EdgeMargin,
            Screen.Width - half - EdgeMargin
        );
        // The clamped centre is turned back into the sword's own space, as an offset from the
        // middle of the screen, and the slash lies 30 units above the enemies' line.
        _swordWhooshFx.At((centre - Screen.Center.X) / DrawnScale, Reach + 30f).SetActive(true);
        _swordWhooshFx.TweenFill(1f, duration / 4f).From(0.2f);
        _swordWhooshFx.Node.TweenScale(WhooshGrowth, duration).From(new Vector3(0.95f));
        _swordWhooshFx
            .TweenAlpha(0f, duration)
            .From(1f)
            .Eased(Ease.InQuad)
            .OnComplete(() => _swordWhooshFx.SetActive(false));
    }

    private void FollowTutorialStep(TutorialStep step)
    {
        if (step.ButtonName is ButtonName.SwordDamageViewButton)
            Explain(_damageParent, _multiplierParent);
        else if (step.ButtonName is ButtonName.SwordMultiViewButton)
            Explain(_multiplierParent, _damageParent);
    }

    private void BeginExplanation(string tutorial)
    {
        if (tutorial != SwordExplanationTutorial)
            return;

        // Removed before it is added, so that a lesson started twice still leaves a single
        // subscription.
        Service.Tutorial.OnTutorialStepStarted -= FollowTutorialStep;
        Service.Tutorial.OnTutorialStepStarted += FollowTutorialStep;
    }

    private void Explain(RectNode subject, RectNode other)
    {
        subject.TweenScale(ExplainedScale, ExplainTime).Delayed(0.5f);
        // ShrinkBack kills the plate's tweens, so it has to come before that plate's new slide.
        ShrinkBack(other);
        // Points rest at 278 and the multiplier at 590. Explaining the points gives +1, which
        // sends the multiplier to 637.2 and the × from 434 to 481.2; explaining the multiplier
        // gives -1 and moves them the other way.
        var away = MathF.Sign(other.AnchoredPosition.X - subject.AnchoredPosition.X);
        Slide(subject, PlaceOf(subject));
        Slide(other, PlaceOf(other) + new Vector2(away * OtherAside, 0f));
        _crossParent.KillTweens();
        Slide(_crossParent, CrossPlace + new Vector2(away * CrossAside, 0f));
    }

    /// <summary>
    /// Slides are reckoned from the resting place, not from where the plate is now, so the shifts
    /// of successive steps do not add up.
    /// </summary>
    private Vector2 PlaceOf(RectNode plate) => plate == _damageParent ? PointsPlace : MultiplierPlace;

    /// <summary>
    /// The default delay matches that of the swelling in Explain, so that both start together;
    /// EndExplanation passes 0 to go back at once.
    /// </summary>
    private static void Slide(RectNode node, Vector2 place, float delay = 0.5f) =>
        Tween
            .To(
                () => new Vector3(node.AnchoredPosition, 0f),
                position => node.AnchoredPosition = new Vector2(position.X, position.Y),
                new Vector3(place, 0f),
                ExplainTime
            )
            .Delayed(delay)
            .For(node);

    private void EndExplanation(string tutorial)
    {
        if (tutorial != SwordExplanationTutorial)
            return;

        // Steps of later lessons must not move the plates, so listening ends here, and both plates
        // and the × return to their resting places.
        Service.Tutorial.OnTutorialStepStarted -= FollowTutorialStep;
        ShrinkBack(_damageParent);
        ShrinkBack(_multiplierParent);
        _crossParent.KillTweens();
        Slide(_damageParent, PointsPlace, delay: 0f);
        Slide(_multiplierParent, MultiplierPlace, delay: 0f);
        Slide(_crossParent, CrossPlace, delay: 0f);
    }

    private static void ShrinkBack(Node group)
    {
        group.KillTweens();
        group.TweenScale(1f, ExplainTime);
    }
}
