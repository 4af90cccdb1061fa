namespace Pipblade.Game.Gameplay.Dice.Visuals;

// How a die comes to rest, and how it is helped when it cannot.
public sealed partial class DiceVisual
{
    private const float RestingSpeed = 0.01f;
    private const float FlatTolerance = 0.02f;

    /// <summary>
    /// Tipped further than this, a die that lies flat enough to be read is propped up by a wall or by another die, and is
    /// nudged off it rather than settled leaning.
    /// </summary>
    private const float ProppedTilt = 0.0015f;
    private const float SettledMassFactor = 1.5f;
    private const float SettledEffectDelay = 0.25f;
    private const float NudgeStrength = 2f;
    private const float NudgeInterval = 0.25f;

    /// <summary>A wedged die may tremble without ever resting, so a roll this long counts as failed too.</summary>
    private const float LongestRoll = 2.2f;
    private const float HopSpeed = 6.5f;
    private const float HopDrift = 2.2f;
    private const float HopSpin = 9f;
    private const float WatchdogInterval = 1f;

    private static readonly Vector3 RescuePoint = new(0f, 2.5f, 0.45f);

    private bool _isOnCanvas;
    private float _originalMass;
    private float _lastNudgeAt;
    private float _rollingFor;
    private float _sinceWatchdog;

    /// <summary>The die has come to rest and counts on the tray.</summary>
    public bool WasSettled { get; private set; }
    public bool IsRolling => Rigidbody.Velocity.Length() > RestingSpeed;

    private bool LiesFlat => IsVertical(NormalOf(TopFace));
    private bool IsPropped => 1f - MathF.Abs(NormalOf(TopFace).Y) > ProppedTilt;

    public void SettleDice()
    {
        MarkSettled();
        WatchSpacing();
        if (Rigidbody.Constraints != BodyConstraints.All)
            FreezeRotationConstraints();

        BoardManager.Current?.NotifyDiceSettled(this);
        foreach (var effect in Effects)
            effect.SettledEffect(this, SettledEffectDelay);

        var isEnabled = Service.Combinations.IsFaceTypeEnabled(TopFaceType);
        TopFace.SetEnabled(isEnabled);
        if (!isEnabled)
            Node.PunchScale(
                ConfigsData.EnemiesConfig.PunchPower,
                ConfigsData.EnemiesConfig.PunchDuration,
                vibrato: 0,
                elasticity: 0f
            );
    }

    /// <summary>
    /// Marks a die that was put down where a save found it as settled, without telling the board. It stays where the
    /// save has it, and slides only if another shoves it.
    /// </summary>
    public void RestoreSettledState()
    {
        MarkSettled();
        Rigidbody.Constraints = BodyConstraints.All;
        FreezeRotationConstraints();
        foreach (var effect in Effects)
            effect.RestoredEffect(this);
        TopFace.SetEnabled(Service.Combinations.IsFaceTypeEnabled(TopFaceType));
    }

    /// <summary>Readies the die to settle once more. The caller frees and launches the body.</summary>
    public void WasSettleFalse()
    {
        (WasSettled, _rollingFor, _slides, _slideTo) = (false, 0f, 0, null);
        Rigidbody.Mass = _originalMass;
        FadeSideFaces(1f);
    }

    /// <summary>Leaves a die that lies flat free to slide and to turn about the vertical, but not to tip over.</summary>
    public void FreezeRotationConstraints()
    {
        if (IsVertical(Node.Forward))
            Rigidbody.Constraints = BodyConstraints.RotationX | BodyConstraints.RotationY;
        else if (IsVertical(Node.Right))
            Rigidbody.Constraints = BodyConstraints.RotationY | BodyConstraints.RotationZ;
        else if (IsVertical(Node.Up))
            Rigidbody.Constraints = BodyConstraints.RotationX | BodyConstraints.RotationZ;
    }

