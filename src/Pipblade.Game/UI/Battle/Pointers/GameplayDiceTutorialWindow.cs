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

    // The light round a die stops at the felt's edge, so that the tray's rim beside it stays in the shade.
    protected override Rect? LitWithin
    {
        get
        {
            if (Camera.Main is not { } camera)
                return null;
            var felt = DiceTray.Felt;
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (var i = 0; i < 4; i++)
            {
                var corner = felt.Min + felt.Size * new Vector2(i & 1, i >> 1);
                var seen = camera.WorldToScreen(new Vector3(corner.X, 0f, corner.Y));
                (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
            }

            return Rect.FromCorners(min, max);
        }
    }

    // The dice that the lesson asks for make its hand, and would look spent if the shade lay over them.
    protected override bool StaysLit(DiceVisual target) => target.IsSelected;

    [Template]
    private static GameplayDiceTutorialWindow Build() => Compose<GameplayDiceTutorialWindow>();
}
