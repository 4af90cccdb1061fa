namespace Pipblade.Game.App.Cameras;

/// <summary>The points of view that the game can be seen from.</summary>
public enum CameraPlacement
{
    Main,
    ProgressionRoad,
}
