namespace Pipblade.Game.App.Extensions;

/// <summary>Tells presses on the interface from presses on the table.</summary>
public static class EventSystemExtension
{
    public static bool IsPointerOverUI() => PointerDispatcher.Hit(Pointer.Position) is not null;
}
