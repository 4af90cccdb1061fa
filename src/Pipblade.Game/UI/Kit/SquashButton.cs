namespace Pipblade.Game.UI.Kit;

/// <summary>A button that squashes under the finger and clicks.</summary>
public class SquashButton : Button
{
    private static readonly Vector3 Squashed = new(0.97f, 0.9f, 1f);

    private Vector3 _restScale;
    private bool _isSquashed;
    private Tween? _motion;

    /// <summary>What squashes; the button's own node unless set.</summary>
    public Node Body
    {
        get => field ?? Node;
        set;
    }

    /// <summary>The name of the click's sound, or null for a button whose handler plays its own.</summary>
    public string? Sound { get; set; } = nameof(AudiosConfig.ButtonClick);

    public override void OnClick(PointerEvent pointer)
    {
        if (IsUsable && Sound is not null)
            Service.Audio.PlaySound(Sound);
        base.OnClick(pointer);
    }

    protected override void OnStateChanged()
    {
        if (_isSquashed == (IsPressed && IsUsable))
            return;

        _isSquashed = !_isSquashed;
        if (_isSquashed && !_motion.IsAlive())
            _restScale = Body.LocalScale;
        _motion?.Kill();
        _motion = _isSquashed
            ? Body.TweenScale(_restScale * Squashed, 0.06f).Unscaled()
            : Body.TweenScale(_restScale, 0.22f).Eased(Ease.OutBack, overshoot: 4f).Unscaled();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_isSquashed || _motion.IsAlive())
            Body.LocalScale = _restScale;
        _motion?.Kill();
        _isSquashed = false;
    }
}
