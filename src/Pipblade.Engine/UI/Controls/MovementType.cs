namespace Pipblade.Engine.UI.Controls;

/// <summary>What scrolled content does at its ends.</summary>
public enum MovementType
{
    Unrestricted,
    Elastic,
    Clamped,
}
