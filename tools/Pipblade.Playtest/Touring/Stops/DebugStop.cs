namespace Pipblade.Playtest.Touring.Stops;

public sealed class DebugStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.IsDebug = true;
        game.StartInLobby();
        game.PressKey(Key.F1);
        tour.Shoot("Cheats");
        game.Press("> Wallet");
        tour.Shoot("Wallet");
        game.PressKey(Key.F1);
        DebugService.ShowDebugMenu();
        tour.Shoot("Menu");
    }
}
