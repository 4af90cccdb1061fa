using Pipblade.Desktop.Rendering;

namespace Pipblade.Game.Tests.Desktop;

public sealed class MeshAreasTests
{
    public static TheoryData<Rect[], Rect[]> Cases =>
        new()
        {
            // Apart, or only touching along a side: each keeps its own area.
            {
                [new(0, 0, 10, 10), new(10, 0, 10, 10), new(30, 30, 5, 5)],
                [new(0, 0, 10, 10), new(10, 0, 10, 10), new(30, 30, 5, 5)]
            },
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

    [Fact]
    public void Areas_before_the_first_are_left_alone()
    {
        var list = new List<Rect> { new(0, 0, 10, 10), new(5, 5, 10, 10), new(8, 8, 10, 10) };
        MeshAreas.Merge(list, 1);
        Assert.Equal([new(0, 0, 10, 10), new(5, 5, 13, 13)], list);
    }
}
