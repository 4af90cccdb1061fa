namespace Pipblade.Game.UI.Tooltips;

/// <summary>The two buttons under a charm that confirm or refuse replacing it, or removing it.</summary>
public sealed class ReplaceCharmUITooltipView : Component
{
    public event Action OnCloseButtonClicked = delegate { };
    public event Action OnReplaceButtonClicked = delegate { };

    /// <summary>Adds a hidden panel to a template; the key is the caption of the confirming button.</summary>
    public static ReplaceCharmUITooltipView Build(SceneObject parent, string confirmKey = "Tooltip.Replace")
    {
        var view = parent.Child<ReplaceCharmUITooltipView>().OutOfLayout().Hidden();
        var buttons = view.Bubble().At(0f, -160f).Sized(470f, 164f).Blocking().PoppingIn().AsRow(16f);
        buttons.Button(confirmKey, Tone.Green, () => Answer(view.OnReplaceButtonClicked)).Sized(290f, 112f);
        buttons.CloseButton(() => Answer(view.OnCloseButtonClicked)).Named("KeepCharm");
        return view;
    }

    public void Setup(CharmVisual charm)
    {
        Service.UI.TryClose<TooltipWindow>();
        var tooltip = TooltipWindow.Open();
        // The buttons stand under the charm while the bubble stands over it, and both move by the same shift.
        var buttons = (RectNode)Node.Children[0];
        var offset = ConfigsData.TooltipConfig.TooltipOffset.XY;
        tooltip.Companion = (Node, Rect.Around(buttons.AnchoredPosition - offset, buttons.Size));
        tooltip.Setup(charm, isUiSpace: false);
        StandAt(TooltipPlacement.ScreenPointOf(charm.Node, isUiSpace: false) + tooltip.TooltipShift.XY);
    }

    /// <summary>Moves the panel to a point of the screen, or as near to it as its buttons still fit.</summary>
    public void StandAt(Vector2 screenPoint)
    {
        var buttons = (RectNode)Node.Children[0];
        var box = Rect.Around(screenPoint + buttons.AnchoredPosition, buttons.Size);
        Node.ScreenPosition = screenPoint + TooltipPlacement.ShiftOntoScreen(box);
    }

    public void UnhookAllEvents() => (OnCloseButtonClicked, OnReplaceButtonClicked) = (delegate { }, delegate { });

    // The bubble goes with either answer even once the listeners are unhooked, or nothing would be left to close it.
    private static void Answer(Action listeners)
    {
        Service.UI.TryClose<TooltipWindow>();
        listeners();
    }
}
