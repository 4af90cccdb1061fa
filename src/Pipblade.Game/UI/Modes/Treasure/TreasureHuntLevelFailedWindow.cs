/*
 * Shows the failure of a hunt's floor; the texts never vary, so the template sets them, and only
 * the chest's picture waits for OnCreate, staying empty if no hunt is running.
 */
namespace Pipblade.Game.UI.Modes.Treasure;

/// <summary>Says that the floor's chest has held.</summary>
public sealed class TreasureHuntLevelFailedWindow : ModeResultWindow
{
    protected override void OnCreate() =>
        Art.Picture = Service.GameFlow.GetCurrentGameMode<TreasureHuntGameMode>()?.CurrentTreasureChestConfig.ChestIcon;

    [Template]
    private static TreasureHuntLevelFailedWindow Build()
    {
        var window = BuildResult<TreasureHuntLevelFailedWindow>(
            "TreasureHuntLevelFailedReskinWindow Variant.TryNextTimeText_Title",
            "Common.Continue",
            "Backdrops/Vault"
        );
        window.Message.Key = "TreasureHunt.Result.FloorShut";
        window.ShowFailure();
        return window;
    }
}
