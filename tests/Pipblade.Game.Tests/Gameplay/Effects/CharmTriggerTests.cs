/*
 * Checks the order in which equipped charms fire, what the board shows while they fire, and how a
 * charm's counter fares over a battle. Each test starts a sparring battle, puts purpose-built
 * charms into slots through Equip and then plays a hand. Report charms append to the shared _fired
 * list, so its content is the firing order, while Tally is judged by the counter on its CharmData.
 */
namespace Pipblade.Game.Tests.Gameplay.Effects;

public sealed class CharmTriggerTests : BattleTest
{
    private readonly List<int> _fired = [];

    /// <summary>
    /// Priorities -3, -1, -1 and 0 stand in slots 0 to 3. The highest goes first and equal ones go
    /// by slot, which gives 3, 1, 2, 0. The charm that triggers twice is the one in slot 0, not the
    /// first to fire, so the repeat comes at the end, and locking slot 0 silences it.
    /// </summary>
    [Theory]
    [InlineData(false, -1, "3120")]
    [InlineData(true, -1, "31200")]
    [InlineData(true, 0, "312")]
    public void Charms_fire_by_priority_and_then_by_slot(bool firstTwice, int lockedSlot, string order)
    {
        Game.StartBattle(Sparring);
        foreach (var (slot, priority) in new[] { -3, -1, -1, 0 }.Index())
        {
            var reward = new Report(() => _fired.Add(slot), priority);
            Equip(
                new CharmEffect { ApplyCharmTriggerType = EffectTriggerType.OnHandPlay, EffectReward = reward },
                slot
            );
        }

        Service.Player.Stats.SetFirstCharmTriggersTwice(firstTwice);
        if (lockedSlot >= 0)
            Service.Charms.LockSlot(lockedSlot);

        Game.PlayHand();

        Assert.Equal(order, string.Concat(_fired));
    }

    /// <summary>
    /// The 1 in the hand belongs to neither pair, so four dice report, in the order of the hand.
    /// </summary>
    [Fact]
    public void A_charm_that_reacts_to_each_die_acts_while_that_die_is_the_one_being_played()
    {
        Game.StartBattle(Sparring with { Faces = "25251" });
        var reward = new Report(() => _fired.Add((int)Board.CurrentPlayedDice!.TopFaceType));
        Equip(new CharmEffect { ApplyCharmTriggerType = EffectTriggerType.OnSingleDicePlay, EffectReward = reward }, 0);

        Game.PlayHand("51225");

        Assert.Equal([5, 2, 2, 5], _fired);
    }

    [Fact]
    public void A_charm_that_is_not_on_show_still_counts_and_starts_afresh_when_the_battle_ends()
    {
        Game.StartBattle(Sparring with { EnemyHealth = 1 });
        var charm = Equip(new Tally(), 0);
        // The visual goes but the charm stays equipped; the error this causes is declared as
        // expected below.
        Service.Table.CharmsHolder!.GetCharmVisual(0)!.Node.Destroy();
        Game.Step();

        Game.Discard(Game.Faces[..1]);
        Assert.Equal(1, charm.TimesIncremented);

        // With one health on the enemy this hand ends the battle, which takes the counter from 1
        // back to 0.
        Game.PlayHand();
        Assert.Equal(0, charm.TimesIncremented);
        Game.ExpectError("CharmVisual at slot 0");
    }

    private static CharmData Equip(CharmEffect effect, int slot)
    {
        var model = ConfigsData.CharmConfigs.Configs[0];
        var charm = new CharmData(
            new CharmConfig
            {
                UIName = model.UIName,
                Emblem = model.Emblem,
                Effect = effect,
            }
        );
        Service.Charms.EquipCharm(charm, slot);
        return charm;
    }

    private sealed class Report(Action report, int priority = RewardPriority.Default) : EffectReward
    {
        public override int TriggerPriority => priority;

        public override void ApplyReward(EffectData? data) => report();
    }

    private sealed class Tally : CharmEffect, IIncrementalEffect, IResettableOnBattleEndEffect
    {
        public EffectTriggerType IncrementCharmTriggerType { get; set; } = EffectTriggerType.OnDiscard;

        public override bool CanBeHighlighted(EffectData? data) => true;

        public bool CanIncrement(EffectTriggerType trigger) => trigger == IncrementCharmTriggerType;

        public void IncrementCounter(EffectData data, EffectTriggerType trigger) => data.IncrementCounter();

        public object[] GetIncrementableDescriptionParameters(EffectData? data) => [];

        public void ResetEffect(EffectData data) => data.ResetCounter();
    }
}
