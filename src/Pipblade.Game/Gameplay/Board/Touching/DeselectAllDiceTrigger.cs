namespace Pipblade.Game.Gameplay.Board.Touching;

/// <summary>A press on the bare felt puts all picked dice back.</summary>
public sealed class DeselectAllDiceTrigger : Component, IColliderPressHandler
{
    /// <summary>A stray press must not undo a pick that a lesson is waiting on.</summary>
    private static bool IsInTutorial =>
        !Service.Level.IsInEndlessMode
        && Service.Level.HighestCompletedLevel < ConfigsData.Tutorial.LastTutorialLevel - 1;

    public void OnColliderDown()
    {
        if (Service.GameFlow.State != GameState.Gameplay || Service.UI.IsPointerOverUI() || IsInTutorial)
            return;

        if (Service.GameFlow.CurrentGameMode is PvPGameMode && Service.PvpService.SecondsLeft <= 0)
            return;
        BoardManager.Current?.DeselectAllDice();
    }
}
