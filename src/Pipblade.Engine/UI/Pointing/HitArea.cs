namespace Pipblade.Engine.UI.Pointing;

/// <summary>Makes its rectangle stop the pointer, whether or not anything is drawn there.</summary>
public sealed class HitArea : Component
{
    /// <summary>How far the area reaches beyond the rectangle, to make a small control easy to hit.</summary>
    public float Margin { get; set; }
}
