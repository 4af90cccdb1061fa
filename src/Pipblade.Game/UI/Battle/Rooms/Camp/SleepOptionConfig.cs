namespace Pipblade.Game.UI.Battle.Rooms.Camp;

/// <summary>One way to rest at a camp. The longer the sleep, the likelier that something finds the sleeper.</summary>
public sealed class SleepOptionConfig : ConfigRecord
{
    [TextKey]
    public required string NameKey { get; init; }
    public required Picture Icon { get; init; }
    public int HpRestoreAmount { get; init; }
    public float EncounterChance { get; init; }
    public EnemyType EncounterEnemyType { get; init; }
}
