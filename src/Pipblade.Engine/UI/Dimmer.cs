using System.Runtime.InteropServices;

namespace Pipblade.Engine.UI;

/// <summary>Covers its rectangle, to the eye and to the pointer, except for a hole with soft, round corners.</summary>
public sealed class Dimmer : Graphic
{
    private const int CornerSteps = 6;
    private const int RimPoints = 4 * (CornerSteps + 1);

    public Dimmer() => IsRaycastTarget = true;

    /// <summary>The rectangle to leave clear, wherever it moves.</summary>
    public RectNode? Hole { get; set; }

    /// <summary>Rectangles left clear to the eye as the hole is, which still catch the pointer.</summary>
    public List<RectNode> Lit { get; } = [];

    public float CornerRadius { get; set; } = 28f;

    /// <summary>The width of the band round the hole in which the cover fades in.</summary>
    public float Softness { get; set; } = 22f;

    /// <summary>
    /// How round the hole is, as a share of half its shorter side: at 1 a square hole is a circle. Where this gives a
    /// smaller radius than <see cref="CornerRadius"/>, that holds. A round hole also fades in over a band as wide as
    /// <see cref="SoftShare"/> of its shorter side, and round holes that touch or overlap merge in one smooth outline,
    /// with no crease where they meet.
    /// </summary>
    public float Roundness { get; set; }

    /// <summary>How round the areas lit beside the hole are, as <see cref="Roundness"/> is for the hole.</summary>
    public float LitRoundness { get; set; }

    /// <summary>
    /// The width of the band in which the cover fades in round the areas lit beside the hole, where it is not the hole's:
    /// a narrow one leaves what is kept lit as plainly lit wherever it lies, and the soft glow to the hole alone.
    /// </summary>
    public float? LitSoftness { get; set; }

    /// <summary>The soft band round a round hole, as a share of its shorter side, where that is wider than <see cref="Softness"/>.</summary>
    public float SoftShare { get; set; } = 0.2f;

    /// <summary>How far apart, in soft bands, two round holes' outlines must be for the smooth merge to leave them as they are.</summary>
    private const float MergeReach = 0.8f;

    /// <summary>
    /// Where a hole's soft band may reach, in the cover's own space, for a hole whose middle lies within it: past this
    /// edge the band is shaded fully, so that a hole beside an edge of the picture lights nothing beyond it. The hole
    /// itself is always left clear.
    /// </summary>
    public Rect? SoftWithin { get; set; }

    /// <summary>
    /// Whether <see cref="SoftWithin"/> bounds the hole's own band too, or only the bands of the areas lit beside it: a
    /// light on a whole piece of the screen may fade softly past the edge that keeps the lit areas within it.
    /// </summary>
    public bool BoundsHole { get; set; } = true;

    private Rect? HoleArea =>
        Hole is { IsActiveInHierarchy: true } && Hole.BoundsIn(Node) is { Width: > 0f, Height: > 0f } area
            ? area
            : null;

    public override bool IsSolidAt(Vector2 localPoint) => HoleArea?.Contains(localPoint) != true;

