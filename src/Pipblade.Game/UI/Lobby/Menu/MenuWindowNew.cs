/*
 * Adds an energy price to the shared battle tab. Build gives the Play button two contents, a plain
 * label and a row with the price, and OnWindowOpened shows one of them according to the energy
 * config. TryPayForRun reads the same config when the run starts.
 */
namespace Pipblade.Game.UI.Lobby.Menu;

/// <summary>The battle tab: each realm's gate before its own scenery, and a Play button that may cost energy.</summary>
public sealed class MenuWindowNew : MenuWindowFacade
{
    private BiomesViewNew _biomesView = null!;
    private Node _battleButtonNormalContent = null!;
    private Node _battleButtonEnergyContent = null!;

    protected override int SelectedBiomeId => _biomesView.SelectedBiomeId;

    protected override void OnWindowOpened()
    {
        base.OnWindowOpened();
        _battleButtonNormalContent.SetActive(!EnergyRemoteConfig.Config.EnergyEnabled);
        _battleButtonEnergyContent.SetActive(EnergyRemoteConfig.Config.EnergyEnabled);
    }

    /// <summary>
    /// Runs are free while energy is disabled. Otherwise the cost comes from the carousel's
    /// RunCost, and a player who cannot afford it gets the refill popup and no run.
    /// </summary>
    protected override bool TryPayForRun()
    {
        if (!EnergyRemoteConfig.Config.EnergyEnabled)
            return true;

        var cost = _biomesView.RunCost;
        if (Service.Wallet.CanSpend(CurrencyType.Energy, cost))
            return Service.Wallet.TrySpend(CurrencyType.Energy, cost, TransactionPlacement.GameStartClassic);

        Service.UI.CreateWindow<EnergyRefillPopup>(WindowGroup.Popup);
        return false;
    }

    [Template]
    private static MenuWindowNew Build()
    {
        var window = Composing.Root<MenuWindowNew>().Stretch().Blocking();
        var carousel = window._biomesView = BiomesViewNew.Build(window);
        var play = window.AddControls();
        var priced = play.Face.Row(28f).Hidden();
        priced.Label("Lobby.Play", TextStyle.Title with { Size = 74f });
        // The carousel receives the button and the price label, while this window keeps only the
        // nodes that it switches between.
        carousel.StartButton = play;
        carousel.StartButtonText = priced.Label(TextStyle.Title);
        window._battleButtonNormalContent = play.Label.Node;
        window._battleButtonEnergyContent = priced.Node;
        return window;
    }
}
