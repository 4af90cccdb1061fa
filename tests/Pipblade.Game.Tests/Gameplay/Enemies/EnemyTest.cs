/*
 * Starts battles in a room filled with configs that the tests build, and counts what happens in
 * them. Fight hands FillRoom to the battle as its Prepare step, then subscribes Triggers to the
 * effect triggers, which CountOf reads back. CountedReward can be put into a config to count how
 * often an ability is applied and reverted.
 */
namespace Pipblade.Game.Tests.Gameplay.Enemies;

/// <summary>Battles against enemies made up by the test, so that no authored ability interferes.</summary>
public abstract class EnemyTest : GameTest
{
    protected List<EffectTriggerType> Triggers { get; } = [];

    protected static DefaultEnemyClassicSubmode Submode =>
        Assert.IsType<DefaultEnemyClassicSubmode>(ClassicBoardMode.Current?.CurrentSubmode);

    protected static EnemyConfig Plain() => new() { Name = "Slime" };

    protected static EnemyConfig WithTemplate(string name, params EffectReward[] onDeath) =>
        new()
        {
            Name = "Slime",
            DeathEffectRewards = [.. onDeath],
            EnemyVisualPrefab = (ITemplate<EnemyVisual>)Stage.Require<ContentStore>().Templates.Find(name)!,
        };

    /// <summary>Starts a fight, with the enemies at 1000 health and 5 damage.</summary>
    protected EnemyVisual[] Fight(Func<EnemyConfig[]> enemies)
    {
        Game.StartBattle(
            new BattleSetup
            {
                EnemyHealth = 1000,
                EnemyDamage = 5,
                Prepare = () => FillRoom(enemies()),
            }
        );
        // Subscribed once the battle has started, so triggers raised during the start itself are
        // not in the counts.
        Service.EffectsTrigger.OnEffectTriggered += Triggers.Add;
        // A copy, so a test's indexes stay put when enemies later join or leave the game's list.
        return [.. Game.Enemies];
    }

    /// <summary>
    /// Plain runs once here, so these enemies share one config object.
    /// </summary>
    protected EnemyVisual[] Fight(int enemies) => Fight(() => [.. Enumerable.Repeat(Plain(), enemies)]);

    protected int CountOf(EffectTriggerType trigger) => Triggers.Count(raised => raised == trigger);

    private static void FillRoom(EnemyConfig[] enemies)
    {
        var room = (CombatRoomData)Service.Level.CurrentLevelData.RoomData;
        room.OverrideEnemyConfigs = room.MultipleOverrideEnemyConfigs = [
            .. enemies.Select(enemy => new MultiEnemyData(enemy)),
        ];
    }

    protected sealed class CountedReward(Action? onFirstApply = null) : EffectReward
    {
        public int Applied { get; private set; }
        public int Reverted { get; private set; }

        public override void ApplyReward(EffectData? data)
        {
            // Counted before the callback runs, so an application nested inside it would not run
            // it again.
            if (++Applied == 1)
                onFirstApply?.Invoke();
        }

        public override void RevertReward(EffectData? data) => Reverted++;
    }
}
