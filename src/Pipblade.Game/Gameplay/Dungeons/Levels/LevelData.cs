namespace Pipblade.Game.Gameplay.Dungeons.Levels;

/// <summary>One level of a dungeon: its position, from 1, and its room.</summary>
public sealed record LevelData(int OrderNo, DungeonRoomData RoomData);
