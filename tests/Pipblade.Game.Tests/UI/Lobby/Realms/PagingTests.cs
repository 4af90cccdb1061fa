/*
 * Tests two paged scroll views, SnapScrollRect and the older ScrollSnap, on a blocking node
 * stretched over the overlay canvas. For SnapScrollRect, Pages builds a row and notes in _arrivals
 * each index reported at the end of a snap. A position runs from 0 at the first page to 1 at the
 * last, so tests turn pages into fractions of that way.
 */
namespace Pipblade.Game.Tests.UI.Lobby.Realms;

public sealed class PagingTests : GameTest
{
    private const float PageWidth = 600f;

    private readonly RectNode _screen;
    /// <summary>
    /// xUnit makes a new instance for each case, so the list starts empty every time.
    /// </summary>
    private readonly List<int> _arrivals = [];

    public PagingTests()
    {
        Game.Start().WaitUntilGone<SceneLoadingWindow>();
        _screen = Service.UI.GetCanvas(WindowGroup.Overlay).Child().Stretch().Blocking();
    }

    private SnapScrollRect Pages(int count, float pageWidth = PageWidth)
    {
        var view = _screen.Scroll<SnapScrollRect>(Axis.Horizontal).Sized(PageWidth, 400f);
        view.Content.AsRow();
        for (var i = 0; i < count; i++)
            view.Content.Child($"Page{i}").Sized(pageWidth, 400f);
        // The layout is rebuilt at once, because a position set before the first frame depends on
        // the content's width.
        view.Content.RebuildLayout();
        view.OnSnapToIndexFinished += _arrivals.Add;
        return view;
    }

    /// <summary>
    /// Right only for eleven pages, where each is a tenth of the way: 0.6 gives page 6. Rounding
    /// hides a small offset, so tests check the exact position separately.
    /// </summary>
    private static int PageShown(SnapScrollRect view) => (int)MathF.Round(view.HorizontalPosition * 10f);

    [Theory]
    // Slow: however far it goes, the drag returns to its page.
    [InlineData(5, -900f, 3f, 5)]
    [InlineData(5, 900f, 3f, 5)]
    // A flick moves one page, the way the content was pushed, and never past an end.
    [InlineData(5, -300f, 0.2f, 6)]
    [InlineData(5, 300f, 0.2f, 4)]
    [InlineData(10, -300f, 0.2f, 10)]
    [InlineData(0, 300f, 0.2f, 0)]
    public void A_drag_comes_to_rest_on_its_own_page_unless_it_was_a_flick(
        int start,
        float by,
        float seconds,
        int expected
    )
    {
        var view = Pages(11);
        view.SetPositionToIndex(start);
        Game.Step();
        Assert.Equal(start, PageShown(view));

        Game.Drag(view.RectNode.ScreenRect.Center, view.RectNode.ScreenRect.Center + new Vector2(by, 0f), seconds);
        Game.Run(1f);

        Assert.Equal(expected, PageShown(view));
        Assert.Equal(view.HorizontalPosition, expected / 10f, 0.0001f);
        Assert.Equal(expected, _arrivals[^1]);
    }

    [Theory]
    // One page of eleven is a tenth of the way, 0.03 s; a longer way takes longer, the whole of it 0.3 s.
    [InlineData(5, 6, 0.06f, true)]
    [InlineData(5, 5, 0.06f, true)]
    [InlineData(0, 10, 0.2f, false)]
    [InlineData(0, 10, 0.36f, true)]
    public void A_snap_takes_as_long_as_its_way_and_no_less_than_a_tenth_of_the_whole(
        int from,
        int to,
        float seconds,
        bool hasArrived
    )
    {
        var view = Pages(11);
        // Jumps there without reporting an arrival, which is why the unfinished snap below can
        // expect an empty list.
        view.SetPositionToIndex(from);
        view.TurnToIndex(to);
        Game.Run(seconds);

        Assert.Equal(hasArrived ? [to] : [], _arrivals);
    }

    [Fact]
    public void A_single_page_takes_every_index_as_its_own()
    {
        var view = Pages(1);
        // With one page, both 3 and -2 come down to page 0. Only the turn reports it, hence the
        // single arrival.
        view.SetPositionToIndex(3);
        view.TurnToIndex(-2);
        Game.Run(0.5f);

        Assert.Equal([0], _arrivals);
        Assert.Equal(0f, view.HorizontalPosition);
    }

    [Fact]
    public void Content_no_wider_than_the_view_is_left_where_it_is_by_every_snap()
    {
        var view = Pages(1, pageWidth: PageWidth / 2f);
        // Unrestricted movement keeps the view itself from pulling the content back from its
        // offset of 50, so a shift could come only from a snap.
        view.MovementType = MovementType.Unrestricted;
        view.Content.AnchoredPosition += new Vector2(50f, 0f);
        var at = view.Content.AnchoredPosition;

        view.SetPositionToIndex(0);
        Assert.Equal(at, view.Content.AnchoredPosition);
        view.TurnToIndex(0);
        Game.Run(0.5f);

        // The turn still reports its arrival, although nothing has moved.
        Assert.Equal([0], _arrivals);
        Assert.Equal(at, view.Content.AnchoredPosition);
    }

    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(2.6f, 3)]
    public void The_older_snap_goes_to_the_nearest_page_and_from_half_way_to_the_even_one(float steps, int expected)
    {
        var view = _screen.Scroll<ScrollSnap>(Axis.Horizontal).Sized(PageWidth, 400f);
        view.Content.AsRow();
        for (var i = 0; i < 5; i++)
            view.Content.Child($"Page{i}").Sized(PageWidth, 400f);
        view.Content.RebuildLayout();
        var arrivals = new List<int>();
        view.OnSnapToIndexFinished += arrivals.Add;

        // Five pages are four steps apart, so 1.5 steps is 0.375. Ties go to the even page: 0.5 to
        // 0, but 1.5 and 2.5 both to 2.
        view.HorizontalPosition = steps / 4f;
        view.SnapToClosest();
        Game.Run(2f);

        Assert.Equal([expected], arrivals);
        Assert.Equal(expected / 4f, view.HorizontalPosition, 0.0001f);
    }

    [Fact]
    public void The_older_snap_refuses_a_row_without_pages()
    {
        // The content is left without children, and each of the three calls must throw rather than
        // work out a position from no pages.
        var view = _screen.Scroll<ScrollSnap>(Axis.Horizontal).Sized(PageWidth, 400f);

        foreach (
            var call in (Action[])[() => view.SetPositionToIndex(0), () => view.SnapToIndex(0), view.SnapToClosest]
        )
            Assert.Equal("Item count cannot be zero", Assert.Throws<InvalidOperationException>(call).Message);
    }
}
