/*
 * Checks a locker that tests its conditions when its object is enabled and then runs its actions
 * on a button, a padlock and a prize. One test drives real conditions through the level service.
 * The other uses a recording Probe to see which conditions are asked and how their lines are
 * joined.
 */
namespace Pipblade.Game.Tests.Meta.Progression.Lockers;

public sealed class LockerTests : GameTest
{
    [Theory]
    [InlineData(false, "Complete Realm 1 Dungeon 4\n", true)]
    [InlineData(true, "Complete Realm 2 Dungeon 1\n", false)]
    public void A_locker_opens_at_its_next_showing_once_the_level_before_is_done(
        bool isSlowerPace,
        string description,
        bool opens
    )
    {
        Game.With(new SlowerPaceRemoteConfig { IsEnabled = isSlowerPace }).Start();
        var unlockLevel = new LevelProgress(1, 4, 1);
        var button = Service.UI.GetCanvas(WindowGroup.Popup).Clickable("Guarded");
        var (padlock, prize) = (button.Child(), button.Child());
        // The second level given to the condition applies under the slower pace, which is why the
        // same progress opens the button in one case only. The biome condition adds an empty line,
        // hence the line break at the end of the description.
        var locker = new OnEnableLocker
        {
            Conditions = [new MinLevelLockerCondition(unlockLevel, new(2, 1, 1)), new MinBiomeIdLockerCondition(0)],
            Actions =
            [
                new DisableButtonLockerAction(button),
                new EnableObjectLockerAction(padlock),
                new DisableObjectLockerAction(prize),
            ],
        };
        button.With(locker);

        Service.Level.HighestCompletedLevel = unlockLevel - 1;
        Assert.Equal((false, true, false), (button.Interactable, padlock.IsActive, prize.IsActive));
        Assert.Equal(description, locker.GetConditionDescription());

        // Progress alone does not refresh the locker. Hiding and showing the button enables it
        // again, and the conditions are then read anew.
        button.SetActive(false);
        button.SetActive(true);
        Assert.Equal((opens, !opens, opens), (button.Interactable, padlock.IsActive, prize.IsActive));
    }

    [Fact]
    public void Conditions_are_asked_in_order_until_one_fails_and_every_one_gives_its_line()
    {
        Game.Start();
        var asked = new List<string>();
        var locker = new OnEnableLocker
        {
            Conditions = [new Probe(true, "", asked), new Probe(false, "", asked), new Probe(true, "x", asked)],
        };

        Assert.True(new OnEnableLocker().IsConditionsMet());
        Assert.False(locker.IsConditionsMet());
        // Two entries show that the third probe, which would have logged "x", was not reached
        // after the failure.
        Assert.Equal(["", ""], asked);
        Assert.Equal("\n\nx", locker.GetConditionDescription());
    }

    private sealed class Probe(bool isMet, string description, List<string> asked) : BaseLockerCondition
    {
        public override bool IsConditionMet()
        {
            // Only the check is logged, so reading descriptions does not disturb the record of
            // calls.
            asked.Add(description);
            return isMet;
        }

        public override string GetConditionDescription() => description;
    }
}
