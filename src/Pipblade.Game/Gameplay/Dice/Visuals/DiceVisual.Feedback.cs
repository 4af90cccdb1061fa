namespace Pipblade.Game.Gameplay.Dice.Visuals;

// What a die shows when it is picked, scores, shines or speaks.
public sealed partial class DiceVisual
{
    /// <summary>The width of the line round a picked die, in screen units.</summary>
    public const float OutlineWidth = 10f;
    private const float SelectGrowth = 0.25f;
    private const float SelectDuration = 0.25f;
    private const float PulsePower = 0.25f;
    private const float PulseDuration = 0.25f;
    private const float UnlockFlashScale = 1.2f;

    /// <summary>The summed squares of the channels' differences below which two colours are the same.</summary>
    private const float SameColour = 1e-10f;

    /// <summary>How long a die that unlocked a combination stays swollen, three glints long.</summary>
    private const float UnlockFlashHold = 1.5f;

    // A glint brightens the body's own colours and lifts it only a little toward white, so that a ruby glints red and
    // a dark die stays dark: a strong lift toward white would turn every material to the same pastel.
    private const float GlintBrightening = 0.3f;
    private const float GlintStrength = 0.12f;
    private const float GlintDuration = 0.5f;
    private const float SettledSideAlpha = 0.22f;

    // How quickly the side faces fade to their settled look, or back.
    private const float SideFadeDuration = 0.15f;

    /// <summary>How much a scoring die swells, as a share of its size, which its neighbours' points keep clear of.</summary>
    private const float ScoringPulse = 0.15f;

    // A die left out of the hand reads as out of play by its grey outline, and is dimmed a little besides: a touch of
    // its colour taken out and its light lowered, no more, so that a ruby stays a ruby and a white die stays white.
    // Fading it toward a grey, or darkening it far, would make it look like another kind of die.
    private const float NotCountingGrey = 0.2f;
    private const float NotCountingFade = 0f;

    /// <summary>What the lit surface of a die out of play is multiplied by: a little dimmer, the hue untouched.</summary>
    private static readonly Color NotCountingTint = new(0.8f, 0.8f, 0.8f);

    private ParticleEmitter _rerollFx = null!;
    private Timeline? _unlockFlash;
    private Tween? _hintFlash;

    public bool IsSelected { get; private set; }

    /// <summary>The size the die grows to when picked: less than the full growth where a neighbour lies close.</summary>
    public float PickedScale { get; private set; } = 1f;

    /// <summary>The size the die would grow to if it were picked now.</summary>
    public float ScaleWhenPicked => _originalScale + RoomToGrow(SelectGrowth);

    /// <summary>Whether the outline is the colour of a die in the combination, to within what a blend leaves over.</summary>
    public bool IsContainedInCombo
    {
        get
        {
            var (outline, picked) = (_model.Body.Halo.Color, Config.SelectedDiceOutlineColor);
            var (r, g, b, a) = (outline.R - picked.R, outline.G - picked.G, outline.B - picked.B, outline.A - picked.A);
            return r * r + g * g + b * b + a * a < SameColour;
        }
    }

    private static BoardConfig Config => ConfigsData.BoardConfig;

    public void Select()
    {
        IsSelected = true;
        EndSlide();
        PickedScale = ScaleWhenPicked;
        ResizeTo(PickedScale, SelectDuration);
        Service.Feedbacks.Play(HapticType.Light);
    }

    public void Deselect()
    {
        SetBlankFaces();
        IsSelected = false;
        ResizeTo(_originalScale, SelectDuration);
        ClearOutline();
        Service.Feedbacks.Play(HapticType.Light);
    }

    /// <summary>
    /// A picked die outside the combination is outlined in grey, and greyed itself where it is spent for nothing: not
    /// while every played die scores.
    /// </summary>
    public void UpdateOutline(bool containsInCombo)
    {
        SetOutline(
            Enabled,
            containsInCombo ? Config.SelectedDiceOutlineColor : Config.NotInScoringHandDiceOutlineColor
        );
        ShowCounting(containsInCombo || !Enabled || Service.Player.Stats.EveryDiceCountsInScoring);
    }

    /// <summary>Whether the die looks like one that adds to the hand; <see cref="UpdateOutline"/> greys one that does not.</summary>
    public bool LooksCounting => _model.Body.Grey == 0f;

    public void SetOutline(bool enabled, Color color) =>
        _model.Body.Halo = new Outline(color, enabled ? OutlineWidth : 0f);

    /// <summary>The die scores: it jolts, and its outline swells to <paramref name="color"/> and back.</summary>
    public void HighlightDice(Color color)
    {
        Node.KillTweens(complete: true);
        Service.Feedbacks.PlayScreenShake(ScreenShakeType.VeryLight);
        Service.Feedbacks.Play(HapticType.Light);

        // Only the model shakes, so the face that is scoring stays the top face throughout.
        VisualHolder.KillTweens(complete: true);
        VisualHolder.ShakeRotation(new Vector3(40f), 0.5f);

        ShowCounting(true);
        var punch = Node.PunchScale(Config.HighlightDicePunchScalePower, Config.HighlightDicePunchScaleDuration);
        punch.OnUpdate(() =>
        {
            var swell = 1f - MathF.Abs(2f * Maths.InverseLerp(0f, punch.Duration, punch.Elapsed) - 1f);
            SetOutline(true, Color.Lerp(Config.SelectedDiceOutlineColor, color, swell));
        });
        punch.OnComplete(() => SetOutline(true, Config.SelectedDiceOutlineColor));
    }

