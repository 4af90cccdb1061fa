namespace Pipblade.Game.App.Configuration;

/// <summary>Every configuration record of the game, loaded once at start-up.</summary>
public sealed partial class ConfigsData;
