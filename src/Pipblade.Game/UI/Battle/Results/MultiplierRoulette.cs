/*
 * Swings a needle over a 90-degree arc of multipliers and reads off the one it points at. A
 * looping tween feeds Turn a value from 0 to 1, which both turns the needle and is kept for
 * GetMultiplier. The sector list sets the badges' places as well as the result, so Build and
 * GetMultiplier must walk it in the same order.
 */
namespace Pipblade.Game.UI.Battle.Results;

/// <summary>A needle that swings to and fro over an arc of multipliers.</summary>
public sealed class MultiplierRoulette : Component
{
    /// <summary>
    /// Slack for rounding: the summed shares may end a hair under 1 while the needle stands at
    /// exactly 1, and GetMultiplier would then throw.
    /// </summary>
    private const float Epsilon = 0.000001f;
    private const float TotalAngleRange = 90f;

    /// <summary>Sweeps a second.</summary>
    private const float Speed = 0.75f;

    private const float Radius = 460f;

    private readonly RouletteSector[] _sectors = [new(20f, 2f), new(18f, 3f), new(14f, 5f), new(18f, 3f), new(20f, 2f)];
    private RectNode _rotationRoot = null!;
    private Node _multiplier = null!;
    private Tween? _swing;
    private float _currentRotationValueNormalized;

    public void StartRotating()
    {
        // Without this a second call would leave two tweens turning the same needle.
        KillAnimation();
        _swing = Tween
            .Between(0f, 1f, 1f / Speed, Turn)
            .Eased(Ease.Linear)
            .Looped(Tween.Forever, LoopType.Yoyo)
            .For(this);
    }

    /// <summary>
    /// Leaves the last value in place, so GetMultiplier still answers for the spot where the needle
    /// stopped.
    /// </summary>
    public void KillAnimation() => _swing?.Kill();

    /// <summary>
    /// Adds up the sectors' shares of the arc until they reach the needle. The ends lie at about
    /// 0.22, 0.42, 0.58, 0.78 and 1, so 0.5 falls in the third sector and gives 5. A needle on a
    /// border counts for the earlier sector.
    /// </summary>
    public float GetMultiplier()
    {
        var end = 0f;
        foreach (var sector in _sectors)
        {
            end += sector.AngleRange / TotalAngleRange;
            if (_currentRotationValueNormalized <= end + Epsilon)
                return sector.Multiplier;
        }

        throw new InvalidOperationException("The sectors do not cover the needle's arc.");
    }

    /// <summary>Gives the last sector whatever the others leave of the arc.</summary>
    public void SetLastPerfectly() =>
        _sectors[^1] = _sectors[^1] with
        {
            AngleRange = TotalAngleRange - _sectors[..^1].Sum(sector => sector.AngleRange),
        };

    protected override void OnStart()
    {
        _multiplier.SetActive(true);
        StartRotating();
    }

    [Template]
    private static MultiplierRoulette Build()
    {
        var roulette = Composing.Root<MultiplierRoulette>().Sized(800f, 280f);
        roulette.SetLastPerfectly();
        var hub = roulette.Child("Hub").At(Anchor.Top, 0f, -Radius - 50f);
        var arc = hub.Child("Sectors").Hidden();
        // Badges run from +45 degrees downwards, each in the middle of its sector: the first at 45
        // - 10 = 35, the second at 25 - 9 = 16.
        var angle = TotalAngleRange / 2f;
        foreach (var sector in roulette._sectors)
        {
            var spoke = arc.Child("Sector").Turned(angle - sector.AngleRange / 2f);
            spoke.Badge(tone: Tone.Gold).At(0f, Radius).Label.Text = $"×{sector.Multiplier}";
            angle -= sector.AngleRange;
        }

        roulette._multiplier = arc;
        roulette._rotationRoot = hub.Child("Needle");
        roulette._rotationRoot.Icon("ArrowUp").At(0f, Radius - 90f);
        return roulette;
    }

    private void Turn(float value)
    {
        _currentRotationValueNormalized = value;
        // Maps 0, 0.5 and 1 to +45, 0 and -45 degrees, the same direction in which Build lays out
        // the badges.
        _rotationRoot.Turned(-(value - 0.5f) * TotalAngleRange);
    }
}

/// <summary>One stretch of a <see cref="MultiplierRoulette"/>'s arc, in degrees.</summary>
public sealed record RouletteSector(float AngleRange = 20f, float Multiplier = 1f);
