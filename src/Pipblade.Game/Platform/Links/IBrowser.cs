namespace Pipblade.Game.Platform.Links;

/// <summary>The player's web browser. Only a host with a window provides one.</summary>
public interface IBrowser
{
    void Open(Uri page);
}
