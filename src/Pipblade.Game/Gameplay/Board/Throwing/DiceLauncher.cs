namespace Pipblade.Game.Gameplay.Board.Throwing;

/// <summary>The physical side of throwing and rerolling a die.</summary>
public static class DiceLauncher
{
    private const float PopDuration = 0.12f;
    private const float TurnOverDuration = 0.3f;

    /// <summary>One turn for each side of a cube, which brings that side up.</summary>
    private static readonly Quaternion[] SideTurns =
    [
        Quaternion.Identity,
        Quaternion.Euler(90f, 0f, 0f),
        Quaternion.Euler(180f, 0f, 0f),
        Quaternion.Euler(270f, 0f, 0f),
        Quaternion.Euler(0f, 0f, 90f),
        Quaternion.Euler(0f, 0f, 270f),
    ];

    /// <summary>
    /// Any orientation, each as likely as any other. A throw does not tumble a die long enough to forget how it left the
    /// hand, so a start that favours some faces on top (as random turns about the three axes in turn do) loads the die.
    /// </summary>
    public static Quaternion GetDiceRotation() => Rng.Rotation();

    /// <summary>Makes the die under <paramref name="parent"/> and sends it spinning onto the tray.</summary>
    public static DiceVisual Throw(DiceData diceData, RigidbodiesThrower thrower, Node? parent)
    {
        var config = ConfigsData.BoardConfig;
        var die = config.DiceVisualPrefab.Instantiate(thrower.ThrowInitialPoint, GetDiceRotation(), parent);
        die.Setup(diceData);
        die.Rigidbody.AngularVelocity = Rng.InsideUnitSphere() * config.DiceInitialAngularVelocityPower;
        die.VisualHolder.TweenScale(1f, PopDuration).From(Vector3.Zero);
        thrower.ThrowItem(die);
        return die;
    }

    /// <summary>Tosses a die on the tray straight up, to settle again.</summary>
    public static void Reroll(DiceVisual die)
    {
        var (config, body) = (ConfigsData.BoardConfig, die.Rigidbody);
        (body.Constraints, body.IsKinematic, body.UseGravity) = (BodyConstraints.None, false, true);
        die.Collider.IsTrigger = false;
        TurnOver(die);
        body.Velocity = Vector3.Up * config.UpwardForce;
        body.AngularVelocity = Rng.InsideUnitSphere() * config.TorqueStrength;
        die.WasSettleFalse();
    }

    /// <summary>
    /// A toss alone favours the face that was up. So the body is first turned by random quarters, which leaves it the
    /// room it had, and the model catches up in the air.
    /// </summary>
    private static void TurnOver(DiceVisual die)
    {
        var turn = SideTurns[Rng.Range(0, SideTurns.Length)] * Quaternion.Euler(0f, 90f * Rng.Range(0, 4), 0f);
        var (model, lag) = (die.VisualHolder, Quaternion.Inverse(turn));
        die.Rigidbody.Rotation = die.Node.Rotation * turn;
        model.KillTweens(complete: true);
        model.LocalRotation = lag;
        Tween
            .Between(
                0f,
                1f,
                TurnOverDuration,
                share => model.LocalRotation = Quaternion.Slerp(lag, Quaternion.Identity, share)
            )
            .For(model);
    }
}
