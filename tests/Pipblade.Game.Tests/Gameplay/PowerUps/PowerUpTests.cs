/*
 * Checks power-ups in battle and in their service: arming, spending, the limit on uses in a run,
 * buying and the tooltip of a long press. The battle tests press the real buttons and then compare
 * the buttons with the state of the board, the player and the service. Other tests set counts,
 * uses or content directly, which reaches cases that would take long to play. Remote settings and
 * changed content have to be in place before the game starts.
 */
namespace Pipblade.Game.Tests.Gameplay.PowerUps;

public sealed class PowerUpTests : BattleTest
{
    /// <summary>
    /// Sparring at a higher level, where the shield is already discovered. On plain Sparring its
    /// button is locked.
    /// </summary>
    private static BattleSetup Veteran => Sparring with { Level = new(1, 5, 2), Faces = "66213" };
    private static PowerUpsConfig All => ConfigsData.PowerUpsConfig;

    [Fact]
    public void Each_power_up_acts_once_and_cannot_be_wasted_while_armed()
    {
        Game.StartBattle(Veteran);
        foreach (var name in new[] { "DoubleHit", "Shield" })
            Game.Press(name);
        // A discard is not an attack, so both power-ups must still be armed after it and their
        // buttons still off.
        Game.Discard("1");
        Assert.False(Game.CanPress("DoubleHit") || Game.CanPress("Shield"));

        Game.PlayHand("66");
        Assert.Equal((88u, 100), (Board.RoomTotalDamage, Service.Player.CurrentHealth));
        // The played hand has used up both effects, so they may be armed again.
        Assert.True(Game.CanPress("DoubleHit") && Game.CanPress("Shield"));

        Game.Press("Reroll");
        Assert.False(Game.CanPress("Reroll"));
        // While the reroll is under way a tap on a die must select nothing.
        Game.Press(Board.DiceOnBoard[0]);
        Assert.Empty(Board.SelectedDice);
        Game.WaitForHand();
        Assert.True(Game.CanPress("Reroll"));

        Game.Restart();
        // Each configured power-up was used once above, and the restart shows that the spending
        // was saved. One added to the content without a press here would fail this check.
        Assert.All(
            ConfigsData.PowerUpConfigs.Configs,
            each => Assert.Equal(each.DefaultCount - 1, Service.PowerUps.PowerupAvailable(each))
        );
    }

    /// <summary>
    /// A held power-up is off while its tooltip shows, even through a new round, and afterwards is only as usable as
    /// the round then leaves it; a tap uses it as ever.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(BoardState.AfterRound, false)]
    [InlineData(BoardState.DuringRound, true)]
    public void A_long_press_explains_a_power_up_without_using_it(BoardState? meanwhile, bool isUsableAfter)
    {
        Game.StartBattle(Veteran);
        var button = Game.FindAll<KitButton>().Single(each => each.Node.Name == "Shield");

        Game.Hold(
            button,
            1f,
            () =>
            {
                Assert.NotNull(Game.Find<TooltipWindow>());
                if (meanwhile is { } state)
                {
                    // Ends the round first, so that the case for DuringRound passes through a real
                    // change of round while the button is held.
                    Board.SetState(BoardState.AfterRound);
                    Board.SetState(state);
                }
                // Checked during the hold: even a round that has just begun must not switch the
                // button back on.
                Assert.False(button.Interactable);
            }
        );
        Game.Step(3);

        Assert.Equal(
            (null, false, isUsableAfter),
            (Game.Find<TooltipWindow>(), Service.Player.ShieldActive, button.Interactable)
        );
        if (!isUsableAfter)
            return;

        Game.Press(button);
        Assert.True(Service.Player.ShieldActive);
    }

    [Fact]
    public void The_limit_holds_for_the_whole_run_and_is_lifted_with_its_end()
    {
        // A limit of one use makes the single shield below exhaust the whole run.
        Game.With(new PowerUpsRemoteConfig { DiscardLimit = 1 }).StartBattle(Veteran);
        Game.Press("Shield");
        Game.PlayHand("66");
        Assert.False(Game.CanPress("Shield"));

        Service.GameFlow.ExitBattle();
        Game.PassResults();

        // The service is asked, as the battle and its buttons are gone. Only the limit stood in
        // the way, for the button was off after a single use.
        Assert.True(Service.PowerUps.HasPowerUp(All.ShieldConfig));
    }

    [Fact]
    public void An_effect_may_be_authored_with_a_sound_of_its_own()
    {
        Game.ContentFolder = ContentWith(
            "Configs/PowerUps/PowerUps.yaml",
            "[!ShieldPowerUpEffect {}]",
            "[!ShieldPowerUpEffect { SoundName: Shield }]"
        );
        Game.Start();

        Assert.Equal("Shield", All.ShieldConfig.PowerUpsEffects.Single().SoundName);
    }

    [Theory]
    [InlineData(0, 2, false, true)]
    [InlineData(3, 2, true, false)]
    [InlineData(3, 4, false, false)]
    [InlineData(0, 4, false, false)]
    public void What_the_button_may_do_follows_the_count_and_the_runs_uses(int count, int uses, bool has, bool buys)
    {
        Game.With(new PowerUpsRemoteConfig { DiscardLimit = 4 }).Start();
        var (powerUps, shield) = (Service.PowerUps, All.ShieldConfig);
        powerUps.CheatResetPowerUps();
        powerUps.AddPowerUp(shield, count);
        // Written straight into the table of uses, in place of playing that many hands.
        powerUps.PowerUpsUsedCount[shield.Name] = uses;

        Assert.Equal((has, buys), (powerUps.HasPowerUp(shield), powerUps.DontHavePowerUpButCanConsumed(shield)));
    }

    [Fact]
    public void One_not_yet_discovered_is_locked_and_one_that_has_run_out_can_be_bought()
    {
        Game.StartBattle(Sparring);
        Assert.False(Game.CanPress("Shield"));
        // Still looked at to learn what opens it, so that a lesson's hand beside it keeps off it as off any control.
        var shield = Game.FindAll<KitButton>().Single(button => button.Node.Name == All.ShieldConfig.Name).RectNode;
        Assert.Contains(shield.ScreenRect, HandPlacement.ControlAreas(Rect.Around(Vector2.Zero, Vector2.Zero)));

        // Takes away the stock, so that the press below offers a purchase instead of arming the
        // double hit.
        Service.PowerUps.CheatPowerUpAdd(All.DoubleAttackConfig.Name, -5);
        Game.Press("DoubleHit");

        Game.SetBalance(CurrencyType.Gems, 100);
        Game.Press("BuyPowerUp");
        Game.WaitUntilGone<PowerupBuyExtraWindow>();

        // Buying adds one to the stock but must not arm it.
        Assert.Equal(
            (1, false),
            (Service.PowerUps.PowerupAvailable(All.DoubleAttackConfig), Service.Player.DoubleHitActive)
        );
        Assert.Equal(70, Service.Wallet.GetAmountOf(CurrencyType.Gems));
    }
}
