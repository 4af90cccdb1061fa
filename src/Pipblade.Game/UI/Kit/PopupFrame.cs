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

    /// <summary>Whether a popup opened later stands over this one, whose cross is then put away.</summary>
    public bool IsCovered { get; private set; }

    /// <summary>Whether the cross was put away for the cover, and so comes back with it.</summary>
    private bool _hidCross;

    protected override void OnCreate()
    {
        if (Node.GetInParents<PoppingFader>() is null)
            this.PoppingIn();
    }

    /// <summary>
    /// A popup opened over another, such as the offer of a missing currency over the window that asked for it, is often
    /// the same width, and two red crosses would lie on each other; only the top one can be pressed, so only it shows.
    /// </summary>
    protected override void OnEnable()
    {
        Stage.Local<OpenPopups>().Add(this);
        CoverAllButTop();
    }

    protected override void OnDisable()
    {
        Stage.Local<OpenPopups>().Remove(this);
        SetCovered(false);
        CoverAllButTop();
    }

    private static void CoverAllButTop()
    {
        var open = Stage.Local<OpenPopups>();
        for (var index = 0; index < open.Count; index++)
            open[index].SetCovered(index < open.Count - 1);
    }

    private void SetCovered(bool isCovered)
    {
        IsCovered = isCovered;
        // A frame being built is enabled before it has its cross.
        if ((Button?)CloseButton is not { } cross)
            return;

        if (isCovered && !_hidCross && cross.Node.IsActive)
        {
            cross.SetActive(false);
            _hidCross = true;
        }
        else if (!isCovered && _hidCross)
        {
            cross.SetActive(true);
            _hidCross = false;
        }
    }

    /// <summary>In the order they were opened.</summary>
    private sealed class OpenPopups : List<PopupFrame>;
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