    public override void Draw(DrawList list)
    {
        if (Alpha <= 0f)
            return;

        var cover = RectNode.Rect;
        _roundness.Clear();
        _litOnly.Clear();
        foreach (var lit in Lit.Where(lit => lit is { IsActiveInHierarchy: true }))
        {
            _roundness[lit.BoundsIn(Node)] = LitRoundness;
            _litOnly.Add(lit.BoundsIn(Node));
        }
        if (HoleArea is { } hole)
        {
            _roundness[hole] = MathF.Max(Roundness, _roundness.GetValueOrDefault(hole));
            _litOnly.Remove(hole);
        }
        var holes = Lit.Where(lit => lit is { IsActiveInHierarchy: true })
            .Select(lit => lit.BoundsIn(Node))
            .Where(area => area is { Width: > 0f, Height: > 0f })
            .Prepend(HoleArea ?? default)
            .Where(area => area is { Width: > 0f, Height: > 0f })
            .ToList();
        if (holes.Count == 0)
        {
            list.DrawPicture(null, cover, Color);
            return;
        }

        // A round hole's merge with a neighbour reaches a little past its soft band.
        var frames = holes.ConvertAll(hole =>
            hole.Inflate(SoftnessOf(hole) * (holes.Count > 1 && RoundnessOf(hole) > 0f ? 1f + MergeReach / 4f : 1f))
        );
        if (frames.Count == 1 && !IsBounded(holes[0]))
        {
            FillAround(list, cover, frames[0]);
            DrawRim(list, holes[0], frames[0]);
        }
        else
        {
            var rounding = (CornerRadius, Roundness, LitRoundness);
            if (
                _shade is not { } shade
                || !shade.Fits(cover, holes, rounding, (Softness, LitSoftness), (SoftWithin, BoundsHole))
            )
                _shade = shade = LayOut(cover, holes, frames);
            foreach (var (min, max) in shade.Fills)
                Fill(list, min, max);
            if (shade.Shaded.Count > 0)
                list.DrawTriangles(list.Rasterize(null, Vector2.One), CollectionsMarshal.AsSpan(shade.Shaded), Color);
        }
    }

    /// <summary>The cover round several holes as last laid out, kept while the holes stay where they are.</summary>
    private ShadeLayout? _shade;

    /// <summary>
    /// The last layout's cells and triangles, laid anew in place by the next: holes that move are laid out every frame,
    /// and a fresh list of some thousand triangles each time would keep the collector busy with large blocks.
    /// </summary>
    private readonly List<(Vector2 Min, Vector2 Max)> _fills = [];

    private readonly List<Vertex> _shaded = [];

    /// <summary>What covers all but several holes: the cells filled whole, and the triangles that shade the rest.</summary>
    private sealed record ShadeLayout(
        Rect Cover,
        Rect[] Holes,
        (float Radius, float Roundness, float LitRoundness) Rounding,
        (float Hole, float? Lit) Softness,
        (Rect? Area, bool BoundsHole) SoftWithin,
        List<(Vector2 Min, Vector2 Max)> Fills,
        List<Vertex> Shaded
    )
    {
        public bool Fits(
            Rect cover,
            List<Rect> holes,
            (float Radius, float Roundness, float LitRoundness) rounding,
            (float Hole, float? Lit) softness,
            (Rect? Area, bool BoundsHole) softWithin
        ) =>
            cover == Cover
            && rounding == Rounding
            && softness == Softness
            && softWithin == SoftWithin
            && CollectionsMarshal.AsSpan(holes).SequenceEqual(Holes);
    }

    /// <summary>Covers all but one frame, in four bands.</summary>
    private void FillAround(DrawList list, Rect cover, Rect frame)
    {
        var inner = cover.Intersect(frame);
        if (!cover.Overlaps(frame))
            inner = new Rect(cover.Min, Vector2.Zero);

        Fill(list, cover.Min, new Vector2(cover.Max.X, inner.Min.Y));
        Fill(list, new Vector2(cover.Min.X, inner.Max.Y), cover.Max);
        Fill(list, new Vector2(cover.Min.X, inner.Min.Y), new Vector2(inner.Min.X, inner.Max.Y));
        Fill(list, new Vector2(inner.Max.X, inner.Min.Y), new Vector2(cover.Max.X, inner.Max.Y));
    }

