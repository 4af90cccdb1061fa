namespace Pipblade.Game.UI.Battle.Pointers;

/// <summary>Has the player pick the dice that a scripted throw calls for.</summary>
public sealed class GameplayDiceTutorialWindow()
    : TablePointerWindow<DiceVisual>("DiceTapTutorialConfig", ButtonName.DiceButton)
{
    public void QueueDiceTapTutorial(DiceVisual die) => Enqueue(die);

    protected override void Take(DiceVisual target)
    {
        // The flash would end by clearing the outline of the pick.
        target.StopUnlockedCombinationFlash();
        BoardManager.Current?.SelectDice(target, considerHandSize: true);
    }

    [Template]
    private static GameplayDiceTutorialWindow Build() => Compose<GameplayDiceTutorialWindow>();
}
