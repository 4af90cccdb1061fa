/*
 * Plays hands in a fight and checks what counting charms do to the damage and to their own
 * counters. Fight must come first, since Play, Game and Counters then act on that fight. Counters
 * is compared as one number per charm, in the order in which Fight names them. Expected damage is
 * written as (points + bonus) x multiplier, where a bare pair of sixes is (10 + 6 + 6) x 2 = 44.
 */
namespace Pipblade.Game.Tests.Gameplay.Charms;

public sealed class CountingCharmTests : CharmFightTest
{
    [Theory]
    [InlineData("WoollyMittens", "66123", "66", 1, (22 + 20) * 2)]
    [InlineData("WoollyMittens", "66333", "66333", 0, (51 + 15) * 4)] // a full house holds a pair, but is not one
    [InlineData("WoollyMittens", "66123", "6", 0, 11)]
    [InlineData("SilverNeedle", "66123", "66", 1, 55)] // 22 x 2.5
    [InlineData("SilverNeedle", "66123", "66123", 1, 44)] // two dice combine, but five are played
    [InlineData("Ladder", "12346", "1234", 1, (35 + 20) * 3)]
    [InlineData("Ladder", "66123", "66", 0, (22 + 10) * 2)]
    [InlineData("BrassScales", "66333", "66333", 2, (51 + 3 + 4) * 4)]
    public void A_hand_is_counted_before_it_is_paid(string charm, string tray, string hand, int count, long damage)
    {
        Fight(charm);

        Assert.Equal(damage, Play(hand, tray));
        Assert.Equal([count], Counters);
    }

    [Fact]
    public void Discards_feed_the_broom_die_by_die_and_wear_the_tortoise_down_to_nothing()
    {
        Fight("Tortoise WitchsBroom");
        Play("66");
        Play("66");
        // The three discards hold 3 + 1 + 1 = 5 dice, so a broom counter of 5 shows that dice are
        // counted and not discards.
        foreach (var dice in (int[])[3, 1, 1])
            Game.Discard(Game.Faces[..dice]);
        Assert.Equal([0, 5], Counters);

        Assert.Equal((22 + 10) * 2.5, Play("66"));
    }

    [Fact]
    public void The_end_of_a_battle_resets_only_what_belongs_to_it()
    {
        Fight("BattleAxe TrophyAntlers WarDrum Compass", enemies: 2);
        Game.Enemies.ForEach(enemy => enemy.SetHealth(1));
        Play("66");
        Assert.Equal([1, 1, 1, 0], Counters);

        Play("66");

        Assert.Equal(GameState.Won, Service.GameFlow.State);
        Assert.Equal([0, 2, 0, 0], Counters);
        // Letting the game run on after the win shows that nothing is reset late or a second time.
        Game.Run(3f);
        Assert.Equal([0, 2, 0, 0], Counters);
    }

    [Fact]
    public void The_bat_drains_a_die_once_however_often_it_scores()
    {
        Fight("VampireBat StormNail", dice: ["Steel"]);

        Play("66");

        Assert.Equal([1, 0], Counters);
        Assert.Equal(0, Service.Bag.GetDiceMaterialsCount(Game.Material("Steel")));
    }

    [Theory]
    [InlineData("Glass", 1, 1)]
    [InlineData("Steel", 0, 1)]
    [InlineData("Classic", 0, 0)]
    public void The_cauldron_takes_the_first_lone_discard_and_its_loss_is_counted(
        string material,
        int glass,
        int special
    )
    {
        Fight("Cauldron StainedGlass Tombstone", dice: [material]);
        var essence = Service.Wallet.GetAmountOf(CurrencyType.Essence);

        Game.Discard(Game.Faces[..1]);
        Game.Discard(Game.Faces[..1]);

        Assert.Equal([0, glass, special], Counters);
        // This 25 is a number of dice and the next one an amount of essence; two dice were
        // discarded singly, but only one payment may arrive.
        Assert.Equal(25, Service.Bag.AvailableDice.Count + Service.Bag.UsedDice.Count);
        Assert.Equal(essence + 25, Service.Wallet.GetAmountOf(CurrencyType.Essence));
    }

    [Fact]
    public void The_nest_grows_with_the_dice_that_the_anvil_and_the_seal_add()
    {
        Fight("MagpiesNest Anvil WaxSeal", dice: ["Ruby"]);

        Play("6");
        Play("6");

        // The nest stands at 2 although the Rubies only go from one to two, so its counter is not
        // a count of Rubies.
        Assert.Equal([2, 0, 0], Counters);
        Assert.Equal(2, Service.Bag.GetDiceMaterialsCount(Game.Material("Ruby")));
    }
}
