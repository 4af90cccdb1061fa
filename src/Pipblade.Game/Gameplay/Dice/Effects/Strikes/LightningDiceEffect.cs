/*
 * Rolls the whole chain of targets while the play is built, then queues one bolt for each. The
 * callbacks share the point where the last bolt struck, so they must run in order: the first
 * starts at the sword, each later one at the enemy before it.
 */
namespace Pipblade.Game.Gameplay.Dice.Effects.Strikes;

/// <summary>A bolt that leaps from the sword to an enemy and on to others for as long as its luck holds.</summary>
public sealed class LightningDiceEffect : StrikingDiceEffect
{
    /// <summary>Ends a chain whose jumps are certain.</summary>
    private const int MostStrikes = 100;

    public required ITemplate<LightningBolt> LightningProjectilePrefab { get; init; }
    public float ProjectileFlyDuration { get; init; } = 1f;
    public float DelayBetweenJumps { get; init; } = 0.25f;
    public required FloatStatGroup ChanceToJumpStatGroup { get; init; }

    public float ChanceToJump(DiceConfig material) => ChanceToJumpStatGroup.Get(LevelOf(material)).Value;

    public float NextLevelChanceToJump(DiceConfig material) => ChanceToJumpStatGroup.Get(NextLevelOf(material)).Value;

    public override Timeline ApplyEffect(DiceVisual diceVisual, float delay)
    {
        var timeline = new Timeline();
        Vector3? source = null;
        foreach (var enemy in RollChain(diceVisual.Material))
        {
            // Each strike takes the pause plus the flight, 1.25 seconds with the defaults.
            timeline
                .AppendInterval(DelayBetweenJumps)
                .AppendCallback(() => source = Jump(source, enemy, diceVisual.Material))
                .AppendInterval(ProjectileFlyDuration);
        }

        return timeline;
    }

    protected override object[] DescribedValues(IDice dice) =>
        [
            .. base.DescribedValues(dice),
            LevelledValue.Percent(ChanceToJump(dice.Material), NextLevelChanceToJump(dice.Material)),
        ];

    /// <summary>The place in the world that lies behind the sword, as far away as <paramref name="target"/>.</summary>
    private static Vector3 SwordAsFarAs(Vector3 target) =>
        Camera.Main is { } camera && Board.CurrentBoardMode.GameplayWindow is { } hud
            ? camera.ScreenToWorld(hud.SwordView.Node.ScreenPosition, camera.DepthOf(target))
            : target;

    /// <summary>
    /// The roll comes before each strike, the first included: at a chance of 0.5 half of the chains
    /// are empty. The same enemy may be struck again, but not twice running, so a lone enemy is
    /// struck once at most.
    /// </summary>
    private List<EnemyVisual> RollChain(DiceConfig material)
    {
        var (living, chain) = (LivingEnemies, new List<EnemyVisual>());
        while (living.Count > 0 && chain.Count < MostStrikes && Rng.Value < ChanceToJump(material))
        {
            // On an empty chain the last entry is null, so no enemy is left out.
            var candidates = living.FindAll(enemy => enemy != chain.LastOrDefault());
            if (candidates.Count == 0)
                break;

            chain.Add(candidates[Rng.Range(0, candidates.Count)]);
        }

        return chain;
    }

    /// <returns>Where the next jump starts.</returns>
    private Vector3 Jump(Vector3? source, EnemyVisual enemy, DiceConfig material)
    {
        var target = enemy.HealthBarTransform.Position;
        var from = source ?? SwordAsFarAs(target);
        var direction = from - target;
        // Without a camera or window the sword's place falls back to the target, which leaves no
        // direction to normalize or face.
        direction = direction.Length() <= 1e-5f ? Vector3.Zero : direction.Normalized;
        var bolt = LightningProjectilePrefab.Instantiate();
        bolt.Node.Position = target;
        // The bolt sits at the target and points back to its source, because it is drawn along its
        // own z axis.
        bolt.Node.Rotation =
            direction == Vector3.Zero ? Quaternion.Identity : Quaternion.Facing(direction, Vector3.Right);

        // A jump between two enemies is a short one.
        if (source is not null)
            bolt.Node.LocalScale = bolt.Node.LocalScale with { Z = bolt.Node.LocalScale.Z / 2f };
        bolt.Flash(ProjectileFlyDuration);
        PlaySound();
        Strike(enemy, material);
        return target;
    }
}
