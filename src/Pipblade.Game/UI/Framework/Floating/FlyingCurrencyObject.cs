namespace Pipblade.Game.UI.Framework.Floating;

/// <summary>One icon of a reward, flying from where it was earned to its parent, the counter.</summary>
public sealed class FlyingCurrencyObject : Component
{
    private const float IconSize = 110f;
    private const float PopTime = 0.15f;
    private const float FlightTime = 0.75f;
    private const float LandingScale = 0.5f;

    private Timeline? _timeline;

    public event Action? FinishedFlying;

    public Ease SpeedCurve { get; set; } = Ease.OutQuad;
    public Curve ScaleEase { get; set; } = Curve.Eased(Ease.InOutSine);

    /// <summary>How far the icon strays from the straight line, by the progress of the flight.</summary>
    public Curve CrossOffset { get; set; } = Curve.Constant(0f);
    public float MaxAnimationRotationAngle { get; set; } = 90f;

    public static ITemplate<FlyingCurrencyObject> TemplateOf(Picture icon) =>
        new Template<FlyingCurrencyObject>(() =>
            Composing.Root<FlyingCurrencyObject>().Sized(IconSize).With(new Image { Picture = icon })
        );

    public void Play(Vector3 start, float delay, Action? onComplete, float delayBeforeFly)
    {
        var stray = CosmeticRng.Range(-1f, 1f);
        var turn = CosmeticRng.Range(-MaxAnimationRotationAngle, MaxAnimationRotationAngle);
        (Node.LocalScale, Node.LocalRotation, Node.Position) = (Vector3.Zero, Quaternion.Identity, start);
        SetActive(false);

        _timeline = new Timeline()
            .AppendInterval(delay)
            .AppendCallback(() => SetActive(true))
            .Append(Node.TweenScale(1f, PopTime).Eased(Ease.OutBack))
            .AppendInterval(delayBeforeFly)
            .Append(Tween.Between(0f, 1f, FlightTime, progress => Fly(start, progress, stray)).Eased(SpeedCurve))
            .Join(Node.TweenScale(LandingScale, FlightTime).Eased(ScaleEase))
            .Join(Node.TweenLocalRotate(new Vector3(0f, 0f, turn), FlightTime))
            .OnComplete(onComplete)
            .OnComplete(() => FinishedFlying?.Invoke());
    }

    /// <summary>Callers count on every icon's arrival, so one that is destroyed on the way arrives at once.</summary>
    protected override void OnDestroy() => _timeline?.Kill(complete: true);

    private void Fly(Vector3 start, float progress, float stray)
    {
        var way = (Node.Parent?.Position ?? start) - start;
        var aside =
            Vector3.Cross(way, Vector3.Up) * stray * CrossOffset.Evaluate(progress) / MathF.Max(way.Length(), 1f);
        Node.Position = start + way * progress + aside;
    }
}
