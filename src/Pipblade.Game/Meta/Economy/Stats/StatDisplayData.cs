namespace Pipblade.Game.Meta.Economy.Stats;

/// <summary>One finished row of an upgrade screen.</summary>
public sealed record StatDisplayData(Picture? Icon = null, string Name = "", string Value = "");
