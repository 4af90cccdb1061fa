/*
 * Starts a battle with a lesson that locks dice selection on the board and stops at a tap with no
 * button to point at, then checks that selection works again.
 */
using Kind = Pipblade.Game.UI.Guidance.Tutorials.UITutorialInteractionType;

namespace Pipblade.Game.Tests.UI.Guidance;

public sealed class SelectionLockTests : BattleTest
{
    [Fact]
    public void A_lesson_that_is_cut_short_lets_the_dice_be_picked_again()
    {
        Game.StartBattle(Sparring);
        Kind[] steps = [Kind.DisableSelectionOnBoard, Kind.WaitForManualStep, Kind.Tap, Kind.EnableSelectionOnBoard];
        var lesson = new TutorialDataConfig
        {
            Name = "Locking",
            TutorialSteps =
            [
                .. steps.Select(kind => new TutorialStep
                {
                    UITutorialInteractionType = kind,
                    ButtonName = ButtonName.SampleButton,
                }),
            ],
        };
        ConfigsData.Tutorial.TutorialDataConfigs.Add(lesson);
        Service.Tutorial.StartTutorial(lesson);
        Game.Run(0.3f);
        Assert.False(Board.InputSelectionEnabled);

        // Leaving the manual step brings up the tap, which finds no SampleButton in the battle, so
        // the lesson is cut short while its lock still holds.
        Service.Tutorial.NotifyManualStepProgress();
        Game.Run(0.3f);

        Game.ExpectError("SampleButton not found");
        Assert.True(Board.InputSelectionEnabled);
    }
}
