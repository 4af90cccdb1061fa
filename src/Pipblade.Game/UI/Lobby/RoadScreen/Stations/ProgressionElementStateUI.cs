namespace Pipblade.Game.UI.Lobby.RoadScreen.Stations;

/// <summary>One of a road element's three looks: its prize, and the numbered point on the trail, where it has one.</summary>
public sealed record ProgressionElementStateUI(Node? ElementRef, Node? PointRef, Label? LevelIndexText)
{
    public void Show(bool element, bool point)
    {
        ElementRef?.SetActive(element);
        PointRef?.SetActive(point);
    }
}
