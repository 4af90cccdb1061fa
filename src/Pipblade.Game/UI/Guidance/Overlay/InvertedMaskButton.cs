namespace Pipblade.Game.UI.Guidance.Overlay;

/// <summary>The hole in the tutorial's cover. It takes the tap in place of the button that is seen through it.</summary>
public sealed class InvertedMaskButton : Button;
