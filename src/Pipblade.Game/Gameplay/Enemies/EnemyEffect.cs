namespace Pipblade.Game.Gameplay.Enemies;

/// <summary>An enemy's ability: applies its reward at its trigger.</summary>
public class EnemyEffect : Effect;
