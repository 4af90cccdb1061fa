/*
 * Checks how blessings are switched on, kept and ended, and what they add to essence and battle
 * multipliers. The getters fetch the service, config and balance afresh on each read, so they can
 * be used on both sides of a restart. Saved state is compared through the list of active
 * blessings, in the order of the config.
 */
namespace Pipblade.Game.Tests.Meta.Progression.Blessings;

public sealed class BlessingTests : GameTest
{
    private static BlessingsService Blessings => Service.BlessingsService;
    private static BlessingsConfig Config => ConfigsData.BlessingsConfig;
    private static int Essence => Service.Wallet.GetAmountOf(CurrencyType.Essence);

    [Fact]
    public void The_last_blessing_brings_the_special_one_and_all_outlast_a_restart()
    {
        Game.Start();
        foreach (var blessing in Config.NormalBlessings)
        {
            // Asked before each activation, so the special blessing can only have come with the
            // last normal one.
            Assert.False(Blessings.IsBlessingActive(Config.SpecialBlessing));
            Blessings.ActivateBlessing(blessing);
        }

        Service.Save.Commit();
        Game.Restart();

        Assert.Equal(Config.AllBlessings, Blessings.GetActiveBlessings().Select(blessing => blessing.BlessingConfig));
    }

    [Fact]
    public void A_boost_keeps_blessings_on_until_it_is_removed()
    {
        Game.Start();
        Blessings.ActivateBlessing(Config.TitanBlessing);
        Blessings.SetBlessingIAPActive();

        // The boost outlasts this call. RemoveCooldown then ends it, with no second deactivation
        // needed.
        Blessings.DeactivateBlessings();
        Assert.True(Blessings.IsAnyBlessingActive());
        Blessings.RemoveCooldown();

        Assert.False(Blessings.IsAnyBlessingActive());
    }

    [Fact]
    public void Each_of_several_quick_gains_earns_its_own_bonus_once_and_so_does_the_room()
    {
        Game.StartBattle();
        Blessings.ActivateBlessing(
            Config.NormalBlessings.Single(blessing => blessing.Effect is AddEssenceBattlePercentEffect)
        );
        var before = Essence;

        Service.Wallet.Add(CurrencyType.Essence, 50, TransactionPlacement.DiceEffect);
        Service.Wallet.Add(CurrencyType.Essence, 11, TransactionPlacement.DiceEffect);
        Service.Wallet.Add(CurrencyType.Coins, 100, TransactionPlacement.DiceEffect);
        Game.Run(2f);
        Service.EffectsTrigger.RunEffectsSequence(EffectTriggerType.OnCombatRoomExit);

        // The gain of 50 brings 10 and the gain of 11 brings 3, while the coins bring no essence.
        // The figures fit a fifth rounded up, since 2.2 becomes 3.
        Assert.Equal(50 + 10 + 11 + 3, Essence - before);
        Assert.True(Blessings.EssenceRewardAdded > 0);
    }

    [Fact]
    public void A_battle_is_fought_to_its_end_across_a_restart_with_every_blessing_and_rune_at_work()
    {
        Game.StartAt(new BattleSetup().Level);
        Config.NormalBlessings.ToList().ForEach(Blessings.ActivateBlessing);
        foreach (var rune in Service.RuneService.AllRunesData.Values)
        {
            rune.Unlock();
            while (!rune.IsMaxLevel())
                rune.Upgrade();
        }

        Game.StartBattle();
        Game.PlayHand();
        Game.Restart();
        Game.WaitForHand();
        Assert.Equal(Config.AllBlessings, Blessings.GetActiveBlessings().Select(blessing => blessing.BlessingConfig));

        var bonus = 0f;
        // Subscribed after the restart, so the bonus must come from the resumed battle. The
        // handler overwrites the value, which leaves the last one added for the final check.
        Game.Board.OnTotalMultiplierAdded += added => bonus = added;
        Game.FightToTheEnd();

        Assert.True(bonus > 0f);
    }
}
