using Pipblade.Desktop.Rendering;

namespace Pipblade.Game.Tests.Desktop;

public sealed class QuadCoverTests
{
    private static readonly Vector2[] Square = [new(0, 0), new(100, 0), new(100, 100), new(0, 100)];

    /// <summary>A felt seen at a slant: narrower at the top.</summary>
    private static readonly Vector2[] Trapezoid = [new(20, 0), new(80, 0), new(100, 100), new(0, 100)];

    public static TheoryData<Vector2[], Rect, bool> Cases =>
        new()
        {
            { Square, new(10, 10, 50, 50), true },
            // Either way round.
            { [.. Square.Reverse()], new(10, 10, 50, 50), true },
            // The pixel round it must be inside too, for the rounding.
            { Square, new(0, 10, 50, 50), false },
            { Square, new(1.5f, 1.5f, 97, 97), true },
            { Square, new(1, 1, 99, 50), false },
            // Across an edge, and wholly outside.
            { Square, new(90, 10, 20, 20), false },
            { Square, new(200, 200, 10, 10), false },
            // A slanting side cuts the upper corners off.
            { Trapezoid, new(5, 5, 90, 90), false },
            { Trapezoid, new(25, 5, 50, 90), true },
            // Not convex: the rectangle lies within the dart's outline but across its notch.
            { [new(0, 0), new(50, 40), new(100, 0), new(50, 100)], new(30, 30, 40, 10), false },
            // A bow tie.
            { [new(0, 0), new(100, 100), new(100, 0), new(0, 100)], new(40, 40, 20, 20), false },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Holds_only_a_rectangle_wholly_inside_a_convex_quad(Vector2[] corners, Rect pixels, bool holds) =>
        Assert.Equal(holds, QuadCover.Holds(corners, pixels));

    public static TheoryData<Vector2[], Rect> Insides =>
        new()
        {
            // Two pixels in from each side: one for the rounding, one that lies strictly inside.
            { Square, new(2, 2, 96, 96) },
            { [.. Square.Reverse()], new(2, 2, 96, 96) },
            // Full height, as wide as the narrower edge allows at its rows.
            { Trapezoid, new(21, 2, 58, 96) },
            { [new(0.5f, 10.25f), new(60.75f, 10.25f), new(60.75f, 40.5f), new(0.5f, 40.5f)], new(2, 12, 57, 27) },
            { [new(0, 0), new(100, 100), new(100, 0), new(0, 100)], default },
            { [new(0, 0), new(3, 0), new(3, 3), new(0, 3)], default },
        };

    [Theory]
    [MemberData(nameof(Insides))]
    public void Inside_finds_a_rectangle_that_the_quad_holds(Vector2[] corners, Rect expected)
    {
        var inside = QuadCover.Inside(corners);
        Assert.Equal(expected, inside);
        if (inside.Width > 0f)
            Assert.True(QuadCover.Holds(corners, inside));
    }

    [Fact]
    public void Inside_a_turned_square_is_held_and_most_of_its_middle()
    {
        Vector2[] diamond = [new(50, 0), new(100, 50), new(50, 100), new(0, 50)];
        var inside = QuadCover.Inside(diamond);
        Assert.True(QuadCover.Holds(diamond, inside));
        Assert.InRange(inside.Width * inside.Height, 0.8f * 50 * 50, 50 * 50);
    }
}
