namespace Pipblade.Game.UI.Lobby.RoadScreen.Stations;

/// <summary>A few words under a prize. It goes as soon as the road moves, or anything else on it is tapped.</summary>
public sealed class RoadBubble : Component
{
    private Label _text = null!;
    private ProgressionRoadUI? _road;

    /// <summary>It hangs below, because the road is drawn from the bottom up.</summary>
    public static RoadBubble Build(SceneObject prize)
    {
        var frame = prize.Bubble().At(0f, -180f).Pivoted(Anchor.Top).Wide(330f).FitHeight().Hidden().PoppingIn();
        frame.AsColumn(padding: 28f);
        frame.Image("Kit/BubbleTail").At(Anchor.Top, 0f, 4f).Turned(180f).OutOfLayout();
        var bubble = frame.Node.Add<RoadBubble>();
        bubble._text = frame.Label(TextStyle.Small);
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
        SetActive(true);
    }

    public void Toggle(ProgressionRoadUI road, CurrencyType currency) =>
        Toggle(road, Texts.Get(ConfigsData.Wallet.GetCurrencyData(currency).Description));

    public void Hide()
    {
        _road?.OnScrolled -= Hide;
        SetActive(false);
    }
}
