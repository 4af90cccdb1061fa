namespace Pipblade.Game.Gameplay.Enemies.Abilities;

/// <summary>Changes what enemies hit for, by an amount or by a percentage of what they began with.</summary>
public abstract class DamageChangeEnemyReward(string textKey) : AnnouncedEnemyReward(textKey)
{
    public ValueChangeType ValueChangeType { get; init; }
    public float DamageTextPuchScale { get; init; } = 0.25f;

    protected void ChangeDamage(EnemyVisual enemy, int change)
    {
        var amount =
            ValueChangeType == ValueChangeType.Absolute ? change : Maths.RoundToInt(change / 100f * enemy.BaseDamage);
        Announce(enemy);
        enemy.SetDamage(Math.Max(enemy.Damage + amount, 0), DamageTextPuchScale);
    }
}

/// <summary>The enemy hits harder from now on.</summary>
public class IncrementDamageEnemyEffectReward() : DamageChangeEnemyReward("Increase Attack")
{
    public int DamageIncrease { get; init; }

    protected override void Apply(ClassicBoardMode mode, EffectData? data)
    {
        if (mode.Caster is { } enemy)
            Strengthen(enemy);
    }

    protected void Strengthen(EnemyVisual enemy) => ChangeDamage(enemy, DamageIncrease);
}

/// <summary>Every living enemy hits harder, stunned or not.</summary>
public sealed class IncrementDamageAllEnemyEffectReward : IncrementDamageEnemyEffectReward
{
    protected override void Apply(ClassicBoardMode mode, EffectData? data) => mode.LivingEnemies.ForEach(Strengthen);
}

/// <summary>The enemy drives all the others that can hear it into a rage.</summary>
public sealed class BerserkIncrementDamageEffectReward : IncrementDamageEnemyEffectReward
{
    public ParticleEffect? ParticlePrefab { get; init; }
    public string AnimKey { get; init; } = "";

    // The increase as it stands. Rounded to hundreds, a rage of 20 % would read as nothing at all.
    public override object[] GetDescriptionParameters(EffectData? data) => [DamageIncrease];

    protected override void Apply(ClassicBoardMode mode, EffectData? data)
    {
        if (mode.Caster is not { } berserker)
            return;

        mode.LivingEnemies.FindAll(enemy => enemy != berserker && !enemy.IsStun).ForEach(Strengthen);
        berserker.Perform(AnimKey, ParticlePrefab);
    }
}

/// <summary>The enemy that the hand strikes hits more softly from now on.</summary>
public class DecreaseDamageEnemyEffectReward() : DamageChangeEnemyReward("Decrease Attack")
{
    public int DamageDecrease { get; init; }

    protected override void Apply(ClassicBoardMode mode, EffectData? data)
    {
        if (mode.SelectedEnemyVisual is { } target)
            Weaken(target);
    }

    protected void Weaken(EnemyVisual enemy) => ChangeDamage(enemy, -DamageDecrease);
}

/// <summary>Every living enemy hits more softly.</summary>
public sealed class DecreaseDamageAllEnemyEffectReward : DecreaseDamageEnemyEffectReward
{
    protected override void Apply(ClassicBoardMode mode, EffectData? data) => mode.LivingEnemies.ForEach(Weaken);
}

/// <summary>The enemy feeds on the dice just discarded, and hits harder for each.</summary>
public sealed class DiceDiscardIncrementDamageEnemyEffectReward() : AnnouncedEnemyReward("Increase Attack")
{
    /// <summary>Whether a die is worth its face rather than <see cref="DamagePerDice"/>.</summary>
    public bool UseDiceFaceValue { get; init; } = true;
    public int DamagePerDice { get; init; } = 2;
    public ParticleEffect? DamageFlyFx { get; init; }
    public float FxMoveDuration { get; init; } = 0.3f;
    public float FxDespawnDelay { get; init; } = 0.25f;
    public float DamageTextPuchScale { get; init; } = 0.25f;

    protected override void Apply(ClassicBoardMode mode, EffectData? data)
    {
        if (mode.Caster is not { } enemy)
            return;

        var discarded = mode.BoardManager.LastDiscardedDiceInfos;
        if (discarded.Count > 0)
            Announce(enemy);
        foreach (var die in discarded)
            FlyToEnemy(die.LastPosition, enemy);

        var gain = discarded.Sum(die => UseDiceFaceValue ? (int)die.FaceType : DamagePerDice);
        enemy.SetDamage(enemy.Damage + gain, DamageTextPuchScale);
    }

    private void FlyToEnemy(Vector3 start, EnemyVisual enemy)
    {
        if (DamageFlyFx is null)
            return;

        var wisp = Service.Pools.Spawn(DamageFlyFx, start, Quaternion.Identity);
        wisp.Play();
        wisp.Node.TweenMove(enemy.DamageTextTransform.Position, FxMoveDuration)
            .Eased(Ease.InQuad)
            .OnComplete(() => Service.Pools.Despawn(wisp, FxDespawnDelay));
    }
}
