namespace Pipblade.Game.Gameplay.Tables;

/// <summary>The condition of a table's own effect. It has no counter, so it is always asked without data.</summary>
public class TableEffect : Effect;
