namespace Pipblade.Game.Gameplay.PowerUps;

/// <summary>So many of one power-up, as a purchase grants them.</summary>
public sealed record PowerUpsReward(PowerUpConfig PowerUpConfig, int Amount);
