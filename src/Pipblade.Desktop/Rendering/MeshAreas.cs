namespace Pipblade.Desktop.Rendering;

/// <summary>The areas of a frame that the mesh layer smooths.</summary>
public static class MeshAreas
{
    /// <summary>
    /// Joins the rectangles of <paramref name="areas"/> from <paramref name="first"/> on that overlap, and any that the
    /// joined ones come to overlap, into the rectangle round them, until none overlaps another.
    /// </summary>
    public static void Merge(List<Rect> areas, int first)
    {
        for (var i = first; i < areas.Count; i++)
        {
            for (var j = i + 1; j < areas.Count; j++)
            {
                if (!areas[i].Overlaps(areas[j]))
                    continue;
                var (a, b) = (areas[i], areas[j]);
                areas[i] = Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
                areas.RemoveAt(j);
                // The larger rectangle may now meet one that came before it.
                (i, j) = (first, first);
            }
        }
    }
}
