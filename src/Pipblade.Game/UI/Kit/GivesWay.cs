namespace Pipblade.Game.UI.Kit;

/// <summary>
/// Something that shows for a moment and steps aside for the bubble of a thing held, such as the name of a hand just
/// unlocked: the bubble need not keep off it, and would otherwise be left standing off a place it has already left.
/// </summary>
public sealed class GivesWay : Component;
