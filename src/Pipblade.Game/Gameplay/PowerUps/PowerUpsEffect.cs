namespace Pipblade.Game.Gameplay.PowerUps;

/// <summary>What using a power-up does.</summary>
public abstract class PowerUpsEffect
{
    public virtual bool CanBeApplied() => true;

    public abstract void ApplyEffect();
}

/// <summary>The next swing strikes twice.</summary>
public sealed class DoubleHitPowerUpEffect : PowerUpsEffect
{
    public override void ApplyEffect() => Service.Player.ActivateDoubleHit(true);
}

/// <summary>The next die that is tapped is thrown again.</summary>
public sealed class RerollPowerUpEffect : PowerUpsEffect
{
    public override void ApplyEffect()
    {
        BoardManager.Current?.ActivateRerollPowerUp();
    }
}

/// <summary>The player takes no damage until the enemies have had their turn.</summary>
public sealed class ShieldPowerUpEffect : PowerUpsEffect
{
    public override void ApplyEffect() => Service.Player.ActivateShield(true);
}
