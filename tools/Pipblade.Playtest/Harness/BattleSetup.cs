namespace Pipblade.Playtest.Harness;

/// <summary>A classic battle to begin in. Whatever is left unset is as the campaign has it.</summary>
public sealed record BattleSetup
{
    /// <summary>The first level after the tutorial.</summary>
    public LevelProgress Level { get; init; } = new(1, 3, 1);

    /// <summary>The names of the enemies that take the place of the room's own.</summary>
    public IReadOnlyList<string> Enemies { get; init; } = [];

    public long? EnemyHealth { get; init; }
    public int? EnemyDamage { get; init; }

    /// <summary>The materials of dice that are added to the bag and drawn first, in this order.</summary>
    public IReadOnlyList<string> Dice { get; init; } = [];

    /// <summary>What the first hand is turned to once it has settled, such as "66231".</summary>
    public string? Faces { get; init; }

    /// <summary>Runs when the run has its bag and health, just before the battle: the moment to equip charms.</summary>
    public Action? Prepare { get; init; }

    /// <summary>The fairy is kept away unless asked for, since she covers whatever she flies over.</summary>
    public bool AllowsFairy { get; init; }
}
