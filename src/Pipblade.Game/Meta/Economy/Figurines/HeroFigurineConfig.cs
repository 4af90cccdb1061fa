namespace Pipblade.Game.Meta.Economy.Figurines;

/// <summary>The place for settings that all figurines share; there are none so far.</summary>
public sealed class HeroFigurineConfig : ConfigRecord;
