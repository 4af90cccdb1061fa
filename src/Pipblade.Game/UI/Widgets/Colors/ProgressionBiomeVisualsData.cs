namespace Pipblade.Game.UI.Widgets.Colors;

/// <summary>How a realm looks behind its battles and on the progression road.</summary>
public sealed class ProgressionBiomeVisualsData
{
    public required Material NormalEnemyBackgroundMaterial { get; init; }

    public ITemplate<BiomeBackgroundUI>? BiomeBackgroundUI { get; init; }
    public Picture? GateImage { get; init; }
    public Color GlowColor { get; init; } = Color.White;
    public bool SpikesActive { get; init; }
    public UIEffectSetting BigFireSetting { get; init; }
    public UIEffectSetting SmallFireSetting { get; init; }
    public UIEffectSetting SpikeSetting { get; init; }
}
