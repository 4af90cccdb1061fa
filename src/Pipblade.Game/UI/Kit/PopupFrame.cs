namespace Pipblade.Game.UI.Kit;

/// <summary>A popup's panel, with the parts round it. What is added to it goes on the panel.</summary>
public sealed class PopupFrame : Component
{
    /// <summary>The room to leave round the content, for the ribbon and the panel's edge.</summary>
    public static Insets Margin => (48f, 110f, 48f, 60f);

    /// <summary>The shade over the rest of the screen, which stops the pointer.</summary>
    public Image Shade { get; internal set; } = null!;
    public Ribbon Ribbon { get; internal set; } = null!;
    public Label Title => Ribbon.Label;

    /// <summary>Hidden if the popup was built without a way to close it.</summary>
    public KitButton CloseButton { get; internal set; } = null!;

    protected override void OnCreate()
    {
        if (Node.GetInParents<PoppingFader>() is null)
            this.PoppingIn();
    }
}

/// <summary>
/// A click on the shade round a popup presses the popup's red cross, as a click beside a window closes it anywhere
/// else. A popup without a cross, such as one that must be answered, stays, and so does one whose cross is switched off.
/// </summary>
internal sealed class ClosesFromShade : Component, IClickHandler
{
    public required Button Cross { get; init; }

    public void OnClick(PointerEvent pointer)
    {
        if (Cross.Node.IsActiveInHierarchy && Cross.IsUsable)
            Cross.OnClick(pointer);
    }
}
