namespace Pipblade.Game.UI.Widgets.Colors;

/// <summary>A rarity's colour, and the effects of a charm that has it.</summary>
public sealed class RarityColorData
{
    public required ItemRarity Rarity { get; init; }
    public required Color Color { get; init; }
    public ParticleEffect? RarityEffectPrefab { get; init; }
    public ParticleEffect? CharmTriggerEffectPrefab { get; init; }
}

/// <summary>How one kind of number is marked in a text.</summary>
public sealed class TextColorsData
{
    public required TextColorType TextColorType { get; init; }
    public required Color Color { get; init; }

    /// <summary>The tag of the inline icon that goes with the number.</summary>
    public string TextSpriteId { get; init; } = "";
}

/// <summary>The colours of one upgrade level's badge.</summary>
public sealed record CombinationLevelColorData(Color TextColor, Color BackgroundColor);

/// <summary>A shift of a picture's colours; all zero leaves it as drawn.</summary>
public readonly record struct UIEffectSetting(float Hue, float Saturation, float Value);
