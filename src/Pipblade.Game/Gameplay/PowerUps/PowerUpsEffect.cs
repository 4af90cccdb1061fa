namespace Pipblade.Game.Gameplay.PowerUps;

/// <summary>What using a power-up does.</summary>
public abstract class PowerUpsEffect
{
    /// <summary>A sound of its own, which nothing plays yet.</summary>
    public string? SoundName { get; init; }

    /// <summary>Whether it has been used and has yet to act.</summary>
    public abstract bool IsArmed { get; }

    public virtual bool CanBeApplied() => true;

    public abstract void ApplyEffect();
}

/// <summary>The next swing strikes twice.</summary>
public sealed class DoubleHitPowerUpEffect : PowerUpsEffect
{
    public override bool IsArmed => Service.Player.DoubleHitActive;

    public override void ApplyEffect() => Service.Player.ActivateDoubleHit(true);
}

/// <summary>The next die that is tapped is thrown again.</summary>
public sealed class RerollPowerUpEffect : PowerUpsEffect
{
    public override bool IsArmed => BoardManager.Current is { IsRerollArmed: true };

    public override void ApplyEffect() => BoardManager.Current?.ActivateRerollPowerUp();
}

/// <summary>The player takes no damage until the enemies have had their turn.</summary>
public sealed class ShieldPowerUpEffect : PowerUpsEffect
{
    public override bool IsArmed => Service.Player.ShieldActive;

    public override void ApplyEffect() => Service.Player.ActivateShield(true);
}
