namespace Pipblade.Game.UI.Battle.Hud;

/// <summary>Offers to leave the battle. A new player is not shown it.</summary>
public sealed class ExitBattleButton : Component
{
    private const int LastLevelWithoutExit = 3;

    public static ExitBattleButton Build(SceneObject parent) =>
        parent.IconButton("Leave", ExitBattle).Named("ExitBattle").Node.Add<ExitBattleButton>();

    public static void ExitBattle()
    {
        // The screen outlasts the battle for a moment, and by then there is nothing left to leave.
        if (Service.GameFlow.State == GameState.Gameplay)
            Service.UI.CreateWindow<AreYouSureExitBattlePopupWindow>(WindowGroup.Popup);
    }

    protected override void OnStart() =>
        SetActive(Service.Level.GetCurrentLevel().ConvertToOldLevelNo() > LastLevelWithoutExit);
}
