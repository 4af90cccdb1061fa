namespace Pipblade.Engine.UI.Layouts;

/// <summary>A component that knows how much room its content wants.</summary>
public interface ILayoutSize
{
    float PreferredWidth { get; }

    /// <summary>The height wanted at the node's present width; layouts settle all widths before they ask.</summary>
    float PreferredHeight { get; }
}
