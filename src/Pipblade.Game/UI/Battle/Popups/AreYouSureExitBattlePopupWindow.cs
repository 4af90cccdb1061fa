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
        _descriptionText.Key = DescriptionKeyOf(Service.GameFlow.CurrentGameMode?.GetType().Name);
    }

    private static string DescriptionKeyOf(string? gameMode) =>
        gameMode switch
        {
            "EndlessGameMode" => "ExitBattle.Endless",
            "GoldMineGameMode" => "ExitBattle.GoldMine",
            "TreasureHuntGameMode" => "ExitBattle.TreasureHunt",
            "PvPGameMode" => "ExitBattle.Pvp",
            _ => "ExitBattle.Classic",
        };
}
