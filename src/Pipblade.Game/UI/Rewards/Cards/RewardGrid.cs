namespace Pipblade.Game.UI.Rewards.Cards;

/// <summary>Reward cards in rows, which shrink as far as they must to stay inside the grid's room.</summary>
public sealed class RewardGrid : Component
{
    private const float Spacing = 10f;

    /// <summary>
    /// Between rows, more: a name on two lines reaches down to its card's lower edge, and the ink round its letters and
    /// the rim of the frame below would otherwise meet.
    /// </summary>
    private const float RowSpacing = 34f;
    private const float LargestScale = 1.3f;
    private const float FirstPopDelay = 0.3f;
    private const float PopInterval = 0.09f;

    private Vector2 _room;

    public GridLayout Layout { get; private set; } = null!;

    public static RewardGrid Build(SceneObject parent, float width, float height)
    {
        var grid = parent.Child<RewardGrid>().Sized(width, height);
        grid._room = new Vector2(width, height);
        grid.Layout = grid.Grid(1, ProgressionRewardView.Size.X, ProgressionRewardView.Size.Y);
        grid.Layout.Spacing = new Vector2(Spacing, RowSpacing);
        grid.Layout.AlignsLastRow = true;
        return grid;
    }

    public void Clear() => Layout.Node.DestroyChildrenNow();

    /// <summary>Adds a card, which pops up after those before it.</summary>
    public T Add<T>(ITemplate<T> template)
        where T : ProgressionRewardView
    {
        var delay = FirstPopDelay + PopInterval * Layout.Node.Children.Count;
        var card = template.Instantiate(Layout.Node).PoppingIn(0f, delay);
        Fit();
        return card;
    }

    /// <summary>Gives up the height that its cards do not need, for a grid in a column.</summary>
    public void TrimHeight() => this.Tall(Layout.RebuildLayout().RectNode.Size.Y * Layout.Node.LocalScale.Y);

    /// <summary>Makes room for cards that were put under the layout directly.</summary>
    public void Fit()
    {
        var count = Math.Max(Layout.Node.Children.Count, 1);
        Layout.Columns = Enumerable.Range(1, count).Reverse().MaxBy(ScaleWith);
        var scale = ScaleWith(Layout.Columns);
        Layout.Scaled(scale);
        // The cards shrink, but their names stay as large as the smallest text on the screen.
        foreach (var card in Layout.Node.GetAllInChildren<ProgressionRewardView>())
            card.KeepNameReadable(scale);

        float ScaleWith(int columns)
        {
            var cells = new Vector2(columns, MathF.Ceiling((float)count / columns));
            var fit = _room / (cells * (Layout.CellSize + Layout.Spacing));
            return MathF.Min(LargestScale, MathF.Min(fit.X, fit.Y));
        }
    }
}
