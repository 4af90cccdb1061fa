namespace Pipblade.Desktop.Rendering;

/// <summary>The areas of a frame that the mesh layer smooths.</summary>
public static class MeshAreas
{
    // Kept from frame to frame, as the renderer cuts its areas every frame.
    [ThreadStatic]
    private static List<Rect>? t_pieces;

    [ThreadStatic]
    private static List<Rect>? t_cut;

    /// <summary>
    /// Cuts the rectangles of <paramref name="areas"/> from <paramref name="first"/> on into rectangles that cover the
    /// same pixels and none of which overlaps another: each keeps what no earlier one covers, in up to four pieces.
    /// Meshes that lie apart, as dice spread over a tray, are so smoothed over their own areas rather than over the
    /// rectangle round them all, and no pixel is laid from the layer twice; more areas cost more draw calls, though.
    /// </summary>
    public static void Cut(List<Rect> areas, int first)
    {
        var (pieces, cut) = (t_pieces ??= [], t_cut ??= []);
        for (var i = first; i < areas.Count; i++)
        {
            pieces.Clear();
            pieces.Add(areas[i]);
            for (var j = first; j < i; j++)
            {
                cut.Clear();
                foreach (var piece in pieces)
                    Subtract(piece, areas[j], cut);
                (pieces, cut) = (cut, pieces);
            }

            if (pieces.Count == 1 && pieces[0] == areas[i])
                continue;
            areas.RemoveAt(i);
            areas.InsertRange(i, pieces);
            i += pieces.Count - 1;
        }
    }

    /// <summary>
    /// Joins the rectangles of <paramref name="areas"/> from <paramref name="first"/> on that overlap, or lie side by
    /// side along the whole of an edge, and any that the joined ones come to overlap, into the rectangle round them,
    /// until none overlaps another. Two that share a whole edge cover the same pixels joined, in half the draw calls.
    /// </summary>
    public static void Merge(List<Rect> areas, int first)
    {
        for (var i = first; i < areas.Count; i++)
        {
            for (var j = i + 1; j < areas.Count; j++)
            {
                if (!areas[i].Overlaps(areas[j]) && !ShareEdge(areas[i], areas[j]))
                    continue;
                var (a, b) = (areas[i], areas[j]);
                areas[i] = Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
                areas.RemoveAt(j);
                // The larger rectangle may now meet one that came before it.
                (i, j) = (first, first);
            }
        }
    }

    // Whether the two lie side by side, or one over the other, meeting along the whole of an edge of each.
    private static bool ShareEdge(Rect a, Rect b) =>
        (a.Min.Y == b.Min.Y && a.Max.Y == b.Max.Y && (a.Max.X == b.Min.X || b.Max.X == a.Min.X))
        || (a.Min.X == b.Min.X && a.Max.X == b.Max.X && (a.Max.Y == b.Min.Y || b.Max.Y == a.Min.Y));

    /// <summary>Adds what of <paramref name="piece"/> lies outside <paramref name="taken"/>: bands below and above, then sides.</summary>
    private static void Subtract(Rect piece, Rect taken, List<Rect> into)
    {
        if (!piece.Overlaps(taken))
        {
            into.Add(piece);
            return;
        }

        var both = piece.Intersect(taken);
        if (both.Min.Y > piece.Min.Y)
            into.Add(Rect.FromCorners(piece.Min, new Vector2(piece.Max.X, both.Min.Y)));
        if (both.Max.Y < piece.Max.Y)
            into.Add(Rect.FromCorners(new Vector2(piece.Min.X, both.Max.Y), piece.Max));
        if (both.Min.X > piece.Min.X)
            into.Add(Rect.FromCorners(new Vector2(piece.Min.X, both.Min.Y), new Vector2(both.Min.X, both.Max.Y)));
        if (both.Max.X < piece.Max.X)
            into.Add(Rect.FromCorners(new Vector2(both.Max.X, both.Min.Y), new Vector2(piece.Max.X, both.Max.Y)));
    }
}
