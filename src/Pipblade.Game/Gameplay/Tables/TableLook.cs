namespace Pipblade.Game.Gameplay.Tables;

/// <summary>The pictures that set one table apart from the others.</summary>
public sealed class TableLook
{
    /// <summary>The frame and apron of the tray, from above.</summary>
    public required Picture Wood { get; init; }
    public required Picture Felt { get; init; }
    public required Picture Socket { get; init; }

    /// <summary>The apron without its sockets, as screens show it.</summary>
    public required Picture Rack { get; init; }

    /// <summary>The whole table without its sockets, as screens show it.</summary>
    public required Picture Display { get; init; }
}
