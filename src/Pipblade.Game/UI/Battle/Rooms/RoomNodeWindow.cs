namespace Pipblade.Game.UI.Battle.Rooms;

/// <summary>A room of the map that is played out in a window and counts as a level.</summary>
public abstract class RoomNodeWindow : Window
{
    /// <summary>Moves the run on. It comes before the close, at which the map looks again.</summary>
    protected static void FinishRoom()
    {
        Service.Level.IncrementCurrentLevelNo();
        Service.Save.Commit();
    }
}
