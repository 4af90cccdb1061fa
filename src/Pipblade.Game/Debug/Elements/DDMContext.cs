namespace Pipblade.Game.Debug.Elements;

/// <summary>Where a debug element goes, and the menu that it can turn pages of.</summary>
public readonly record struct DDMContext(DDMMain Main, Node Parent, DebugItemsConfig Config);
