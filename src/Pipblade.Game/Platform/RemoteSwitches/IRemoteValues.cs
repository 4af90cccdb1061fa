namespace Pipblade.Game.Platform.RemoteSwitches;

/// <summary>Where the remote switches come from.</summary>
public interface IRemoteValues
{
    /// <summary>The record delivered for this player, or one with the defaults.</summary>
    T GetItem<T>()
        where T : class, new();
}
