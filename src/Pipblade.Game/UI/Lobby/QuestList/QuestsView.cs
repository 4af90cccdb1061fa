/*
 * Keeps a list of quest rows in step with a QuestsPlacement that the subclass supplies. OnStart
 * builds the rows and then subscribes: a refresh rebuilds them all, while a completed or claimed
 * quest only reorders them. OnUpdate runs the countdown separately from the rows.
 */
namespace Pipblade.Game.UI.Lobby.QuestList;

/// <summary>A placement's quests as a list, those ready to claim first, under a countdown to the next set.</summary>
public abstract class QuestsView : Component
{
    private const string TimerMessage = "Daily quests resets in";

    private readonly List<QuestItemView> _questItemViews = [];
    private Label _refreshTimeText = null!;
    private ScrollView _scrollRect = null!;
    /// <summary>
    /// Starts at -1 so that a countdown of zero or more differs from it and the first update writes
    /// the label.
    /// </summary>
    private long _shownSeconds = -1;

    protected abstract QuestsPlacement QuestsPlacement { get; }

    public static T Build<T>(SceneObject parent, float height)
        where T : QuestsView, new()
    {
        var view = parent.Child<T>().StretchX().Tall(height);
        view._refreshTimeText = view.Label(TextStyle.Hint).Dock(Anchor.Top, 56);
        view._scrollRect = view.Well().Stretch(new(Top: 72)).ScrollList();
        return view;
    }

    public void ReRellQuestCheat() => QuestsPlacement.QuestRerollCheat();

    protected override void OnEnable() => _scrollRect.VerticalPosition = 1;

    protected override void OnStart()
    {
        SetUp();
        QuestsPlacement.OnQuestsRefreshed += SetUp;
        QuestsPlacement.OnQuestCompleted += OrderItemViews;
        QuestsPlacement.OnQuestClaimed += OrderItemViews;
    }

    protected override void OnUpdate()
    {
        var left = QuestsPlacement.TillNextQuestsRefresh;
        // Compares whole seconds, so the text is rebuilt about once a second and not on every
        // frame.
        if (_shownSeconds == (long)left.TotalSeconds)
            return;

        _shownSeconds = (long)left.TotalSeconds;
        _refreshTimeText.Text = $"{Texts.Get(TimerMessage)} {left:hh\\:mm\\:ss}";
    }

    protected override void OnDestroy()
    {
        QuestsPlacement.OnQuestsRefreshed -= SetUp;
        QuestsPlacement.OnQuestCompleted -= OrderItemViews;
        QuestsPlacement.OnQuestClaimed -= OrderItemViews;
    }

    private void SetUp()
    {
        // The nodes go before the list is cleared, as the list is what leads to them.
        _questItemViews.ForEach(row => row.Node.Destroy());
        _questItemViews.Clear();
        foreach (var quest in QuestsPlacement.QuestListeners)
        {
            var row = QuestItemView.Template.Instantiate(_scrollRect.Content);
            row.SetUp(quest);
            _questItemViews.Add(row);
        }

        OrderItemViews(null);
    }

    /// <summary>
    /// Takes a quest only to fit the events' signature, and sorts all rows whichever one changed.
    /// </summary>
    private void OrderItemViews(QuestListener? changed)
    {
        // False sorts before true, so ready rows (false, false) lead, unfinished ones (true,
        // false) follow and claimed ones (true, true) end the list. Equal rows keep their order.
        // Bringing each to the front in turn leaves the nodes in that sorted order.
        foreach (
            var row in _questItemViews.OrderBy(row => (!row.QuestListener.IsReadyToClaim, row.QuestListener.IsClaimed))
        )
            row.Node.BringToFront();
    }
}

/// <summary>The list of today's quests.</summary>
public sealed class DailyQuestsView : QuestsView
{
    /// <summary>
    /// Looked up on first use and then kept, so subscribing and unsubscribing reach the same
    /// placement.
    /// </summary>
    protected override QuestsPlacement QuestsPlacement =>
        field ??= Service.Quests.GetQuestsPlacement<DailyQuestsPlacement>();
}
