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
        game.ScrollTo(game.FindAll<DDMSubmenu>()[^1]);
        game.Press("> Languages");
        game.ScrollTo(game.FindAll<DDMCheckbox>()[^1]);
        tour.Shoot("CheatsEnd");
        game.PressKey(Key.F1);
        DebugService.ShowDebugMenu();
        tour.Shoot("Menu");
    }
}

/// <summary>The cheat screen opened in a battle, where Win and Lose can be pressed.</summary>
public sealed class DebugBattleStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.IsDebug = true;
        game.StartBattle();
        game.PressKey(Key.F1);
        tour.Shoot("Cheats");
    }
}
