/*
 * Runs the steps from a tap on Play to the start of a classic run. PlayButtonClick starts Play,
 * which may first offer blessings and wait for that popup to close, and then PlayGame takes
 * payment, picks the level and starts the mode. Derived windows supply the selected realm and may
 * override the payment.
 */
namespace Pipblade.Game.UI.Lobby.Menu;

/// <summary>The lobby's battle tab, whichever of its two windows is listed: Play starts a run in the realm that is showing.</summary>
public abstract partial class MenuWindowFacade : Window, NewUiFacade
{
    private PlayerInfo _playerInfo = null!;
    /// <summary>
    /// Stays set while the blessings popup is awaited, so that a second tap cannot start another
    /// run.
    /// </summary>
    private bool _isStarting;

    public BlessingsButton BlessingsButton { get; private set; } = null!;

    protected abstract int SelectedBiomeId { get; }

    public void PlayButtonClick()
    {
        if (!_isStarting && !IsClosing && Service.GameFlow.CanStartRun)
            Play().Forget();
    }

    public void PlayGame()
    {
        // Payment comes first, so a refusal leaves the level, the tokens and the window as they
        // were.
        if (!TryPayForRun())
            return;

        if (!ContinuesAtCurrentLevel())
            Service.Level.SetStartingLevelForBiome(SelectedBiomeId);
        Service.Combinations.SetBeforeBattleTokens();
        Service.GameFlow.StartGameMode<ClassicGameMode>();
        Close();
    }

    protected virtual bool TryPayForRun() => true;

    protected override void OnWindowOpened() => _playerInfo.SetUp();

    private static FrameTask OfferBlessingsAfterLoss()
    {
        var blessings = Service.BlessingsService;
        if (
            blessings.IsBlessingMechanicUnlocked()
            && !blessings.IsAnyBlessingActive()
            && Service.GameFlow.WasPreviousClassicBattleLost
        )
            return Service
                .UI.CreateWindow<BlessingsPopupWindow>(WindowGroup.Popup)
                .With(popup => popup.Setup(true))
                .CloseTask;

        return FrameTask.Completed;
    }

    private async FrameTask Play()
    {
        _isStarting = true;
        try
        {
            await OfferBlessingsAfterLoss();
            // The window may have begun to close while the popup was up, and then no run starts.
            if (!IsClosing)
                PlayGame();
        }
        finally
        {
            _isStarting = false;
        }
    }

    /// <summary>
    /// Keeps the player's level if it lies in the selected realm and dungeons remain. With a
    /// maximum of 20, a highest completed dungeon of 12 continues, while 20 goes back to the
    /// realm's starting level.
    /// </summary>
    private bool ContinuesAtCurrentLevel() =>
        Service.Level.GetCurrentLevel().BiomeId == SelectedBiomeId
        && Service.ProgressionRoad.HighestCompletedContinuousDungeonNo < Service.Level.MaxContinuousDungeonNo();
}