    /// <summary>
    /// Lays out the cover round several holes as one: the cover is cut along the edges of the holes and of their frames, each
    /// cell outside every frame is filled, and each cell inside one is shaded by the nearest hole, so that holes close
    /// together join without a seam and nothing is drawn within a hole's straight edges.
    /// </summary>
    private ShadeLayout LayOut(Rect cover, List<Rect> holes, List<Rect> frames)
    {
        var (shaded, fills) = (_shaded, _fills);
        shaded.Clear();
        fills.Clear();
        var shapes = holes.ConvertAll(ShapeOf).ToArray();
        float[] Cuts(float min, float max, Func<Rect, (float, float)> edges) =>
            [
                .. frames
                    .Concat(holes)
                    .SelectMany(frame => edges(frame) is var (low, high) ? new[] { low, high } : [])
                    .Append(min)
                    .Append(max)
                    .Select(cut => Math.Clamp(cut, min, max))
                    .Distinct()
                    .Order(),
            ];

        var xs = Cuts(cover.Min.X, cover.Max.X, frame => (frame.Min.X, frame.Max.X));
        var ys = Cuts(cover.Min.Y, cover.Max.Y, frame => (frame.Min.Y, frame.Max.Y));
        for (var row = 0; row + 1 < ys.Length; row++)
        {
            // Neighbouring cells of a row that are both outside every frame are filled as one.
            var start = -1;
            for (var column = 0; column + 1 <= xs.Length; column++)
            {
                var isOpen =
                    column + 1 < xs.Length
                    && !frames.Exists(frame =>
                        frame.Contains(new Vector2((xs[column] + xs[column + 1]) / 2f, (ys[row] + ys[row + 1]) / 2f))
                    );
                if (isOpen && start < 0)
                    start = column;
                else if (!isOpen && start >= 0)
                {
                    fills.Add((new Vector2(xs[start], ys[row]), new Vector2(xs[column], ys[row + 1])));
                    start = -1;
                }

                if (!isOpen && column + 1 < xs.Length)
                    Shade(
                        shaded,
                        Rect.FromCorners(new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1])),
                        shapes
                    );
            }
        }

        var rounding = (CornerRadius, Roundness, LitRoundness);
        return new ShadeLayout(
            cover,
            [.. holes],
            rounding,
            (Softness, LitSoftness),
            (SoftWithin, BoundsHole),
            fills,
            shaded
        );
    }

    /// <summary>The longest side of the squares in which a shaded cell is drawn, in which the fade is taken as straight.</summary>
    private const float ShadeStep = 6f;

    /// <summary>
    /// Adds the triangles that shade a cell, each corner as dark as its nearest hole leaves it. The squares are taken in
    /// lines along the cell's longer side, and neighbours in a line whose shade does not change along it are drawn as one:
    /// along a hole's straight edge the fade runs across the band alone, and one long quad shades it as the squares would.
    /// </summary>
    private void Shade(List<Vertex> triangles, Rect cell, HoleShape[] holes)
    {
        var (columns, rows) = ((int)MathF.Ceiling(cell.Width / ShadeStep), (int)MathF.Ceiling(cell.Height / ShadeStep));
        var isTall = rows > columns;
        var (along, lines) = isTall ? (rows, columns) : (columns, rows);
        // The corners on the two sides of the line of squares being drawn, each weighed when first needed.
        var (near, far) = (new Vertex[along + 1], new Vertex[along + 1]);
        var (nearKnown, farKnown) = (new bool[along + 1], new bool[along + 1]);
        // Only a cell within a hole can lie where it is clear.
        var clear = Clearings(holes, cell.Center);
        for (var line = 0; line < lines; line++)
        {
            // A whole line that lies where a hole is clear has nothing to draw.
            if (clear.Count == 0 || !IsClear(Place(0, line), Place(along, line + 1), clear))
                ShadeLine(line);
            (near, far, nearKnown, farKnown) = (far, near, farKnown, nearKnown);
            Array.Clear(farKnown);
        }

        void ShadeLine(int line)
        {
            // Neighbours share their corners, so a run of squares each level along the line is level as one; a
            // square whose shade changes along it ends the run before it and is drawn alone.
            var start = -1;
            for (var step = 0; step < along; step++)
            {
                if (!IsShaded(step, line))
                    EndRun(step);
                else if (!IsLevel(step, step + 1))
                {
                    EndRun(step);
                    Emit(step, step + 1);
                }
                else if (start < 0)
                    start = step;
            }
            EndRun(along);

            void EndRun(int at)
            {
                if (start >= 0)
                    Emit(start, at);
                start = -1;
            }
        }

        // Whether any of the cover lies on a square. One that lies wholly where some hole is clear is left undrawn, its
        // corners unweighed: a hole that opens wide as it closes on its target would otherwise weigh every corner of the
        // screen.
        bool IsShaded(int step, int line)
        {
            if (clear.Count > 0 && IsClear(Place(step, line), Place(step + 1, line + 1), clear))
                return false;
            var (a, b) = (Corner(near, nearKnown, step, line), Corner(near, nearKnown, step + 1, line));
            var (c, d) = (Corner(far, farKnown, step + 1, line + 1), Corner(far, farKnown, step, line + 1));
            return a.Color.A > 0f || b.Color.A > 0f || c.Color.A > 0f || d.Color.A > 0f;
        }

        // Whether the shade is the same at both ends of a stretch of the line, on both of its sides.
        bool IsLevel(int from, int to) =>
            near[from].Color.A == near[to].Color.A && far[from].Color.A == far[to].Color.A;

        // Draws the squares of a line from one step to another, as one quad.
        void Emit(int from, int to)
        {
            var (a, b, c, d) = (near[from], near[to], far[to], far[from]);
            // Corners given in the cell's own upright order, whichever way the line runs.
            if (isTall)
                (b, d) = (d, b);
            triangles.Add(a);
            triangles.Add(b);
            triangles.Add(c);
            triangles.Add(a);
            triangles.Add(c);
            triangles.Add(d);
        }

        Vector2 Place(int step, int line)
        {
            var (column, row) = isTall ? (line, step) : (step, line);
            return cell.Min + cell.Size * new Vector2((float)column / columns, (float)row / rows);
        }

        Vertex Corner(Vertex[] corners, bool[] isKnown, int step, int line)
        {
            if (!isKnown[step])
            {
                var point = Place(step, line);
                corners[step] = new Vertex(
                    point.WithZ(),
                    new Vector2(0.5f),
                    Color.White.WithAlpha(CoverAt(point, holes))
                );
                isKnown[step] = true;
            }

            return corners[step];
        }
    }

    /// <summary>
    /// How far within its straight edges a point must lie to be taken as clear of the cover: more than a rounding of
    /// the distances that <see cref="CoverAt"/> weighs.
    /// </summary>
    private const float ClearMargin = 0.01f;

    /// <summary>
    /// Where each hole that holds a point is surely clear of the cover: the two bands across it, one between its
    /// rounded corners each way, each a little narrowed.
    /// </summary>
    private static List<Rect> Clearings(HoleShape[] holes, Vector2 within)
    {
        var clear = new List<Rect>();
        foreach (var (hole, _, _, radius, _, _, _) in holes)
        {
            if (!hole.Contains(within))
                continue;
            foreach (
                var inset in (Vector2[])[new(radius + ClearMargin, ClearMargin), new(ClearMargin, radius + ClearMargin)]
            )
            {
                if (hole.Width > 2f * inset.X && hole.Height > 2f * inset.Y)
                    clear.Add(Rect.FromCorners(hole.Min + inset, hole.Max - inset));
            }
        }

        return clear;
    }

    private static bool IsClear(Vector2 min, Vector2 max, List<Rect> clear)
    {
        foreach (var area in clear)
        {
            if (min.X >= area.Min.X && min.Y >= area.Min.Y && max.X <= area.Max.X && max.Y <= area.Max.Y)
                return true;
        }

        return false;
    }

    /// <summary>How much of the cover lies at a point: none within a hole, all beyond the soft band round every hole.</summary>
    private float CoverAt(Vector2 point, ReadOnlySpan<HoleShape> holes)
    {
        // How far out of the holes the point lies, in soft bands: round holes near each other merge smoothly.
        var apart = float.MaxValue;
        foreach (ref readonly var hole in holes)
        {
            // The distance from the hole's rounded outline, as the single hole's rim fades.
            var inset = Vector2.Abs(point - hole.Center) - hole.InnerHalf;
            var outside =
                Vector2.Max(inset, Vector2.Zero).Length() + MathF.Min(MathF.Max(inset.X, inset.Y), 0f) - hole.Radius;
            if (outside > 0f && hole.IsBounded && SoftWithin?.Contains(point) == false)
                continue;
            var bands = outside / hole.Softness;
            apart = hole.IsRound ? SmoothMin(apart, bands) : MathF.Min(apart, bands);
        }

        return Math.Clamp(apart, 0f, 1f);
    }

    /// <summary>What the cover's fade weighs of a hole, taken once for a whole layout.</summary>
    private readonly record struct HoleShape(
        Rect Area,
        Vector2 Center,
        Vector2 InnerHalf,
        float Radius,
        float Softness,
        bool IsRound,
        bool IsBounded
    );

    private HoleShape ShapeOf(Rect hole)
    {
        var radius = RadiusOf(hole);
        return new HoleShape(
            hole,
            hole.Center,
            hole.Size / 2f - new Vector2(radius),
            radius,
            SoftnessOf(hole),
            RoundnessOf(hole) > 0f,
            IsBounded(hole)
        );
    }

    /// <summary>The lesser of two distances, rounded off where they are close, so that two outlines join in a curve.</summary>
    private static float SmoothMin(float a, float b)
    {
        var near = MathF.Max(MergeReach - MathF.Abs(a - b), 0f) / MergeReach;
        return MathF.Min(a, b) - near * near * MergeReach / 4f;
    }

    /// <summary>The radius of a hole's rounded corners.</summary>
    private float RadiusOf(Rect hole)
    {
        var half = MathF.Min(hole.Width, hole.Height) / 2f;
        return MathF.Min(MathF.Max(CornerRadius, RoundnessOf(hole) * half), half);
    }

    /// <summary>The width of the band round a hole in which the cover fades in.</summary>
    private float SoftnessOf(Rect hole) =>
        LitSoftness is { } litSoftness && _litOnly.Contains(hole) ? litSoftness
        : RoundnessOf(hole) > 0f ? Math.Clamp(SoftShare * MathF.Min(hole.Width, hole.Height), Softness, SoftestRound)
        : Softness;

    /// <summary>The widest band a round hole fades in over, however large: a large light is no softer than a die's.</summary>
    private const float SoftestRound = 56f;

    private float RoundnessOf(Rect hole) => _roundness.GetValueOrDefault(hole);

    /// <summary>How round each hole being drawn is, by where it lies.</summary>
    private readonly Dictionary<Rect, float> _roundness = [];

    /// <summary>The areas being drawn that are lit beside the hole, and are not the hole itself.</summary>
    private readonly HashSet<Rect> _litOnly = [];

    private bool IsBounded(Rect hole) =>
        (BoundsHole || _litOnly.Contains(hole)) && SoftWithin?.Contains(hole.Center) == true;

    private void Fill(DrawList list, Vector2 min, Vector2 max)
    {
        if (max.X > min.X && max.Y > min.Y)
            list.DrawPicture(null, Rect.FromCorners(min, max), Color);
    }

    /// <summary>Fills what lies between the rounded hole and the upright frame round it.</summary>
    private void DrawRim(DrawList list, Rect hole, Rect frame)
    {
        var (radius, softness) = (RadiusOf(hole), SoftnessOf(hole));
        var white = list.Rasterize(null, Vector2.One);
        var previous = RimPoint(RimPoints - 1);
        for (var i = 0; i < RimPoints; i++)
        {
            var next = RimPoint(i);
            list.DrawFan(white, [previous.Clear, previous.Solid, next.Solid, next.Clear], Color);
            if (previous.Corner == next.Corner)
                list.DrawFan(white, [next.Corner, previous.Solid, next.Solid], Color);
            previous = next;
        }

        (Vertex Clear, Vertex Solid, Vertex Corner) RimPoint(int index)
        {
            var (quadrant, step) = Math.DivRem(index, CornerSteps + 1);
            var outward = new Vector2(quadrant is 0 or 3 ? 1f : -1f, quadrant < 2 ? 1f : -1f);
            var (sin, cos) = MathF.SinCos((quadrant + (float)step / CornerSteps) * MathF.PI / 2f);
            var centre = hole.Center + outward * (hole.Size / 2f - new Vector2(radius));
            var (direction, uv) = (new Vector2(cos, sin), new Vector2(0.5f));
            return (
                new Vertex((centre + direction * radius).WithZ(), uv, Color.White.WithAlpha(0f)),
                new Vertex(centre + direction * (radius + softness), uv),
                new Vertex(frame.Center + outward * frame.Size / 2f, uv)
            );
        }
    }
}
