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

    protected override Rect? DrawnArea(DiceVisual target) => target.ScreenArea;

    // The dice that the lesson asks for make its hand, and would look spent if the shade lay over them.
    protected override bool StaysLit(DiceVisual target) => target.IsSelected;

    [Template]
    private static GameplayDiceTutorialWindow Build() => Compose<GameplayDiceTutorialWindow>();
}
