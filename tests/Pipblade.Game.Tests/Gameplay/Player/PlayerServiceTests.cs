/*
 * Checks how health is bounded, shielded and saved. The constructor runs anew for each case, so
 * each starts from full health, 100 of 100.
 */
namespace Pipblade.Game.Tests.Gameplay.Player;

public sealed class PlayerServiceTests : GameTest
{
    public PlayerServiceTests()
    {
        Game.Start();
        Player.SetInitialHealth();
    }

    private static PlayerService Player => Service.Player;

    [Theory]
    [InlineData(false, -500, 0)]
    [InlineData(false, 500, 100)]
    [InlineData(true, -5, 50)]
    [InlineData(true, 5, 55)]
    public void Health_stays_in_range_and_a_shield_stops_only_harm(bool shield, int amount, int expected)
    {
        Player.MinusHealthCheat(50);
        Player.ActivateShield(shield);
        // Health stands at 50 here, so the change is the expected value less 50: healing by 500
        // counts as 50, up to the maximum.
        Player.AddHealth(amount);

        Assert.Equal(
            (expected, expected - 50, shield),
            (Player.CurrentHealth, Player.ChangedHealthAmount, Player.ShieldActive)
        );
    }

    [Fact]
    public void A_higher_maximum_heals_a_lower_one_caps_and_both_are_saved()
    {
        Player.AddHealth(-10);
        Player.AddMaxHp(10);
        Assert.Equal((100, 110), (Player.CurrentHealth, Player.MaxHealth));

        // The maximum falls from 110 to 90 and pulls the health of 100 down with it.
        Player.AddMaxHp(-20);
        var record = Player.GetSaveData();
        // Resets both values first, so that the 90s can only come from the record.
        Player.SetInitialHealth();
        Player.SetFromSaveData(record);
        Assert.Equal((90, 90), (Player.CurrentHealth, Player.MaxHealth));
    }
}
