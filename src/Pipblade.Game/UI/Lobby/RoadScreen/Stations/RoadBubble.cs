namespace Pipblade.Game.UI.Lobby.RoadScreen.Stations;

/// <summary>
/// A few words by a prize. It goes as soon as the road moves, anything but its prize is pressed, or a window opens over
/// the road, which it would otherwise be drawn over.
/// </summary>
public sealed class RoadBubble : Component
{
    /// <summary>From the prize's middle to the bubble's near edge, when it hangs below, past the prize's caption.</summary>
    private const float Drop = 180f;

    /// <summary>
    /// From the prize's middle to the bubble's near edge, when it stands above: just over the top of its picture and
    /// its lock, so that the bubble keeps under the caption of the prize in the row above.
    /// </summary>
    private const float Rise = 132f;

    /// <summary>
    /// Wide enough for a currency's few words on two or three lines in either language, rather than a column of one or
    /// two words a line; wider than a prize's column leaves it room to stand centred, so it slides back onto the screen.
    /// </summary>
    private const float Width = 500f;

    private Label _text = null!;
    private RectNode _tail = null!;
    private ProgressionRoadUI? _road;

    /// <summary>
    /// It hangs below its prize, or, for a prize in the row just above the tab bar, which would hide it there, stands
    /// above it. It is drawn over the road's other rows either way.
    /// </summary>
    public static RoadBubble Build(SceneObject prize)
    {
        var frame = prize.Bubble().Wide(Width).FitHeight().Hidden().PoppingIn().SortedAt(1);
        frame.AsColumn(padding: 28f);
        var bubble = frame.Node.Add<RoadBubble>();
        bubble._tail = frame.Image("Kit/BubbleTail").OutOfLayout().RectNode;
        bubble._text = frame.Label(TextStyle.Small);
        bubble.Hang(above: false);
        return bubble;
    }

    public void Toggle(ProgressionRoadUI road, string text)
    {
        if (Node.IsActive)
        {
            Hide();
            return;
        }

        road.BubbleInfoActive();
        (_road, _text.Text) = (road, text);
        road.OnScrolled += Hide;
        Service.UI.NewWindowOpened += HideUnder;
        SetActive(true);
        RectNode.RebuildLayout();
        var prize = (RectNode)Node.Parent!;
        var above = prize.ScreenRect.Center.Y - Drop - RectNode.Size.Y < RoadLook.BottomRoom;
        Hang(above, Aside(prize));
    }

    /// <summary>
    /// How far the bubble, centred on its prize, must move to stand inside the screen's margins, in the prize's units.
    /// Measured at its full size: it is still popping in.
    /// </summary>
    private float Aside(RectNode prize)
    {
        var (seen, scale) = (prize.ScreenRect, prize.ScreenRect.Width / prize.Size.X);
        var width = RectNode.Size.X * scale;
        var centred = new Rect(new Vector2(seen.Center.X - width / 2f, seen.Center.Y), new Vector2(width, 0f));
        return TooltipPlacement.ShiftInto(centred, Screen.Rect.Inflate(-Theme.EdgeMargin)).X / scale;
    }

    public void Toggle(ProgressionRoadUI road, CurrencyType currency) =>
        Toggle(road, Texts.Get(ConfigsData.Wallet.GetCurrencyData(currency).Description));

    public void Hide()
    {
        _road?.OnScrolled -= Hide;
        Service.UI.NewWindowOpened -= HideUnder;
        SetActive(false);
    }

    // A press on the prize itself toggles the bubble when it is let go.
    protected override void OnUpdate()
    {
        if (Pointer.WasPressed && !((RectNode)Node.Parent!).ScreenRect.Contains(Pointer.Position))
            Hide();
    }

    protected override void OnDestroy() => Service.UI.NewWindowOpened -= HideUnder;

    private void HideUnder(Window opened) => Hide();

    /// <summary>Over or under the prize, moved <paramref name="aside"/> to stay on the screen, with its tail still at the prize.</summary>
    private void Hang(bool above, float aside = 0f)
    {
        this.At(aside, above ? Rise : -Drop).Pivoted(above ? Anchor.Bottom : Anchor.Top);
        _tail.At(above ? Anchor.Bottom : Anchor.Top, -aside, above ? -4f : 4f).Turned(above ? 0f : 180f);
    }
}
