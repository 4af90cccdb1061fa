namespace Pipblade.Game.UI.Lobby.RoadScreen.Stations;

/// <summary>
/// A few words by a prize. It goes as soon as the road moves, anything but its prize is pressed, or a window opens over
/// the road, which it would otherwise be drawn over.
/// </summary>
public sealed class RoadBubble : Component
{
    /// <summary>From the prize's middle to the bubble's near edge.</summary>
    private const float Drop = 180f;

    private Label _text = null!;
    private RectNode _tail = null!;
    private ProgressionRoadUI? _road;

    /// <summary>
    /// It hangs below its prize, or, for a prize in the row just above the tab bar, which would hide it there, stands
    /// above it. It is drawn over the road's other rows either way.
    /// </summary>
    public static RoadBubble Build(SceneObject prize)
    {
        var frame = prize.Bubble().Wide(330f).FitHeight().Hidden().PoppingIn().SortedAt(1);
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
        Hang(above: prize.ScreenRect.Center.Y - Drop - RectNode.Size.Y < RoadLook.BottomRoom);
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

    private void Hang(bool above)
    {
        this.At(0f, above ? Drop : -Drop).Pivoted(above ? Anchor.Bottom : Anchor.Top);
        _tail.At(above ? Anchor.Bottom : Anchor.Top, 0f, above ? -4f : 4f).Turned(above ? 0f : 180f);
    }
}
