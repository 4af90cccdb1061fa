namespace Pipblade.Game.UI.Modes.Treasure;

/// <summary>
/// Shows the floor that the player has reached. Opening it starts the mode, so turning back gives the mode up. A floor
/// that still waits for a realm is only shown: nothing could be entered from it.
/// </summary>
public sealed partial class TreasureHuntEnterIntroWindow : Window
{
    private KitButton _enterButton = null!;
    private Label _floorText = null!;
    private Label _chestNameText = null!;
    private Image _chestIcon = null!;
    private RectNode _rewardsContainer = null!;
    private Node _finishNextRealmNotice = null!;
    private Label _finishNextRealmText = null!;

    private static TreasureHuntGameMode? Hunt => Service.GameFlow.GetCurrentGameMode<TreasureHuntGameMode>();

    protected override void OnCreate()
    {
        if (!Service.GameFlow.TreasureHuntFloorState().IsOpen)
        {
            ShowClosedFloor();
            return;
        }

        Service.GameFlow.StartGameMode<TreasureHuntGameMode>();
        if (Hunt is not { } hunt)
            return;

        ShowFloor(hunt);
        hunt.DisableCombinations();
    }

    /// <summary>
    /// A run begun in front of a closed floor could only be given up: it would report a start that the player never
    /// made and hand out the floor's Essence only to take it back.
    /// </summary>
    private void ShowClosedFloor()
    {
        var floor = new TreasureHuntGameMode();
        try
        {
            ShowFloor(floor);
        }
        finally
        {
            floor.UnregisterSaveable();
        }
    }

    private void ShowFloor(TreasureHuntGameMode hunt)
    {
        var (chest, spread) = (hunt.CurrentTreasureChestConfig, hunt.Config.RewardFactorRange);
        _floorText.Text = Texts.Format("TreasureHunt.Floor", hunt.CurrentRoundNo);
        _chestNameText.Key = chest.ChestName;
        _chestIcon.Picture = chest.ChestIcon;
        foreach (var (currency, amount) in hunt.CurrentRewards)
        {
            PvpRewardView
                .Build(_rewardsContainer)
                .Setup(currency, MathF.Round(amount * (1f + spread.X)), MathF.Round(amount * (1f + spread.Y)));
        }

        _enterButton.SetActive(hunt.IsFloorOpen);
        _finishNextRealmNotice.SetActive(!hunt.IsFloorOpen);
        _finishNextRealmText.Text = Texts.Format("TreasureHunt.FinishRealm", hunt.RequiredRealmNo);
    }

    private void OnEnterButtonClicked()
    {
        Service.Sequence.StartSequence(new TreasureHuntSpawnShopSequence());
        Close();
    }

    private void OnExitButtonClicked()
    {
        if (Hunt is { } hunt)
        {
            hunt.EnableCombinations();
            Service.GameFlow.AbandonGame();
        }

        Close();
    }
}
