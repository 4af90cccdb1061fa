namespace Pipblade.Game.UI.Battle.Map.Nodes;

/// <summary>The three looks of a room on the map, of which one is showing.</summary>
public sealed record RoomLooks(Node Locked, Node Active, Node Completed)
{
    public void Show(bool isActive, bool isLocked)
    {
        Active.SetActive(isActive);
        Locked.SetActive(!isActive && isLocked);
        Completed.SetActive(!isActive && !isLocked);
    }
}
