/*
 * Checks where layout puts nodes: free placing against the screen, and rows, columns and grids
 * against their own size. Each test builds a small tree under the canvas, lets a step or
 * RebuildLayout arrange it, then compares the results with sums worked out by hand.
 */
namespace Pipblade.Engine.Tests.UI;

public sealed class LayoutTests : CanvasTest
{
    [Fact]
    public void Placing_calls_land_on_the_screen_where_they_say()
    {
        (RectNode Node, Rect Expected)[] cases =
        [
            (Canvas.Child().At(10, -20).Sized(100), new(500, 890, 100, 100)),
            (Canvas.Child().Sized(100).At(Anchor.TopLeft, 60, -60), new(10, 1810, 100, 100)),
            (Canvas.Child().Pin(Anchor.BottomRight, -20, 30).Sized(200, 100), new(860, 30, 200, 100)),
            (Canvas.Child().Stretch((10, 20, 30, 40)), new(10, 40, 1040, 1860)),
            (Canvas.Child().Dock(Anchor.Top, 100, gap: 20, margin: 40), new(40, 1800, 1000, 100)),
            (Canvas.Child().Dock(Anchor.Left, 100, gap: 20), new(20, 0, 100, 1920)),
        ];

        // Moving the camera after placing makes the test fail unless the canvas follows it by the
        // next step.
        Camera.Node.Position += Vector3.One;
        Step();

        foreach (var (node, expected) in cases)
        {
            AssertNear(expected.Min, node.ScreenRect.Min);
            AssertNear(expected.Size, node.ScreenRect.Size);
            AssertNear(node.ScreenPosition, Camera.WorldToScreen(node.Position));
        }
    }

    [Fact]
    public void A_row_shares_out_its_spare_room_and_skips_hidden_and_ignored_children()
    {
        var row = Canvas.Row(spacing: 10, padding: 20).Sized(600, 140);
        var icon = row.Child().Sized(60);
        row.Child().Sized(500).Hidden();
        var badge = row.Child().OutOfLayout().At(5, 5).Sized(30);
        var (one, three) = (row.Child().Flex().StretchY(), row.Child().Flex(3).Tall(40));
        Step();

        // Inside the padding the row is 560 wide. The icon and two gaps take 80, and the other 480
        // is shared 1 to 3, as 120 and 360.
        Assert.Equal(new Rect(-280, -30, 60, 60), icon.BoundsIn(row.Node));
        Assert.Equal(new Rect(-210, -50, 120, 100), one.BoundsIn(row.Node));
        Assert.Equal(new Rect(-80, -20, 360, 40), three.BoundsIn(row.Node));
        Assert.Equal(new Vector2(5, 5), badge.AnchoredPosition);
    }

    [Fact]
    public void Nested_layouts_follow_wrapped_content_both_ways()
    {
        var panel = Canvas.Column(spacing: 10, padding: 20).Wide(440);
        var text = panel.Child<Wrapping>();
        var row = panel.Row();
        var chip = row.Child().Sized(50);

        text.Length = 1000;
        Step();
        // 440 less the padding leaves 400, so 1000 wraps into 3 lines of 30. The panel is then 20
        // + 90 + 10 + 50 + 20 = 190 high.
        Assert.Equal(new Vector2(400, 90), text.RectNode.Size);
        Assert.Equal(190, panel.RectNode.Size.Y);

        text.Length = 100;
        chip.Sized(80);
        // Lays the panel out at once, without a step, nested row included.
        panel.RebuildLayout();
        Assert.Equal(new Vector2(100, 30), text.RectNode.Size);
        Assert.Equal(new Vector2(80, 80), row.RectNode.Size);
        Assert.Equal(160, panel.RectNode.Size.Y);
    }

    [Fact]
    public void A_destroyed_child_leaves_no_gap_in_the_frame_it_goes()
    {
        var column = Canvas.Column();
        var first = column.Child().Sized(100);
        column.Child().Sized(40);
        Step();

        first.Destroy();
        Step();

        // Had the destroyed child still counted, the column would be 100 wide.
        Assert.Equal(new Vector2(40), column.RectNode.Size);
    }

    [Theory]
    [InlineData(false, -110)]
    [InlineData(true, -55)]
    public void A_grid_fits_its_columns_and_can_centre_a_short_last_row(bool alignsLastRow, float fourthX)
    {
        var grid = Canvas.Grid(columns: 0, 100, 50, spacing: 10).Wide(340).With(it => it.AlignsLastRow = alignsLastRow);
        var cells = Enumerable.Range(0, 5).Select(_ => grid.Child()).ToList();
        Step();

        // With 0 columns the width decides: three cells and two gaps take 320 of the 340, so five
        // cells make two rows, 50 + 10 + 50 high. The fourth cell starts the second row, at -110
        // under the first column or at -55 when its two cells are centred.
        Assert.Equal(110, grid.RectNode.Size.Y);
        Assert.Equal(new Vector2(fourthX, -30), cells[3].LocalPosition.XY);
    }

    /// <summary>Stands in for a line of text that wraps.</summary>
    private sealed class Wrapping : Graphic
    {
        public float Length
        {
            get;
            set
            {
                field = value;
                InvalidateLayout();
            }
        }

        public override float PreferredWidth => Length;
        /// <summary>
        /// The height depends on the width already given, so widths must be settled first; the
        /// floor of 1 avoids dividing by zero before then.
        /// </summary>
        public override float PreferredHeight => 30 * MathF.Ceiling(Length / MathF.Max(RectNode.Size.X, 1));

        public override void Draw(DrawList list) { }
    }
}
