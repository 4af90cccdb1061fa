using System.Globalization;
using System.Text.RegularExpressions;

namespace Pipblade.Game.UI.Tooltips;

/// <summary>A bubble that explains the thing under the player's finger, and keeps itself on the screen.</summary>
public sealed partial class TooltipWindow : Window
{
    private RectNode _tooltipHolder = null!;
    private RectNode _tooltipContent = null!;
    private Label _tooltipValueText = null!;
    private UIAnimation _tooltipAnimation = null!;
    private Image _tail = null!;

    /// <summary>How far from the bubble's corners its tail may stand, clear of their rounding.</summary>
    private const float TailRoom = 60f;

    /// <summary>How far a bubble may be raised and keep its tail.</summary>
    private const float TailReach = 100f;

    /// <summary>Where the tail stands over the holder's point, tucked under the bubble's lower edge.</summary>
    private const float TailHeight = 6f;

    public Node? TooltipTarget { get; private set; }

    /// <summary>The bubble, where it stands once it has been kept on the screen.</summary>
    public RectNode Bubble => _tooltipContent;

    /// <summary>How far the bubble had to move to stay on the screen.</summary>
    public Vector3 TooltipShift { get; private set; }

    public string Text => _tooltipValueText.Text;

    /// <summary>
    /// A panel that stands with the bubble and moves by the same shift, and its box round the holder's point; the bubble
    /// is placed so that neither hides what it should not.
    /// </summary>
    public (Node Panel, Rect Box)? Companion { get; set; }

    private static Vector2 Offset => ConfigsData.TooltipConfig.TooltipOffset.XY;

    public static TooltipWindow Open() => Service.UI.CreateWindow<TooltipWindow>(WindowGroup.Overlay);

    /// <summary>A name in gold, and under it what the thing does.</summary>
    public static string Describe(string title, string description) =>
        title.WrapInColor(Tone.Gold.Light).WrapInSizePercent(115)
        + (
            description.Length == 0 ? "" : Environment.NewLine + Environment.NewLine.WrapInSizePercent(30) + description
        );

    /// <summary>Rounds the last number with a decimal comma on each line to two decimals at the most.</summary>
    public static string TrimLastFloatToOneDecimal(string text) =>
        LastCommaNumber()
            .Replace(
                text,
                // A number too large for a float reads as infinite, which is no number to show: it stays as written.
                match =>
                    float.TryParse(match.Value.Replace(',', '.'), CultureInfo.InvariantCulture, out var number)
                    && float.IsFinite(number)
                        ? MathF.Round(number, 2).ToString("0.##", CultureInfo.InvariantCulture).Replace('.', ',')
                        : match.Value
            );

    public static Vector2 GetToolTipUIPosition(RectNode rect) => rect.ScreenPosition + Offset;

    public void Setup(string message, Node target, bool isUiSpace)
    {
        TooltipTarget = target;
        // In a screen, only a rectangle is stood off from; any other point of a screen holds the bubble itself.
        var offset = isUiSpace && target is not Engine.Scenes.RectNode ? Vector2.Zero : Offset;
        _tooltipHolder.ScreenPosition = TooltipPlacement.ScreenPointOf(target, isUiSpace) + offset;
        _tooltipValueText.Text = message;
        KeepOnScreen();
        _tooltipAnimation.Enabled = true;
    }

    // A die can leave the tray while it is held, and then there is no release to close its tooltip.
    protected override void OnUpdate()
    {
        if (TooltipTarget is { IsDestroyed: true })
            Close();
    }

    protected override void OnCreate() => GoesUnderLaterWindows(this);

    /// <summary>
    /// Closes a bubble when a window opens below the overlay, which the bubble would be drawn over: it explained what
    /// was there before.
    /// </summary>
    public static void GoesUnderLaterWindows(Window bubble)
    {
        bubble.Opening += () => Service.UI.NewWindowOpened += CloseUnder;
        bubble.Closing += () => Service.UI.NewWindowOpened -= CloseUnder;

        void CloseUnder(Window opened)
        {
            if (opened != bubble && !opened.Node.IsUnder(Service.UI.GetCanvas(WindowGroup.Overlay).Node))
                bubble.Close();
        }
    }

    [GeneratedRegex(@"([+-]?\d+,\d+)(?!.*[+-]?\d+,\d+)")]
    private static partial Regex LastCommaNumber();

    /// <summary>
    /// Keeps the bubble on the screen and off what it would hide: the thing it explains, the window's title, and as far as
    /// it can the texts, dice and controls round it. The tail points at the target from a bubble that stands above it.
    /// </summary>
    private void KeepOnScreen()
    {
        _tooltipContent.AnchoredPosition = Vector2.Zero;
        _tooltipContent.RebuildLayout();
        var bubble = _tooltipContent.ScreenRect;
        Rect? panel = Companion is { Box: var box }
            ? new Rect(_tooltipHolder.ScreenPosition + box.Min, box.Size)
            : null;
        var subject = TooltipTarget is { } target ? TooltipPlacement.SubjectArea(target) : null;
        List<TooltipPlacement.KeptClear> kept = subject is { } around
            ? TooltipPlacement.KeptClearAreas(around, Node, TooltipTarget!, Companion?.Panel)
            : [];
        var shift = subject is { } seen
            ? TooltipPlacement.Place(bubble, seen, kept, Screen.Rect, panel)
            : TooltipPlacement.ShiftOntoScreen(bubble);
        _tooltipContent.AnchoredPosition = shift;
        TooltipShift = shift.WithZ();
        // Where it stands, or raised a little over its subject, the bubble keeps its tail, which still points down at the
        // target; moved down, to a side or past something between them, it has none, which would point at that. Nor has
        // it one where the tail would lie over a word between the two, such as the name over a card's charm, or where the
        // bubble has slid along, off the point it stood on, which would leave the tail hanging beside it.
        var holder = _tooltipHolder.ScreenPosition.X;
        var shown = _tooltipContent.ScreenRect;
        var isOver =
            shift.Y is >= 0f and <= TailReach && holder > shown.Min.X + TailRoom && holder < shown.Max.X - TailRoom;
        _tail.RectNode.AnchoredPosition = new Vector2(0f, TailHeight + shift.Y);
        var tail = _tail.RectNode.ScreenRect;
        var hidesWords = kept.Any(thing =>
            thing.Weight >= TooltipPlacement.TextWeight && tail.Intersect(thing.Area) is { Width: > 1f, Height: > 1f }
        );
        _tail.SetActive(isOver && !hidesWords);
    }
}
