/*
 * Checks how a sequence of enemy effects walks the enemy list: who acts, as whom, and after what
 * pause. Spawn adds enemies whose Deed notes the currently activated enemy in _acted, so the list
 * shows both the order and the identity under which each one acted.
 */
namespace Pipblade.Game.Tests.Gameplay.Effects;

public sealed class EnemyTriggerTests : BattleTest
{
    private const EffectTriggerType Trigger = EffectTriggerType.OnPackSkipped;

    private readonly List<EnemyVisual?> _acted = [];

    private static ClassicBoardMode Mode => ClassicBoardMode.Current!;

    [Fact]
    public void Each_ability_acts_as_its_own_enemy_although_the_list_shrinks_meanwhile()
    {
        Game.StartBattle(Sparring);
        // The egg leaves the list during its own turn, after noting itself, because a Deed runs
        // its actions in the order given.
        var egg = Spawn(also: () => Mode.RemoveDeadEnemy(Mode.CurrentActivatedEnemy!));
        var (eaten, last) = (Spawn(), Spawn());

        var timeline = Service.EffectsTrigger.RunEffectsSequence(Trigger);
        // Removed when the sequence has been started but its turn has not come, so it must be
        // skipped without costing the last enemy its turn.
        Mode.RemoveDeadEnemy(eaten);
        Game.Await(timeline.Ended);

        Assert.Equal([egg, last], _acted);
        Assert.Null(Mode.CurrentActivatedEnemy);
    }

    [Fact]
    public void Stunned_and_dead_enemies_are_passed_over_and_pauses_shorten_down_to_a_floor()
    {
        Game.StartBattle(Sparring);
        Spawn().StunForTurn();
        Spawn().SetHealth(0);
        var awake = Spawn();
        var context = new BoardSequenceContext(new Timeline()) { HighlightDelay = 0.05f };

        Service.EffectsTrigger.RunEffectsSequence(Trigger, context);
        // One enemy acts, so there is one pause. It lasts 0.1 although the context asks for 0.05,
        // which is the floor; pauses for the two passed over would make it longer.
        Assert.Equal(0.1f, context.Timeline.Duration, 3);
        Assert.True(context.HighlightDelay < 0.05f && context.HighlightPitch > 1f);
        // Starting the sequence only schedules the effects; they run as the timeline plays.
        Assert.Empty(_acted);

        Game.Await(context.Timeline.Ended);
        Assert.Equal([awake], _acted);
    }

    private EnemyVisual Spawn(Action? also = null)
    {
        var reward = new Deed(() => _acted.Add(Mode.CurrentActivatedEnemy), also);
        var effect = new EnemyEffect { ApplyCharmTriggerType = Trigger, EffectReward = reward };
        return Mode.SpawnEnemy(new EnemyConfig { Picture = Game.Enemies[0].EnemyConfig?.Picture, Effect = effect })!;
    }

    private sealed class Deed(params Action?[] actions) : EffectReward
    {
        public override void ApplyReward(EffectData? data) => Array.ForEach(actions, action => action?.Invoke());
    }
}
