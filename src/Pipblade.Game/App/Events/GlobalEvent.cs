namespace Pipblade.Game.App.Events;

/// <summary>The base of the messages sent through <see cref="GlobalEventService"/>.</summary>
public class GlobalEvent;