    /// <summary>The die helped to unlock a combination.</summary>
    public void UnlockedCombinationFlash()
    {
        StopUnlockedCombinationFlash();
        var duration = Config.HighlightDicePunchScaleDuration;
        _unlockFlash = new Timeline()
            .For(this)
            .AppendInterval(0.5f)
            .AppendCallback(() =>
            {
                Node.KillTweens(complete: true);
                SetOutline(true, Config.FlashDiceOutlineColor);
            })
            .Join(Node.TweenScale(_originalScale + RoomToGrow(_originalScale * (UnlockFlashScale - 1f)), duration))
            .AppendInterval(UnlockFlashHold)
            .Join(Glint(times: 3))
            .AppendCallback(ClearOutline)
            .Append(Node.TweenScale(_originalScale, duration));
    }

    public void StopUnlockedCombinationFlash()
    {
        if (_unlockFlash.IsAlive())
            _unlockFlash.Complete();
    }

    /// <summary>The die belongs to the combination that is being hinted at.</summary>
    public void CombinationHintFlash()
    {
        StopCombinationHintFlash();
        _hintFlash = Glint(times: 4);
    }

    public void StopCombinationHintFlash() => _hintFlash?.Complete();

    /// <summary>Starts or stops the pulse of a die that can be rerolled.</summary>
    public void PunchScaleDice(bool start)
    {
        Node.KillTweens();
        Node.LocalScale = new Vector3(_originalScale);
        if (start)
            Node.PunchScale(PulsePower, PulseDuration, vibrato: 0, elasticity: 0f).Looped();
    }

    public void RerollOn() => _rerollFx.SetActive(true);

    public void RerollOff() => _rerollFx.SetActive(false);

    public void AnimateValueText(int value)
    {
        if (value > 0)
            FloatText($"+{value}", TextColorType.Damage);
    }

    public void AnimateMultiplierText(string text) => FloatText(text, TextColorType.Multiplier);

    public void AnimateEssenceText(int value) => FloatText($"+{value}", TextColorType.Essence);

    public void AnimateHealingText(int amount)
    {
        FloatText(
            $"+{amount} {ConfigsData.ColorsConfig.GetTextColorsData(TextColorType.Health)?.TextSpriteId}",
            TextColorType.Health
        );
    }

    public void AnimateText(string text) => FloatText(text, TextColorType.Essence);

    public void AnimateImmuneText() => AnimateText(Texts.Get("ImmuneDice.FloatText"));

    /// <summary>
    /// Rises from just over the die, as the camera sees it, so that its face stays readable underneath; where that
    /// would hide another die's face, a word on the screen or another text on its way up, from beside it instead.
    /// </summary>
    private void FloatText(string text, TextColorType color)
    {
        var kept = HandPlacement.LetterAreas();
        kept.AddRange(Service.UI.FloatingTextAreas());
        foreach (var die in Stage.Current.Root.GetAllInChildren<DiceVisual>())
        {
            if (die != this && die.Node.IsActiveInHierarchy && !die.IsGone)
                kept.Add(die.PulsingArea);
        }

        Service.UI.ShowUIDamageBeside(Node, PulsingArea, text.WrapIntoColor(color), kept);
    }

    /// <summary>Where it is drawn, with room for the pulse of a die that scores.</summary>
    private Rect PulsingArea => ScreenArea.Inflate(ScreenArea.Width * ScoringPulse / 2f);

    private void ClearOutline()
    {
        SetOutline(false, Color.Clear);
        ShowCounting(true);
    }

    private void ShowCounting(bool counts)
    {
        _model.Body.Grey = counts ? 0f : NotCountingGrey;
        _model.Body.Flash = counts ? 0f : NotCountingFade;
        _model.Body.Tint = counts ? Color.White : NotCountingTint;
    }

    private void ResizeTo(float scale, float duration)
    {
        Node.KillTweens(complete: true);
        Node.TweenScale(scale, duration);
    }

    /// <summary>The body brightens and the die seems to breathe, without disturbing its neighbours.</summary>
    private Tween Glint(int times) =>
        Tween
            .Between(
                0f,
                1f,
                GlintDuration / 2f,
                glint =>
                {
                    var counts = LooksCounting;
                    _model.Body.Flash = (counts ? 0f : NotCountingFade) + glint * GlintStrength;
                    // Beyond white: the lit surface takes the tint as a factor, and the screen keeps what it can show.
                    var brighter = 1f + glint * GlintBrightening;
                    _model.Body.Tint =
                        (counts ? Color.White : NotCountingTint) * new Color(brighter, brighter, brighter);
                    _model.Body.Node.LocalScale = new Vector3(Size * (1f + glint * 0.12f));
                }
            )
            .Eased(Ease.InOutSine)
            .Looped(2 * times, LoopType.Yoyo)
            .For(this);

    /// <summary>With the side faces faint, the top face is read at a glance.</summary>
    private void FadeSideFaces(float alpha)
    {
        var top = TopFace;
        foreach (var face in _model.Faces)
        {
            face.KillTweens();
            Tween
                .To(() => face.Alpha, value => face.Alpha = value, face == top ? 1f : alpha, SideFadeDuration)
                .For(face);
        }
    }
}
