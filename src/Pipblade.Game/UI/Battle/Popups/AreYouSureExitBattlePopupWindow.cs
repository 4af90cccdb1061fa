namespace Pipblade.Game.UI.Battle.Popups;

/// <summary>Asks before leaving a battle, and says what leaving costs in this mode.</summary>
public sealed partial class AreYouSureExitBattlePopupWindow : Window
{
    private Label _descriptionText = null!;

    public void ExitButtonClicked()
    {
        Service.GameFlow.ExitBattle();
        Close();
    }

    public void CancelButtonClicked() => Close();

    protected override void OnCreate()
    {
        if (Service.GameFlow.CurrentGameMode is { } mode)
            _descriptionText.Key = DescriptionKeyOf(mode.GetType().Name);
        Service.GameFlow.OnStateChanged += CloseWithBattle;
    }

    protected override void OnDestroy() => Service.GameFlow.OnStateChanged -= CloseWithBattle;

    // A hand that was already playing can end the battle behind the question.
    private void CloseWithBattle(GameState current, GameState previous) => Close();

    private static string DescriptionKeyOf(string gameMode) =>
        gameMode switch
        {
            nameof(EndlessGameMode) => "ExitBattle.Endless",
            nameof(GoldMineGameMode) => "ExitBattle.GoldMine",
            nameof(TreasureHuntGameMode) => "ExitBattle.TreasureHunt",
            nameof(PvPGameMode) => "ExitBattle.Pvp",
            _ => "ExitBattle.Classic",
        };
}
