namespace Pipblade.Game.UI.Framework.Windows;

/// <summary>The canvases that windows open on, from the back to the front.</summary>
public enum WindowGroup
{
    Underlay,
    Default,
    Popup,
    Overlay,
}
