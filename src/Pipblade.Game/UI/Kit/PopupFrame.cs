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
