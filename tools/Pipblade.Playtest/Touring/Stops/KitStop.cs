namespace Pipblade.Playtest.Touring.Stops;

/// <summary>The kit's showcases, to hold against the design pictures, and the coats that can glow over a mesh.</summary>
public sealed class KitStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.Start().CloseLobby();
        Service.UI.CreateWindow(CardsShowcase.Template, WindowGroup.Popup);
        tour.Shoot("Cards");
        Service.UI.CreateWindow(ControlsShowcase.Template, WindowGroup.Popup);
        tour.Shoot("Controls");
        Service.UI.CreateWindow(OverlayShowcase.Template, WindowGroup.Popup);
        tour.Shoot("Coats");
    }
}
