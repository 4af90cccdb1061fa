namespace Pipblade.Playtest.Touring.Stops;

/// <summary>The kit's two showcases, to hold against the design pictures.</summary>
public sealed class KitStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.Start().CloseLobby();
        Service.UI.CreateWindow(CardsShowcase.Template, WindowGroup.Popup);
        tour.Shoot("Cards");
        Service.UI.CreateWindow(ControlsShowcase.Template, WindowGroup.Popup);
        tour.Shoot("Controls");
    }
}
