namespace Pipblade.Playtest.Touring.Stops;

public sealed class DebugStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.IsDebug = true;
        game.StartInLobby();
        // A player some way in: something of every currency for the wallet's buttons to add to, and a figurine other
        // than the first, which the hero field names.
        foreach (var currency in Enum.GetValues<CurrencyType>())
            Service.Wallet.Add(currency, 5, TransactionPlacement.Unknown);
        Service.HeroFigurineService.EquipHero(1);
        game.PressKey(Key.F1);
        tour.Shoot("Cheats");
        game.Press("> Wallet");
        tour.Shoot("Wallet");
        game.PressKey(Key.F1);
        DebugService.ShowDebugMenu();
        tour.Shoot("Menu");
    }
}
