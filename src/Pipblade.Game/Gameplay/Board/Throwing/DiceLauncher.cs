namespace Pipblade.Game.Gameplay.Board.Throwing;

/// <summary>The physical side of throwing and rerolling a die.</summary>
public static class DiceLauncher
{
    private const float PopDuration = 0.12f;

    /// <summary>Every orientation is as likely as any other, which makes a throw fair however little the die tumbles.</summary>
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
        body.Velocity = Vector3.Up * config.UpwardForce;
        body.AngularVelocity = Rng.InsideUnitSphere() * config.TorqueStrength;
        die.WasSettleFalse();
    }
}
