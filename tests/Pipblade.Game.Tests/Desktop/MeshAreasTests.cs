using Pipblade.Desktop.Rendering;

namespace Pipblade.Game.Tests.Desktop;

public sealed class MeshAreasTests
{
    public static TheoryData<Rect[], Rect[]> Cases =>
        new()
        {
            // Apart, or touching along part of a side only: each keeps its own area.
            {
                [new(0, 0, 10, 10), new(10, 2, 10, 10), new(0, 10, 5, 4), new(30, 30, 5, 5)],
                [new(0, 0, 10, 10), new(10, 2, 10, 10), new(0, 10, 5, 4), new(30, 30, 5, 5)]
            },
            // Side by side or one over the other along a whole edge: the same pixels, joined.
            { [new(0, 0, 10, 10), new(10, 0, 6, 10), new(0, 10, 16, 3)], [new(0, 0, 16, 13)] },
            // Two that overlap become the rectangle round both.
            { [new(0, 0, 10, 10), new(5, 5, 10, 10)], [new(0, 0, 15, 15)] },
            // The joined rectangle reaches one that neither part met, which came before them.
            { [new(8, 0, 4, 4), new(0, 0, 5, 10), new(4, 6, 5, 10)], [new(0, 0, 12, 16)] },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Overlapping_areas_are_joined_until_none_overlaps(Rect[] areas, Rect[] joined)
    {
        var list = areas.ToList();
        MeshAreas.Merge(list, 0);
        Assert.Equal(joined, list);
    }

    public static TheoryData<Rect[]> Spreads =>
        new()
        {
            // Apart: each kept as it is.
            { [new(0, 0, 10, 10), new(30, 30, 5, 5)] },
            // Corners that meet, as two dice side by side.
            { [new(0, 0, 10, 10), new(5, 5, 10, 10)] },
            // One across the middle of another, and one inside.
            { [new(0, 4, 20, 4), new(8, 0, 4, 12), new(9, 5, 1, 1)] },
            // Many overlapping, as dice spread over a tray.
            { [new(0, 0, 12, 9), new(10, 2, 9, 11), new(4, 7, 10, 10), new(16, 11, 6, 6), new(2, 2, 3, 3)] },
        };

    [Theory]
    [MemberData(nameof(Spreads))]
    public void Cut_areas_cover_each_pixel_of_those_given_once_and_no_other(Rect[] areas)
    {
        var list = new List<Rect> { new(100, 100, 4, 4) };
        list.AddRange(areas);
        MeshAreas.Cut(list, 1);

        Assert.Equal(new Rect(100, 100, 4, 4), list[0]);
        for (var x = 0.5f; x < 30; x++)
        {
            for (var y = 0.5f; y < 30; y++)
            {
                var point = new Vector2(x, y);
                var covering = list.Skip(1).Count(area => IsIn(area, point));
                Assert.Equal(areas.Any(area => IsIn(area, point)) ? 1 : 0, covering);
            }
        }

        Assert.All(list, area => Assert.True(area.Width > 0 && area.Height > 0));
        // The first given is whole, so that a mesh alone in it is laid from the layer.
        Assert.Equal(areas[0], list[1]);

        static bool IsIn(Rect area, Vector2 point) =>
            point.X > area.Min.X && point.X < area.Max.X && point.Y > area.Min.Y && point.Y < area.Max.Y;
    }

    [Fact]
    public void Areas_before_the_first_are_left_alone()
    {
        var list = new List<Rect> { new(0, 0, 10, 10), new(5, 5, 10, 10), new(8, 8, 10, 10) };
        MeshAreas.Merge(list, 1);
        Assert.Equal([new(0, 0, 10, 10), new(5, 5, 13, 13)], list);
    }
}
