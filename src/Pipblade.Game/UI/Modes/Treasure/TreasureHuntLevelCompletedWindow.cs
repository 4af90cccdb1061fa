/*
 * Ends a chest level with one of two outcomes, chosen in OnCreate from the current mode and the
 * board's submode. A broken chest shows its open picture and grants its rewards; a shut one in a
 * dungeon room turns the same window into a failure that grants nothing. The template is worded
 * for the first outcome, so LeaveShut has to replace title and button text.
 */
namespace Pipblade.Game.UI.Modes.Treasure;

/// <summary>Pays out a broken chest. A dungeon's treasure room also ends here when its chest stayed shut.</summary>
public sealed class TreasureHuntLevelCompletedWindow : ModeResultWindow
{
    protected override void OnCreate()
    {
        // A hunt matches whatever the submode is. The broken room must stand before the plain room
        // case, which would match it too. Any other pairing leaves the window as built and grants
        // nothing.
        switch (Service.GameFlow.CurrentGameMode, ClassicBoardMode.Current?.CurrentSubmode)
        {
            case (TreasureHuntGameMode hunt, _):
                Open(hunt.CurrentTreasureChestConfig, hunt.CurrentRewards);
                break;
            case (ClassicGameMode, TreasureChestClassicSubmode { IsChestBroken: true } room):
                Open(room.Chest, room.Chest.BaseRewards);
                break;
            case (ClassicGameMode, TreasureChestClassicSubmode room):
                LeaveShut(room.Chest);
                break;
        }
    }

    [Template]
    private static TreasureHuntLevelCompletedWindow Build() =>
        BuildResult<TreasureHuntLevelCompletedWindow>(
            "TreasureHuntLevelCompleteWindow.Text_Title",
            "Common.Claim",
            "Backdrops/Vault"
        );

    private void Open(TreasureChestConfig chest, List<CurrencyPair> rewards)
    {
        // A chest without an open picture keeps its ordinary one.
        Art.Picture = chest.OpenChestIcon ?? chest.ChestIcon;
        Message.Key = chest.ChestName;
        rewards.ForEach(reward => Grant(reward, TransactionPlacement.TreasureHunt));
    }

    private void LeaveShut(TreasureChestConfig chest)
    {
        ShowFailure();
        Art.Picture = chest.ChestIcon;
        Title.Label.Key = "TreasureHuntLevelFailedReskinWindow Variant.TryNextTimeText_Title";
        Message.Key = "TreasureHunt.Result.RoomShut";
        ContinueButton.Label.Key = "Common.Continue";
    }
}
