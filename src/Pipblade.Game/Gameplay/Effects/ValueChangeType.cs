namespace Pipblade.Game.Gameplay.Effects;

/// <summary>How a reward reads its authored amount.</summary>
public enum ValueChangeType
{
    Percent = 0,
    Absolute = 1,
}
