using System.Runtime.InteropServices;

namespace Pipblade.Engine.Graphics;

public sealed partial class DrawList
{
    /// <summary>
    /// Pixels round a run's triangles that count as its own when telling whether two runs meet: a triangle touches the
    /// pixels that its edges pass through, so two runs further apart than twice this share none.
    /// </summary>
    private const float JoinMarginPixels = 1f;

    /// <summary>How many batches back a run looks for one to join; far enough for a list of rows on several pages.</summary>
    private const int JoinLookBack = 64;

    private List<BatchVertex> _joinedVertices = [];
    private List<DrawBatch> _joinedBatches = [];
    private readonly List<JoinedRun> _runs = [];

    /// <summary>
    /// Makes room for a frame of that many vertices from the start. Grown as a frame needs it, each list of vertices is
    /// made anew at twice its size, and from some thousand vertices on each is a large block, which counts towards a
    /// full collection: a frame far busier than those before it, such as a lesson's cover round its holes, would
    /// otherwise bring one due as it is drawn.
    /// </summary>
    public void Reserve(int vertices)
    {
        _vertices.EnsureCapacity(vertices);
        _joinedVertices.EnsureCapacity(vertices);
    }

    /// <summary>For each batch of the frame, the next batch whose triangles follow its own in their joined run.</summary>
    private int[] _nextPart = [];

    /// <summary>For each batch of the frame, the screen that it reaches.</summary>
    private Rect[] _partReach = [];

    /// <summary>
    /// Joins each run of flat triangles to an earlier one of the same texture, clip and depth test, wherever none of the
    /// runs between them covers any of its screen: drawn sooner, it then hides and is hidden by nothing differently. So
    /// a screen whose pictures lie on several pages, such as rows of icons and text, takes a call per page rather than
    /// a call per change of page. Nothing is moved past a mesh, nor past a run that tests depth where it does not, so
    /// the meshes and the flat runs that meet them in depth keep their order.
    /// </summary>
    internal void JoinRuns()
    {
        var batches = Batches;
        if (batches.Length < 3)
            return;
        if (_nextPart.Length < batches.Length)
            (_nextPart, _partReach) = (new int[2 * batches.Length], new Rect[2 * batches.Length]);

        _runs.Clear();
        var margin = JoinMarginPixels / MathF.Max(PixelScale, 1e-3f);
        var joins = false;
        for (var index = 0; index < batches.Length; index++)
        {
            _nextPart[index] = -1;
            ref readonly var batch = ref batches[index];
            var reach = _partReach[index] = batch.MeshIndex is null ? ReachOf(batch, margin) : default;
            if (batch.MeshIndex is null && RunToJoin(batch, reach) is var found and >= 0)
            {
                ref var run = ref CollectionsMarshal.AsSpan(_runs)[found];
                _nextPart[run.LastPart] = index;
                run.LastPart = index;
                run.Reach = Rect.FromCorners(
                    Vector2.Min(run.Reach.Min, reach.Min),
                    Vector2.Max(run.Reach.Max, reach.Max)
                );
                run.Batch.VertexCount += batch.VertexCount;
                run.Batch.IsFiltered |= batch.IsFiltered;
                run.Batch.IsPlain &= batch.IsPlain;
                joins = true;
            }
            else
                _runs.Add(new JoinedRun(batch, index, reach));
        }

        if (joins)
            Rebuild();
    }

    /// <summary>The latest run that the batch may join, or -1.</summary>
    private int RunToJoin(in DrawBatch batch, Rect reach)
    {
        var runs = CollectionsMarshal.AsSpan(_runs);
        for (var index = runs.Length - 1; index >= Math.Max(0, runs.Length - JoinLookBack); index--)
        {
            ref readonly var run = ref runs[index].Batch;
            if (run.MeshIndex is not null || run.TestsDepth != batch.TestsDepth)
                return -1;
            if (run.Texture == batch.Texture && run.Clip == batch.Clip)
                return index;
            if (Overlaps(runs[index], reach))
                return -1;
        }

        return -1;
    }

    /// <summary>Whether any part of the run reaches into <paramref name="reach"/>.</summary>
    private bool Overlaps(in JoinedRun run, Rect reach)
    {
        if (!run.Reach.Overlaps(reach))
            return false;
        for (var part = run.FirstPart; part >= 0; part = _nextPart[part])
        {
            if (_partReach[part].Overlaps(reach))
                return true;
        }

        return false;
    }

    /// <summary>The screen rectangle that a batch's triangles may touch within its clip, with a margin round it.</summary>
    private Rect ReachOf(in DrawBatch batch, float margin)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var vertex in Vertices.Slice(batch.FirstVertex, batch.VertexCount))
        {
            if (vertex.Position.W <= 0f)
                return batch.Clip.Inflate(margin);
            var point = ToScreen(vertex.Position);
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return min.X > max.X ? default : Rect.FromCorners(min, max).Intersect(batch.Clip).Inflate(margin);
    }

    /// <summary>Lays the joined runs' triangles one after another, each run's parts in the order they were drawn.</summary>
    private void Rebuild()
    {
        var vertices = Vertices;
        var batches = Batches;
        _joinedVertices.Clear();
        _joinedBatches.Clear();
        foreach (ref readonly var run in CollectionsMarshal.AsSpan(_runs))
        {
            if (run.Batch.MeshIndex is not null)
            {
                _joinedBatches.Add(run.Batch);
                continue;
            }

            var first = _joinedVertices.Count;
            for (var part = run.FirstPart; part >= 0; part = _nextPart[part])
                _joinedVertices.AddRange(vertices.Slice(batches[part].FirstVertex, batches[part].VertexCount));
            _joinedBatches.Add(run.Batch with { FirstVertex = first });
        }

        (_vertices, _joinedVertices) = (_joinedVertices, _vertices);
        (_batches, _joinedBatches) = (_joinedBatches, _batches);
    }

    /// <summary>A batch of the joined frame, made of parts that were batches of their own, and the screen they reach.</summary>
    private struct JoinedRun(DrawBatch batch, int part, Rect reach)
    {
        public DrawBatch Batch = batch;
        public readonly int FirstPart = part;
        public int LastPart = part;
        public Rect Reach = reach;
    }
}
