/*
 * Covers charms whose effects roll chances, copy a neighbour, break, or change the rules for
 * straights. Tests start with Fight, and some then use Equip to add an effect built on the spot,
 * with its chance set to 1 so that the outcome is certain. They play hands and compare damage,
 * player stats, equipped charms or descriptions. HandMirror takes slot 0 where it appears, and the
 * charm that it copies takes slot 1.
 */
namespace Pipblade.Game.Tests.Gameplay.Charms;

public sealed class SpecialCharmTests : CharmFightTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_lucky_gift_and_each_copy_of_it_is_taken_back_once(bool isLockedFirst)
    {
        Fight("HandMirror");
        Equip(
            new HasChanceResettableCharmEffect
            {
                Chance = 1f,
                ApplyCharmTriggerType = EffectTriggerType.OnHandPlay,
                EffectReward = new AddPlayerThrowsCharmEffectReward { ThrowsValueToAdd = 1 },
            }
        );
        Play("66");
        Play("66");
        // Two hands give one throw each from the charm and one each from the mirror, so 4 come on
        // top of the initial 3.
        Assert.Equal(3 + 4, Service.Player.Stats.ThrowsAmount);

        // Locking the slot and ending the battle can both take the gift back, so one case does
        // both, to show that the throws do not fall below 3.
        if (isLockedFirst)
            Service.Charms.LockSlot(1);
        Game.Enemies[0].SetHealth(1);
        Play("66");
        Assert.Equal(3, Service.Player.Stats.ThrowsAmount);

        // Clearing the charms is one more occasion to take the gift back, and by now there must be
        // nothing left to take.
        Service.Charms.SetInitialCharmsSetup();
        Assert.Equal(3, Service.Player.Stats.ThrowsAmount);
    }

    [Fact]
    public void A_fragile_charm_pays_before_it_breaks_and_its_copier_falls_silent()
    {
        Fight("HandMirror");
        Equip(
            new HasChanceToDestroyAfterHandPlayedCharmEffect
            {
                ChanceToDestroy = 1f,
                ApplyCharmTriggerType = EffectTriggerType.OnHandPlay,
                EffectReward = new AddMultiCharmEffectReward { MultiplierValueToAdd = 3 },
            }
        );

        // The charm and its copy each add 3 to the multiplier of 2 before the break, giving 22 x 8
        // = 176.
        Assert.Equal(22 * (2 + 2 * 3), Play("66"));
        Assert.Equal("0:HandMirror", Game.EquippedCharms);
        Assert.True(Service.Table.CharmsHolder?.CharmSlots[1].IsEmpty);
        Assert.Equal(44, Play("66"));
    }

    [Fact]
    public void A_chance_is_rolled_at_every_asking_and_a_slot_level_improves_the_brush()
    {
        Fight("Paintbrush Comet");
        var (brush, comet) = (Service.Charms.EquippedCharms[0].CharmData, Service.Charms.EquippedCharms[1].CharmData);
        Service.Table.TableSlotLevels[0] = 6;

        // The ranges allow 50 either side of 250 and 300 in 1000 askings. A roll that was made
        // once and kept would give 0 or 1000 instead.
        Assert.InRange(Successes(comet, EffectTriggerType.OnHandPlay), 200, 300);
        Game.Pick(Game.Faces[..1]);
        Assert.InRange(Successes(brush, EffectTriggerType.OnSingleDicePlay), 250, 350);
        Assert.Contains("30%", brush.CharmConfig.Description(brush));

        static int Successes(CharmData charm, EffectTriggerType moment) =>
            Enumerable.Range(0, 1000).Count(_ => charm.CanApplyEffect(moment));
    }

    [Fact]
    public void Recast_dice_stay_recast_after_a_restart()
    {
        Fight("");
        Equip(
            new PlayedDiceHasChanceToChangeMaterialCharmEffect
            {
                ChangeMaterialChance = 1f,
                NewDiceConfig = Game.Material("Gold"),
                ApplyCharmTriggerType = EffectTriggerType.OnSingleDicePlay,
            }
        );

        Assert.Equal(44, Play("661"));
        Game.Restart();

        // Only the two sixes score in 661, so the 1 keeps its material and two Gold dice are
        // expected.
        Assert.Equal(2, Service.Bag.GetDiceMaterialsCount(Game.Material("Gold")));
    }

    [Theory]
    [InlineData("lock")]
    [InlineData("unequip")]
    [InlineData("end the run")]
    public void Straights_may_have_gaps_only_while_the_frog_is_at_work(string ending)
    {
        Fight("Leapfrog Ladder");
        // Neither hand is a plain straight. The ladder adds 20 to the small one, (25 + 12 + 20) x
        // 3 = 171, and 30 to the large one, (35 + 17 + 30) x 4 = 328.
        Assert.Equal((25 + 12 + 20) * 3, Play("1245", "12456"));
        Assert.Equal((35 + 17 + 30) * 4, Play("12356", "12356"));

        Action end = ending switch
        {
            "lock" => () => Service.Charms.LockSlot(0),
            "unequip" => () => Service.Charms.UnequipCharm(0),
            _ => Service.Charms.SetInitialCharmsSetup,
        };
        end();
        Game.SetFaces("12356");
        Game.Pick("12356");

        // Without gaps 12356 holds no run of four and no pair, so only the high die is left. Any
        // gapped rule still in force for this hand would show here.
        Assert.Equal(CombinationType.HighDice, Game.Board.CurrentCombinationType);
    }

    [Fact]
    public void The_shield_retriggers_only_when_the_next_blows_are_deadly()
    {
        Fight("CrackedShield");
        Assert.Equal(44, Play("66"));

        // The enemy's damage is set to exactly the player's current health, the smallest blow that
        // kills.
        Game.Enemies[0].SetDamage(Service.Player.CurrentHealth, punchScale: 0f);

        // The two sixes, worth 12 together, are counted four times: (10 + 48) x 2 = 116.
        Assert.Equal((10 + 4 * 12) * 2, Play("66"));
    }

    [Fact]
    public void The_compass_names_the_face_that_it_has_drawn()
    {
        Fight("Compass");
        var compass = Service.Charms.EquippedCharms[0].CharmData;
        // The face is drawn at random, so the end-of-battle reset is repeated until the
        // description names the wanted one.
        while (!compass.CharmConfig.Description(compass).Contains("Three"))
            compass.TryResetOnBattleEnd();

        Assert.Equal(44, Play("66"));
        // The product is 54.08, and the damage comes out as the whole number 54.
        Assert.Equal(54, Play("33", "33126")); // 16 x 2 x 1.3 x 1.3
    }

    [Fact]
    public void A_copy_reports_what_its_original_gives_from_the_original_slot()
    {
        Fight("HandMirror Whetstone");
        // Index 1 is the slot of the whetstone, not of the mirror, so the raised level can reach
        // the reported text only through the original.
        Service.Table.TableSlotLevels[1] = 6;
        var (mirror, whetstone) = (
            Service.Charms.EquippedCharms[0].CharmData,
            Service.Charms.EquippedCharms[1].CharmData
        );

        Assert.Equal(whetstone.CharmConfig.Effect!.GetApplyEffectParameters(whetstone), Parameters());
        Assert.Contains("+38", (string)Parameters()[0]);

        Service.Charms.UnequipCharm(whetstone);
        Assert.Empty(Parameters());

        // A local function and not a stored array, so that the mirror is asked anew after the
        // whetstone has gone.
        object[] Parameters() => mirror.CharmConfig.Effect!.GetApplyEffectParameters(mirror);
    }

    public static TheoryData<string> RewardlessConditions => ["clone", "straights"];

    [Theory]
    [MemberData(nameof(RewardlessConditions))]
    public void A_condition_that_is_its_own_reward_tells_of_no_other_and_takes_none_back(string kind)
    {
        Fight("");
        // The reward is one that would show: if the condition passed the revert on to it, the
        // player would lose a throw.
        var reward = new AddPlayerThrowsCharmEffectReward { ThrowsValueToAdd = 1 };
        CharmEffect effect =
            kind == "clone"
                ? new CloneFirstPlayedDiceCharmEffect { EffectReward = reward }
                : new AllowInconsecutiveStraightsCharmEffect { EffectReward = reward };
        var throws = Service.Player.Stats.ThrowsAmount;

        // Null stands in for the charm, so these two effects must answer without reading any charm
        // data.
        effect.RevertEffect(null);

        Assert.Equal(throws, Service.Player.Stats.ThrowsAmount);
        Assert.Empty(effect.GetApplyEffectParameters(null));
    }
}
