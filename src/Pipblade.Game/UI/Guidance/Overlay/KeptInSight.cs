namespace Pipblade.Game.UI.Guidance.Overlay;

/// <summary>
/// A picture that a lesson's hand keeps off, as it does texts and dice: a part that a player looks for and would miss.
/// </summary>
public sealed class KeptInSight : Component;
