/*
 * Tests the split between a shared effect record and the owners that use it, without starting a
 * game. Owned is a bare EffectData over a config, and Recorder writes each apply and revert to a
 * log together with the counter of the owner it was given.
 */
namespace Pipblade.Game.Tests.Gameplay.Effects;

public sealed class EffectModelTests
{
    [Fact]
    public void Owners_of_one_record_apply_all_its_rewards_in_order_with_their_own_counters()
    {
        var log = new List<string>();
        var rewards = new MultipleEffectReward { Rewards = [new Recorder("a", log), new Recorder("b", log)] };
        var config = new EnemyConfig
        {
            Effect = new EnemyEffect { ApplyCharmTriggerType = EffectTriggerType.OnHandPlay, EffectReward = rewards },
        };
        var (first, second) = (new Owned(config), new Owned(config));
        // Raising one owner's counter must leave the other at 0, which the digits in the log show.
        second.IncrementCounter();

        Assert.True(first.CanApplyEffect(EffectTriggerType.OnHandPlay));
        Assert.False(first.CanApplyEffect(EffectTriggerType.OnDiscard));
        // ApplyEffect does not ask CanApplyEffect: the rewards run although this trigger was just
        // refused. Callers have to check first. A revert runs the rewards in the same order, not
        // backwards.
        first.ApplyEffect(EffectTriggerType.OnDiscard);
        second.RevertEffect();

        Assert.Equal(["+a0", "+b0", "-a1", "-b1"], log);
        Assert.Equal(["a", "b"], config.Effect.GetDescriptionParameters(first));
    }

    [Fact]
    public void A_record_without_an_effect_never_fires_and_has_no_text()
    {
        var owned = new Owned(new EnemyConfig());
        // Must pass without an exception although there is no effect to reset.
        owned.TryResetOnBattleEnd();

        Assert.False(
            owned.CanApplyEffect(EffectTriggerType.OnDiscard) || owned.CanIncrement(EffectTriggerType.OnDiscard)
        );
        Assert.Equal("", owned.EffectConfig.Description(owned) + owned.GetApplyEffectText());
    }

    private sealed class Owned(IEffectConfig config) : EffectData(config, 0);

    private sealed class Recorder(string name, List<string> log) : EffectReward
    {
        public override void ApplyReward(EffectData? data) => log.Add($"+{name}{data?.TimesIncremented}");

        public override void RevertReward(EffectData? data) => log.Add($"-{name}{data?.TimesIncremented}");

        public override object[] GetDescriptionParameters(EffectData? data) => [name];
    }
}
