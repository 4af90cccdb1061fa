namespace Pipblade.Game.Gameplay.Dungeons.Levels;

/// <summary>Which of a realm's two lists a dungeon is in, and where, from 0.</summary>
public readonly record struct DungeonIdData(int Index, bool IsLooped);