    /// <summary>
    /// Holds a settled die where it lies and as it is turned while new dice are thrown among the kept ones, so that
    /// they bounce off it and move it not at all: the player finds what he kept where he left it. Sliding clear, or
    /// thrown again, it is free once more.
    /// </summary>
    public void HoldInPlace()
    {
        if (!WasSettled || _isOnCanvas || Rigidbody.IsKinematic)
            return;

        // One still sliding clear stops where it is, and one that settled a moment ago no longer looks for room: the
        // dice thrown among the kept ones make it, and a kept die moves for none.
        EndSlide();
        _watchesSpacingUntil = 0;
        Rigidbody.Constraints = Pinned;
    }

    /// <summary>Lets a pinned die slide again, free to turn only about the vertical.</summary>
    private void Unpin()
    {
        if (Rigidbody.Constraints == Pinned)
            FreezeRotationConstraints();
    }

    private const BodyConstraints Pinned = BodyConstraints.All;

    /// <summary>Takes a settled die out of the physics, so that tweens can move it.</summary>
    public void DisableCollision() => SetSolid(false);

    public void EnableCollision() => SetSolid(true);

    protected override void OnCreate() => _originalMass = Rigidbody.Mass;

    protected override void OnStart()
    {
        // A die that is on show in a screen has no tray to stay on, and must not bump into anything.
        _isOnCanvas = Canvas.Of(Node) is not null;
        Collider.IsTrigger |= _isOnCanvas;
    }

    private static bool IsVertical(Vector3 axis) => 1f - MathF.Abs(axis.Y) <= FlatTolerance;

    private void MarkSettled()
    {
        // A settled die may yet be shoved, or find a neighbour stopped beside it, and slides clear afresh.
        (WasSettled, _slides, _settledAt) = (true, 0, Time.Elapsed);
        Rigidbody.Mass = _originalMass * SettledMassFactor;
        FadeSideFaces(SettledSideAlpha);
    }

    private void SetSolid(bool solid)
    {
        if (WasSettled)
            (Rigidbody.UseGravity, Rigidbody.IsKinematic, Collider.IsTrigger) = (solid, !solid, !solid);
    }

    private void KeepOnTray()
    {
        _sinceWatchdog += Time.Delta;
        if (_sinceWatchdog < WatchdogInterval)
            return;

        // A kinematic die is away on purpose, flying into the sword.
        _sinceWatchdog = 0f;
        if (!Rigidbody.IsKinematic && !DiceTray.Holds(Node.Position))
            (Rigidbody.Position, Rigidbody.Velocity) = (RescuePoint, Vector3.Zero);
    }

    private void CheckRolling()
    {
        // A frozen die is being led along a recorded throw, and may brush the felt with the wrong face up.
        if (Collider.IsTrigger || (!WasSettled && Rigidbody.Constraints == BodyConstraints.All))
            return;
        if (WasSettled)
        {
            KeepClear();
            return;
        }

        _rollingFor += Time.Delta;
        if (Slide())
            return;

        var isOnFelt = Collider.IsTouching(DiceTray.FloorTag);
        if (isOnFelt && LiesFlat && TrySlideClear())
            return;

        if (!IsRolling && isOnFelt && LiesFlat && !IsPropped)
            SettleDice();
        else if (_rollingFor > LongestRoll)
            Hop();
        else if (!IsRolling && Time.Elapsed - _lastNudgeAt > NudgeInterval)
            Nudge(isOnFelt);
    }

    private void Nudge(bool isOnFelt)
    {
        _lastNudgeAt = Time.Elapsed;
        if (isOnFelt)
        {
            Rigidbody.AddImpulse(Vector3.Down * NudgeStrength);
            Rigidbody.AngularVelocity = Rng.InsideUnitSphere() * NudgeStrength;
        }
        else
        {
            Rigidbody.AddImpulse((Vector3.Up + Rng.InsideUnitSphere()) * NudgeStrength);
        }
    }

    private void Hop()
    {
        _rollingFor = 0f;
        var towardsMiddle = (Rng.InsideUnitSphere() - Node.Position) with { Y = 0f };
        Rigidbody.Velocity = Vector3.Up * HopSpeed + towardsMiddle.Normalized * HopDrift;
        Rigidbody.AngularVelocity = Rng.OnUnitSphere() * HopSpin;
    }
}
