using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pipblade.Desktop.Rendering;

/// <summary>Draws the current stage into the open window.</summary>
internal sealed class StageRenderer : IDisposable
{
    private static readonly Color Margin = Color.Hex(0x0a0614);

    /// <summary>
    /// How long a frame waits for the pictures that it asked to be painted. One that is later still shows a frame
    /// after: a first opening that paints many then spreads them over a few frames, rather than stalling one.
    /// </summary>
    private static readonly TimeSpan PaintWait = TimeSpan.FromMilliseconds(8);

    private readonly GpuTextures _textures = new();
    private readonly FlatPainter _flat = new();
    private readonly MeshPainter _meshes = new();
    private readonly SharedDepth _depth = new();
    private readonly LayerMemory _memory = new();
    private readonly MeshLayer _layer;
    private readonly HeldMesh _held;
    private readonly StillBase _base;
    private readonly Action _paintHeld;
    private readonly Action _paintBase;

    /// <summary>What <see cref="PaintBase"/> draws: the run of flat triangles over the held mesh, and its group's end.</summary>
    private (Letterbox Box, int Batch, int End) _baseRun;
    private readonly Action _paintHeldDepths;

    /// <summary>The batch that this frame lays from <see cref="_held"/>, and its clip in the window's pixels.</summary>
    private int? _heldBatch;

    private Rect _heldClip;

    /// <summary>
    /// A mesh that covers more than this share of the picture is drawn once a pixel, as smoothing its whole area would
    /// cost more than the rest of the frame. Where a smaller mesh meets it, it is smoothed along with that one.
    /// </summary>
    private const float LargestSmoothedShare = 1f / 8f;

    /// <summary>
    /// This frame's runs of batches that hold meshes, and which of <see cref="_areas"/> are theirs: the areas of the
    /// window round their smaller meshes, apart from each other.
    /// </summary>
    private readonly List<(int Start, int End, int FirstArea, int Areas)> _groups = [];

    private readonly List<Rect> _areas = [];
    private Vector2?[] _places = [];

    /// <summary>The window's pixels that each batch of this frame's groups may touch, by its place in the list.</summary>
    private Rect[] _reaches = [];
    private readonly SceneComposer _composer;

    /// <summary>The next of <see cref="Warm"/>'s steps, taken one a frame from the first frame on.</summary>
    private int _warmStep;

    /// <summary>
    /// Frames without a mesh after which the mesh layer's picture, the held picture and the depths that they share are
    /// let go: two seconds, as for a picture unshown. The screens between battles draw no mesh, and the three would
    /// hold some ten megabytes through them for nothing; the next battle makes them again on its first frames.
    /// </summary>
    private const int MeshlessFramesKept = TextureCache.SparedFrames;

    /// <summary>Frames since the last that drew a mesh, or made the held picture for a screen to come.</summary>
    private int _meshlessFrames;

    /// <summary>
    /// How many of them the mesh pictures are kept for: once the held picture is made for a screen to come, for as long
    /// as a picture painted ahead waits unshown for its screen, half a minute, so that the battle that the title paints
    /// ahead does not open by making it again.
    /// </summary>
    private int _meshlessFramesKept = MeshlessFramesKept;

    /// <summary>
    /// The sides of the areas that the mesh layer and the held picture are warmed with, so that their pictures are
    /// warmed at sizes both a power of two and not, as the software renderer reads the two apart.
    /// </summary>
    private static readonly int[] WarmSides = [1, 96];

    /// <summary>The window, the mesh layer at each of <see cref="WarmSides"/>, and the held picture at each.</summary>
    private static readonly int WarmTargets = 1 + 2 * WarmSides.Length;

    private static readonly int WarmSteps = WarmTargets * GpuTextures.WarmKinds;

    private readonly Action _paintWarm;
    private readonly Action _paintWarmDepths;

    /// <summary>The vertices of the busiest frames of the game, a lesson's cover round its holes among them, and some room.</summary>
    private const int BusiestFrame = 1 << 15;

    /// <summary>What a screen painted ahead is composed into, kept for the next, so that each does not leave its lists to the collector.</summary>
    private readonly SceneComposer _aside;

    private readonly KeptFrame _kept = new();
    private readonly FrameChanges _changes = new();

    /// <summary>This frame's changed rectangles, in the window's pixels, while it is drawn in them alone.</summary>
    private readonly List<Rect> _changed = [];

    /// <summary>
    /// How many whole frames' corners the passes of a frame drawn in its changed rectangles may turn, once they turn
    /// more than <see cref="MostRepeatedCorners"/>: past both, the frame is drawn whole, as a busy screen of many small
    /// changes would otherwise cost its drawing thread more than the fill it saves.
    /// </summary>
    internal const int PassesPerWhole = 2;

    /// <summary>The corners that the passes of a frame drawn in its changed rectangles may turn in any case: some 8 ms of a software renderer's drawing thread.</summary>
    internal const int MostRepeatedCorners = 40_000;

    /// <summary>
    /// The draw calls that the passes of a frame drawn in its changed rectangles may make: each costs a software
    /// renderer's drawing thread some 50 µs however little it draws, so that past about this many a whole frame of a
    /// busy screen is cheaper.
    /// </summary>
    internal const int MostRepeatedCalls = 160;

    /// <summary>
    /// The last frame's areas of the mesh layer, with their places in it. An area drawn at another place may differ by
    /// the rounding of its samples, so one that came, went or moved in the layer is drawn again.
    /// </summary>
    private readonly List<(Rect Area, Vector2? Place)> _lastAreas = [];

    private readonly List<(Rect Area, Vector2? Place)> _placedAreas = [];

    /// <summary>Whether <see cref="_kept"/> holds what the window showed after the last frame's list was drawn.</summary>
    private bool _isKept;

    /// <summary>Whether the last frame could have been laid from the one before.</summary>
    private bool _wasKeeping;

    /// <summary>What the last frame compared was drawn from besides its list.</summary>
    private FrameSetting? _lastSetting;

    private readonly long[] _wholeCounts = new long[Enum.GetValues<WholeFrame>().Length];

    /// <summary>Whether this frame is drawn from all the same as the last one, so that it shows the same pixels.</summary>
    private bool _sameAsLast;

    /// <summary>The rectangle that the window's picture is drawn in now, while a frame is drawn in its changed rectangles.</summary>
    private Rect? _limit;

    /// <summary>The window's pixels that each batch of this frame may touch, while it is drawn in its changed rectangles.</summary>
    private Rect[] _batchReaches = [];

    public StageRenderer()
    {
        ContentStore.DrawsPictures = true;
        (_layer, _held, _base) = (new MeshLayer(_depth), new HeldMesh(_depth), new StillBase(_depth));
        List = new DrawList(_textures.Cache);
        List.Reserve(BusiestFrame);
        _aside = new SceneComposer(new DrawList(_textures.Cache));
        _composer = new SceneComposer(List);
        _paintHeld = PaintHeld;
        _paintBase = PaintBase;
        _paintHeldDepths = () =>
        {
            ClipTo(_heldClip);
            if ((Trial & RenderTrial.LitHeldDepths) != 0)
                PaintHeld();
            else
                PaintHeldDepths();
        };
        _paintWarm = () =>
        {
            _flat.Warm();
            _meshes.Warm(colors: true);
        };
        _paintWarmDepths = () => _meshes.Warm(colors: false);
        // The library remembers the mode of an earlier window, and skips what it takes to be no change.
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        IsOnSoftware = IsSoftware(GlCalls.Renderer);
        KeepsFrames = IsOnSoftware;
        GlCalls.HandOverEvery = IsOnSoftware ? DrawsPerHandOver : 0;
    }

    /// <summary>Whether the window is drawn by a software renderer, with the processor.</summary>
    public bool IsOnSoftware { get; }

    /// <summary>
    /// The draws after which a frame hands what it has drawn to a software renderer (<see cref="GlCalls.HandOverEvery"/>):
    /// some 2 MB of its scene. Most frames make fewer.
    /// </summary>
    internal const int DrawsPerHandOver = 32;

    /// <summary>Whether this frame may be laid from the last one, by the switch or by the trial.</summary>
    private bool IsKeeping => KeepsFrames || (Trial & RenderTrial.KeepFrames) != 0;

    /// <summary>
    /// Whether a frame that differs little from the last is laid from a copy of the last one, kept on the card, and
    /// drawn again only in the rectangles where its draw list changed, meant to give each of their pixels what the
    /// whole frame would. It is for a software renderer alone (<see cref="IsOnSoftware"/>), where drawing costs the
    /// processor by the pixel and the copies are plain memory; a graphics card draws the whole frame in less time than
    /// the extra calls take. On by default on a software renderer alone.
    /// </summary>
    public bool KeepsFrames { get; set; }

    /// <summary>The rectangles, in the window's pixels, that the last frame was drawn in, if it was drawn in them alone.</summary>
    public IReadOnlyList<Rect>? LastChanged { get; private set; }

    /// <summary>Frames drawn in their changed rectangles alone, and frames drawn whole, since the renderer was made.</summary>
    public (long Kept, long Whole) FrameCounts { get; private set; }

    /// <summary>
    /// The frames drawn while frames may be kept, by why each was drawn whole, in the order of <see cref="WholeFrame"/>:
    /// those drawn in their changed rectangles first.
    /// </summary>
    public IReadOnlyList<long> WholeCounts => _wholeCounts;

    /// <inheritdoc cref="FrameChanges.MostCovered"/>
    public float MostCovered
    {
        get => _changes.MostCovered;
        set => _changes.MostCovered = value;
    }

    /// <inheritdoc cref="FrameChanges.Found"/>
    public Action<int, Rect>? ChangesFound
    {
        set => _changes.Found = value;
    }

    /// <summary>Whether the driver's name for its renderer is a software renderer's, which draws with the processor.</summary>
    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("software", StringComparison.OrdinalIgnoreCase);

    /// <summary>What the last frame was made of.</summary>
    public DrawList List { get; }

    /// <inheritdoc cref="RenderTrial"/>
    public RenderTrial Trial { get; set; }

    /// <summary>
    /// Called, for measuring, as the frame's calls begin (with -2), after the layer and the held picture are drawn (with
    /// -1) and after each batch that the window's picture draws, with its place in the list; and after each batch
    /// drawn into the mesh layer, with <see cref="LayerBatches"/> added to it.
    /// </summary>
    public Action<int>? AfterBatch { get; set; }

    /// <summary>What <see cref="AfterBatch"/> adds to a batch's place in the list when it is drawn into the mesh layer.</summary>
    public const int LayerBatches = 100_000;

    /// <inheritdoc cref="LayerMemory.Counts"/>
    public (long Kept, long Drawn) LayerCounts => _memory.Counts;

    /// <inheritdoc cref="GpuTextures.LastUploads"/>
    public (long Bytes, int Made, long Copied) LastUploads => _textures.LastUploads;

    /// <summary>The last frame's areas of the mesh layer, in the window's pixels.</summary>
    public IReadOnlyList<Rect> LayerAreas => _areas;

    /// <inheritdoc cref="SceneComposer.SlowestDraw"/>
    public (Renderer? Renderer, double Milliseconds) SlowestDraw => _composer.SlowestDraw;

    /// <summary>What the last <see cref="Compose"/> spent waiting for pictures being painted and handing them over.</summary>
    public double PicturesMilliseconds { get; private set; }

    /// <summary>What the last <see cref="Submit"/> spent on its calls before the window's own batches: the mesh layer's and the held picture's.</summary>
    public double LayerMilliseconds { get; private set; }

    /// <param name="complete">Waits for every picture to be painted, as a screenshot must.</param>
    public void Draw(Letterbox box, bool complete = false)
    {
        Compose(box, complete);
        Submit(box, complete);
    }

    /// <summary>The first half of <see cref="Draw"/>: what the frame is made of, with its pictures and vertices.</summary>
    public void Compose(Letterbox box, bool complete = false)
    {
        // Once what the screen shows now is painted, so that its own pictures never wait behind those of one to come.
        if (!_textures.Cache.IsPainting && PicturesAhead.Take() is var (root, camera))
            PaintAhead(root, camera, box);
        _composer.Compose(box.Scale);
        var composed = Stopwatch.GetTimestamp();
        _textures.Synchronise(complete ? Timeout.InfiniteTimeSpan : PaintWait);
        PicturesMilliseconds = Stopwatch.GetElapsedTime(composed).TotalMilliseconds;
        // A picture shown at a new size is drawn at another that is painted while its own is being painted: a
        // screenshot draws it at its own, now that it is there.
        if (complete && _textures.LastUploads.Bytes > 0)
        {
            _composer.Compose(box.Scale);
            _textures.Synchronise(Timeout.InfiniteTimeSpan);
        }
    }

    /// <summary>
    /// Composes a screen that is to come into a list of its own, which is then let go, so that the pictures it asks for
    /// are painted ahead, and the held picture made as large as the screen's largest mesh will need. A fault in it
    /// costs only the head start: the screen paints its own when it opens.
    /// </summary>
    private void PaintAhead(Node root, Camera camera, Letterbox box)
    {
        var textures = _textures.Cache;
        textures.PaintsAhead = true;
        try
        {
            _aside.ComposeAside(root, camera, box.Scale);
            FitHeldAhead(box, _aside.List);
        }
        catch (Exception error)
        {
            Log.Error("The pictures of a screen to come could not be composed aside.", error);
        }
        finally
        {
            textures.PaintsAhead = false;
        }
    }

    /// <summary>The second half of <see cref="Draw"/>: the calls that hand the composed frame to the card.</summary>
    /// <param name="complete">Smooths a large mesh even on the frame that its draw changes, as a screenshot must.</param>
    public void Submit(Letterbox box, bool complete = false)
    {
        GlCalls.StartFrame();
        AfterBatch?.Invoke(-2);
        var started = Stopwatch.GetTimestamp();
        var warming = _warmStep < WarmSteps;
        if (warming)
            Warm(box, _warmStep++);
        LetMeshPicturesGoWhenUnused(warming);

        _flat.Upload(List.Vertices);
        _meshes.BeginFrame(Lighting.Current);
        FindGroups(box);
        Hold(box, complete);
        ArrangeLayer(box);
        var changed = FindChanges(box, complete || warming) ? _changed : null;
        var places = DrawLayer(box, complete, changed);
        var still = PrepareBase(box, complete, places);
        LayerMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        AfterBatch?.Invoke(-1);

        var window = new Rect(Vector2.Zero, box.WindowSize);
        if (changed is null)
        {
            DrawWindow(box, places, still);
            FrameCounts = FrameCounts with { Whole = FrameCounts.Whole + 1 };
        }
        else
        {
            _kept.Restore(window);
            MeasureReaches(box);
            foreach (var rect in changed)
            {
                _limit = rect;
                DrawWindow(box, places, still);
            }

            _limit = null;
            FrameCounts = FrameCounts with { Kept = FrameCounts.Kept + 1 };
        }

        Keep(box, changed);
        LastChanged = changed;
        GlCalls.NoScissor();
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Whether this frame can be drawn in its changed rectangles alone, found into <see cref="_changed"/>: the last
    /// frame is kept, nothing but the list tells the two apart, and the rectangles cover no more of the picture than may be drawn again.
    /// The list is compared every frame while frames are kept, so that the next frame is set beside this one whatever this one is.
    /// </summary>
    private bool FindChanges(Letterbox box, bool whole)
    {
        // Nothing is laid from the last frame while none is kept, nor compared.
        var wasKeeping = _wasKeeping;
        _wasKeeping = IsKeeping;
        if (!IsKeeping && !_isKept && !wasKeeping)
        {
            _changes.Forget();
            _sameAsLast = false;
            return false;
        }

        var light = Lighting.Current;
        var setting = new FrameSetting(
            box,
            List.Background,
            (light.ToSun, light.Sun, light.Sky, light.Equator, light.Ground),
            _heldBatch,
            _held.Version,
            Trial,
            _layer.IsWorking
        );
        _placedAreas.Clear();
        for (var i = 0; i < _areas.Count; i++)
            _placedAreas.Add((_areas[i], _places[i]));
        var last = _lastSetting;
        var sameAreas = CollectionsMarshal.AsSpan(_placedAreas).SequenceEqual(CollectionsMarshal.AsSpan(_lastAreas));
        _lastSetting = setting;
        var found = _changes.Compare(List, box, setting, _changed);
        var uploads = _textures.LastUploads;
        _sameAsLast = found && _changed.Count == 0 && uploads.Bytes == 0 && uploads.Copied == 0 && sameAreas;
        var reason =
            whole ? WholeFrame.Complete
            : !_isKept ? WholeFrame.NoCopy
            : !found
                ? _changes.Refusal switch
                {
                    WholeFrame.Setting when last is { } then && then.Light != setting.Light => WholeFrame.Light,
                    WholeFrame.Setting
                        when last is { } then
                            && (then.HeldBatch, then.HeldVersion) != (setting.HeldBatch, setting.HeldVersion) =>
                        WholeFrame.Held,
                    var refusal => refusal,
                }
            : (Trial & (RenderTrial.StillBase | RenderTrial.KeepLayer)) != 0 ? WholeFrame.Trial
            : WholeFrame.None;

        // A picture handed over changes what every batch that shows its texture draws, wherever it is drawn.
        var patched = false;
        if (reason == WholeFrame.None && (uploads.Bytes != 0 || uploads.Copied != 0))
        {
            foreach (ref readonly var batch in List.Batches)
            {
                if (!_textures.WasPatched(batch.Texture))
                    continue;
                var reach = Reach(box, batch)
                    .Inflate(FrameChanges.Margin)
                    .Intersect(box.ToPixels(batch.Clip).Inflate(FrameChanges.Margin))
                    .Intersect(box.Picture);
                if (reach.Width <= 0f || reach.Height <= 0f)
                    continue;
                _changed.Add(reach);
                patched = true;
            }
        }

        // An area of the mesh layer smooths whatever it covers, so the pixels of an area that came, went or moved in
        // the layer change too.
        if (reason == WholeFrame.None && (!sameAreas || patched))
        {
            foreach (var placed in _placedAreas)
            {
                if (!_lastAreas.Contains(placed))
                    _changed.Add(placed.Area);
            }

            foreach (var placed in _lastAreas)
            {
                if (!_placedAreas.Contains(placed))
                    _changed.Add(placed.Area);
            }

            FrameChanges.Merge(_changed, box.Picture, _changes.MostCovered);
            if (FrameChanges.IsOver(_changed, box.Picture, _changes.MostCovered))
                reason = patched ? WholeFrame.Pictures : WholeFrame.OverShare;
        }

        if (reason == WholeFrame.None && _changed.Count > 1 && RepeatsTooMuch(box))
            reason = WholeFrame.Passes;

        _lastAreas.Clear();
        _lastAreas.AddRange(_placedAreas);
        if (IsKeeping)
            _wholeCounts[(int)reason]++;
        return IsKeeping && reason == WholeFrame.None;
    }

    /// <summary>All else than the draw list that a frame's picture is drawn from, compared by value.</summary>
    private readonly record struct FrameSetting(
        Letterbox Box,
        Color Background,
        (Vector3, Color, Color, Color, Color) Light,
        int? HeldBatch,
        int HeldVersion,
        RenderTrial Trial,
        bool LayerWorking
    );

    /// <summary>
    /// Keeps a copy of what the window now shows, for the next frame to be laid from: all of it after a frame drawn
    /// whole, the changed rectangles after one drawn in them. A frame drawn whole whose list had another shape than the
    /// last one's, as when the screen changes, is not kept, so that frames that keep changing pay for no copy.
    /// </summary>
    private void Keep(Letterbox box, List<Rect>? changed)
    {
        if (!IsKeeping)
        {
            // Drawn the same as the frame kept, the window shows what it holds.
            _isKept &= _sameAsLast;
            return;
        }

        var window = new Rect(Vector2.Zero, box.WindowSize);
        if (changed is not null)
        {
            foreach (var rect in changed)
                _kept.Save(rect);
            return;
        }

        _isKept = _changes.WasSameShape && _kept.Fit((int)box.WindowSize.X, (int)box.WindowSize.Y);
        if (_isKept)
            _kept.Save(window);
    }

    /// <summary>Notes where each batch of the list may draw, so that a changed rectangle that none of it meets skips it.</summary>
    private void MeasureReaches(Letterbox box)
    {
        var batches = List.Batches;
        if (_batchReaches.Length < batches.Length)
            _batchReaches = new Rect[2 * batches.Length];
        for (var i = 0; i < batches.Length; i++)
            _batchReaches[i] = Reach(box, batches[i]).Inflate(1f);
    }

    /// <summary>
    /// Whether drawing the changed rectangles would cost the drawing thread more than drawing the frame whole: each
    /// rectangle draws again every batch that meets it, and a software renderer turns and bins a batch's corners on the
    /// thread that calls it, once a pass, where the fill that the rectangles save is spread over its own threads.
    /// </summary>
    private bool RepeatsTooMuch(Letterbox box)
    {
        MeasureReaches(box);
        var batches = List.Batches;
        var (whole, passes, calls) = (0L, 0L, 0);
        for (var i = 0; i < batches.Length; i++)
        {
            var corners = batches[i].VertexCount;
            whole += corners;
            foreach (var rect in _changed)
            {
                if (!_batchReaches[i].Overlaps(rect))
                    continue;
                passes += corners;
                calls++;
            }
        }

        return passes > Math.Max(PassesPerWhole * whole, MostRepeatedCorners)
            || calls > Math.Max(batches.Length, MostRepeatedCalls);
    }

    /// <summary>Whether the batch may draw within the rectangle that the window's picture is drawn in now.</summary>
    private bool MeetsLimit(int index) => _limit is not { } limit || _batchReaches[index].Overlaps(limit);

    /// <summary>The window's picture: the clear, then every batch in order, within <see cref="_limit"/> if it is set.</summary>
    private void DrawWindow(Letterbox box, ReadOnlySpan<Vector2?> places, int? still)
    {
        Rlgl.Viewport((int)box.Picture.Min.X, (int)box.Picture.Min.Y, (int)box.Picture.Width, (int)box.Picture.Height);
        Rlgl.EnableDepthMask();
        // The layer leaves its own clip behind, which a clear would keep to.
        GlCalls.NoScissor();
        if (box.HasMargins && _limit is null)
            Clear(Margin);
        _held.Limit = _limit;
        ClipTo(box.Picture);
        Clear(List.Background);
        var batches = List.Batches;
        for (var (start, group) = (0, 0); start < batches.Length; )
        {
            if (group >= _groups.Count || start < _groups[group].Start)
            {
                if (!IsLeftOut(box, start) && MeetsLimit(start))
                {
                    var next = group < _groups.Count ? _groups[group].Start : batches.Length;
                    DrawFlat(box, batches[start], batches[(start + 1)..next], box.ToPixels(batches[start].Clip));
                }
                AfterBatch?.Invoke(start);
                start++;
                continue;
            }

            // Each group meets only its own depths, as it does in the layer.
            var (end, first, count) = (_groups[group].End, _groups[group].FirstArea, _groups[group].Areas);
            if (group > 0)
                ClearDepth(box.Picture);

            // The layer holds all of the group within its areas, so the window's picture is kept from drawing there;
            // an area that found no room in the layer is drawn here with the rest, with harder edges.
            for (var area = first; area < first + count; area++)
            {
                if (places[area] is not null)
                    _layer.Mask(area, _limit?.Intersect(_areas[area]));
            }

            // The still base holds what the held mesh and the run over it leave in the window's picture.
            if (group == 0 && still is not null)
                _base.Lay(box);

            for (var index = start; index < end; index++)
            {
                // A rectangle that the held mesh does not reach keeps its quad and depths out.
                if (index == _heldBatch && _limit is { } limit && !_held.Reaches(limit))
                    continue;
                if (index == _heldBatch && group == 0 && still is not null)
                    _held.LayDepths(_paintHeldDepths);
                else if (index == _heldBatch)
                    _held.Lay((Trial & RenderTrial.LeaveHeldDepths) == 0 ? _paintHeldDepths : static () => { });
                else if (index == still && group == 0)
                {
                    // Laid with the base.
                }
                else if (IsLeftOut(box, index) || !MeetsLimit(index))
                    continue;
                else if (batches[index].MeshIndex is null)
                    DrawFlat(box, batches[index], batches[(index + 1)..end], box.ToPixels(batches[index].Clip));
                else if (
                    !IsLaid(box, batches[index], CollectionsMarshal.AsSpan(_areas).Slice(first, count), places[first..])
                )
                    Draw(batches[index], box.ToPixels(batches[index].Clip));
                AfterBatch?.Invoke(index);
            }

            for (var area = first; area < first + count; area++)
            {
                if (places[area] is not null)
                    _layer.Lay(area, _limit?.Intersect(_areas[area]));
            }

            (start, group) = (end, group + 1);
        }
    }

    public void Dispose()
    {
        _kept.Dispose();
        _layer.Dispose();
        _held.Dispose();
        _base.Dispose();
        _depth.Dispose();
        _meshes.Dispose();
        _flat.Dispose();
        _textures.Dispose();
    }

    /// <summary>
    /// Lets go of the mesh layer's picture, the held picture and their depths once this many frames have drawn no mesh:
    /// each is made again, at the size then needed, by the next frame that draws into it. What the layer's areas held
    /// is forgotten with it, since a picture made again may be given the same name.
    /// </summary>
    private void LetMeshPicturesGoWhenUnused(bool warming)
    {
        if (List.Meshes.Length > 0 || warming)
        {
            (_meshlessFrames, _meshlessFramesKept) = (0, MeshlessFramesKept);
            return;
        }

        if (_meshlessFrames > _meshlessFramesKept || ++_meshlessFrames <= _meshlessFramesKept)
            return;
        _layer.LetGo();
        _held.LetGo();
        _memory.Forget();
        _depth.LetGo();
    }

    /// <summary>
    /// Draws, out of sight, with every program and state that the frames use: into the window, into the mesh layer at
    /// each kind of size, and into the held picture and laid from it. A software renderer builds its code for each at
    /// the first draw that meets it, which would otherwise fall on the frame that first shows a battle; here it falls
    /// on the first frames, one <paramref name="step"/> to each, before they draw anything of their own. Each leaves
    /// only the picture's corner pixels drawn, which the frame's clear then covers.
    /// </summary>
    private void Warm(Letterbox box, int step)
    {
        var (target, kind) = Math.DivRem(step, GpuTextures.WarmKinds);
        var picture = box.Picture;
        var side = target == 0 ? 0 : WarmSides[(target - 1) % WarmSides.Length];
        _textures.Warm(
            kind,
            () =>
            {
                if (target == 0)
                {
                    Rlgl.Viewport((int)picture.Min.X, (int)picture.Min.Y, (int)picture.Width, (int)picture.Height);
                    ClipTo(new Rect(picture.Min, Vector2.One));
                    _paintWarm();
                    _paintWarmDepths();
                }
                else if (target <= WarmSides.Length)
                {
                    if (_layer.IsWorking)
                        _layer.Warm(box, side, _paintWarm);
                    // What its areas held is drawn over.
                    _memory.Forget();
                }
                else if (_held.IsWorking)
                    _held.Warm(box, side * MeshLayer.Density, _paintWarm, () => _textures.Warm(kind, _paintWarmDepths));
            }
        );
        GlCalls.NoScissor();
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Finds the groups of batches that hold meshes: from a mesh on, whatever meets the meshes in depth. Draws each
    /// group into the mesh layer over the areas round its smaller meshes, every one before the window's picture, and
    /// gives where, in the order of <see cref="_areas"/>.
    /// </summary>
    private void FindGroups(Letterbox box)
    {
        _groups.Clear();
        _areas.Clear();
        var batches = List.Batches;
        for (var start = 0; start < batches.Length; start++)
        {
            if (batches[start].MeshIndex is null)
                continue;
            var end = start + 1;
            while (end < batches.Length && (batches[end].MeshIndex is not null || batches[end].TestsDepth))
                end++;
            var first = _areas.Count;
            AddMeshAreas(box, batches[start..end]);
            _groups.Add((start, end, first, _areas.Count - first));
            start = end - 1;
        }
    }

    /// <summary>Finds the places in the mesh layer of this frame's areas, in the order of <see cref="_areas"/>.</summary>
    private void ArrangeLayer(Letterbox box)
    {
        if (_places.Length < _areas.Count)
            _places = new Vector2?[2 * _areas.Count];
        var places = _places.AsSpan(0, _areas.Count);
        if (_areas.Count == 0)
            return;
        _layer.Sampled = (Trial & RenderTrial.SampledLayer) != 0;
        _layer.Sparser = (Trial & RenderTrial.DenserLayer) == 0;
        _layer.Arrange(box, CollectionsMarshal.AsSpan(_areas), places);
        if ((Trial & RenderTrial.LeaveLayer) != 0)
            places.Clear();
    }

    /// <summary>
    /// Draws each group of <see cref="FindGroups"/> into the mesh layer over its areas, every one before the window's
    /// picture, and gives where, in the order of <see cref="_areas"/>; within the <paramref name="changed"/>
    /// rectangles alone, if given, as the window's picture is then drawn in them alone.
    /// </summary>
    private ReadOnlySpan<Vector2?> DrawLayer(Letterbox box, bool complete, List<Rect>? changed)
    {
        var batches = List.Batches;
        var places = _places.AsSpan(0, _areas.Count);
        if (_areas.Count == 0)
            return places;

        var isOpen = false;
        if (_reaches.Length < batches.Length)
            _reaches = new Rect[2 * batches.Length];
        var (name, size) = _layer.Picture;
        _memory.BeginFrame(name, size, box, Lighting.Current);
        foreach (var (start, end, first, count) in _groups)
        {
            for (var index = start; index < end; index++)
                _reaches[index] = Reach(box, batches[index]);
            for (var index = first; index < first + count; index++)
            {
                if (places[index] is not { } place)
                    continue;
                var area = _areas[index];
                if (
                    changed is null
                    && (Trial & RenderTrial.KeepLayer) != 0
                    && IsKept(box, batches[start..end], _reaches.AsSpan(start, end - start), area, place)
                    && !complete
                )
                    continue;
                if (changed is null)
                {
                    DrawArea(box, start, end, area, place, area, ref isOpen);
                    continue;
                }

                // The samples that the pixels of each rectangle read as the layer is shrunk.
                foreach (var rect in changed)
                {
                    var part = area.Intersect(rect.Inflate(FrameChanges.Margin));
                    if (part.Width > 0f && part.Height > 0f)
                        DrawArea(box, start, end, area, place, part, ref isOpen);
                }
            }
        }

        _layer.Limit = null;
        if (isOpen)
            _layer.Close(box);
        _flat.Sampled = false;
        return places;
    }

    /// <summary>Draws the group's batches that reach it into <paramref name="part"/> of an area of the mesh layer.</summary>
    private void DrawArea(Letterbox box, int start, int end, Rect area, Vector2 place, Rect part, ref bool isOpen)
    {
        var batches = List.Batches;
        if (!isOpen)
        {
            _layer.Open();
            _flat.Sampled = _layer.DrawsSamples;
        }
        isOpen = true;
        _layer.Limit = part;
        _layer.Begin(box, area, place);
        for (var at = start; at < end; at++)
        {
            ref readonly var batch = ref batches[at];
            // Each batch is drawn only into the areas that it reaches.
            var clip = box.ToPixels(batch.Clip).Intersect(part).Intersect(_reaches[at]);
            if (
                clip.Width <= 0f
                || clip.Height <= 0f
                || (
                    batch.MeshIndex is null
                    && (Trial & RenderTrial.DrawHidden) == 0
                    && (!Touches(box, batch, clip) || IsCoveredLater(box, batches[(at + 1)..end], batch, clip))
                )
            )
                continue;
            if (batch.MeshIndex is { } mesh)
            {
                _layer.ClipTo(clip);
                _textures.Bind(batch.Texture);
                _meshes.Draw(List.Meshes[mesh]);
            }
            else
            {
                var hidden =
                    (Trial & RenderTrial.DrawHidden) == 0
                        ? HiddenPart(box, batches[(at + 1)..end], batch, clip)
                        : default;
                _textures.Bind(batch.Texture);
                DrawAround(batch, clip, hidden, inLayer: true);
            }
            AfterBatch?.Invoke(LayerBatches + at);
        }
    }

    /// <summary>
    /// Notes what the area is drawn from this frame, the batches of its group that reach it; gives whether its place in
    /// the layer still holds the same from the frame before, so that it need not be drawn again.
    /// </summary>
    private bool IsKept(
        Letterbox box,
        ReadOnlySpan<DrawBatch> batches,
        ReadOnlySpan<Rect> reaches,
        Rect area,
        Vector2 place
    )
    {
        _memory.BeginArea(area, place);
        for (var at = 0; at < batches.Length; at++)
        {
            ref readonly var batch = ref batches[at];
            var clip = box.ToPixels(batch.Clip).Intersect(area).Intersect(reaches[at]);
            if (clip.Width <= 0f || clip.Height <= 0f)
                continue;
            var patched = _textures.WasPatched(batch.Texture);
            if (batch.MeshIndex is { } mesh)
                _memory.AddMesh(batch, clip, List.Meshes[mesh], patched);
            else
                _memory.AddFlat(
                    batch,
                    clip,
                    List.Vertices.Slice(batch.FirstVertex, batch.VertexCount),
                    box.Picture,
                    patched
                );
        }

        return _memory.EndArea();
    }

    /// <summary>
    /// The window's pixels that a batch may touch: a mesh's screen bounds, or the rectangle round a run of flat
    /// triangles, a pixel wider for the rounding; the whole picture if any corner lies behind the viewer.
    /// </summary>
    private Rect Reach(Letterbox box, in DrawBatch batch)
    {
        if (batch.MeshIndex is { } mesh)
            return box.ToPixels(List.Meshes[mesh].ScreenBounds);

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var vertex in List.Vertices.Slice(batch.FirstVertex, batch.VertexCount))
        {
            if (vertex.Position.W <= 0f)
                return box.Picture;
            var point = new Vector2(vertex.Position.X, vertex.Position.Y) / vertex.Position.W;
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        if (min.X > max.X)
            return default;
        var picture = box.Picture;
        var (from, to) = (
            picture.Min + (min + Vector2.One) / 2f * picture.Size,
            picture.Min + (max + Vector2.One) / 2f * picture.Size
        );
        return Rect.FromCorners(
            new Vector2(MathF.Floor(from.X), MathF.Floor(from.Y)) - Vector2.One,
            new Vector2(MathF.Ceiling(to.X), MathF.Ceiling(to.Y)) + Vector2.One
        );
    }

    /// <summary>
    /// Whether any of a run's flat triangles may touch the pixels of <paramref name="clip"/>: a run whose rectangle meets
    /// an area of the mesh layer, such as a ring round the screen's edges or specks scattered over it, often has none
    /// there, and the layer would otherwise set up every one of its triangles for each area to find that out.
    /// </summary>
    private bool Touches(Letterbox box, in DrawBatch batch, Rect clip)
    {
        var vertices = List.Vertices.Slice(batch.FirstVertex, batch.VertexCount);
        for (var at = 0; at + 2 < vertices.Length; at += 3)
        {
            if (MayTouch(box, vertices, at, clip))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether the flat triangle whose first corner is at <paramref name="at"/> may touch the pixels of
    /// <paramref name="clip"/>: its corners' rectangle a pixel wider for the rounding, as in Reach. One whose corners
    /// cannot be placed on the picture (behind the eye, or not numbers) may touch anything.
    /// </summary>
    private static bool MayTouch(Letterbox box, ReadOnlySpan<BatchVertex> vertices, int at, Rect clip)
    {
        var picture = box.Picture;
        var (half, centre) = (picture.Size / 2f, picture.Min + picture.Size / 2f);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = at; corner < at + 3; corner++)
        {
            var position = vertices[corner].Position;
            if (position.W <= 0f)
                return true;
            var point = centre + new Vector2(position.X, position.Y) / position.W * half;
            if (float.IsNaN(point.X + point.Y))
                return true;
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return max.X + 1f > clip.Min.X && min.X - 1f < clip.Max.X && max.Y + 1f > clip.Min.Y && min.Y - 1f < clip.Max.Y;
    }

    /// <summary>
    /// Whether a later run of flat triangles, with no mesh before it, covers all of <paramref name="clip"/> with opaque
    /// pixels wherever the run <paramref name="under"/> would be seen there: drawn over it with nothing let through, it
    /// leaves nothing of it to be seen. So the backdrop is not drawn round the dice where the felt lies over it.
    /// </summary>
    private bool IsCoveredLater(Letterbox box, ReadOnlySpan<DrawBatch> later, in DrawBatch under, Rect clip)
    {
        var nearest = float.NaN;
        foreach (ref readonly var over in later)
        {
            // A mesh could write depths that keep a later run from covering it.
            if (over.MeshIndex is not null)
                return false;
            if (!Covers(box, over, clip))
                continue;
            // Where the one under passes the depth test, the one over passes too if it is nearer everywhere.
            if (!over.TestsDepth)
                return true;
            if (!under.TestsDepth)
                continue;
            if (float.IsNaN(nearest))
                nearest = DepthRange(under).Nearest;
            if (DepthRange(over).Farthest < nearest)
                return true;
        }

        return false;
    }

    /// <summary>The corners on the screen of a run of two triangles that make a fan round four, as a quad is drawn.</summary>
    private bool QuadCorners(Letterbox box, in DrawBatch batch, Span<Vector2> corners)
    {
        if (batch.VertexCount != 6)
            return false;
        var vertices = List.Vertices.Slice(batch.FirstVertex, 6);
        if (vertices[3].Position != vertices[0].Position || vertices[4].Position != vertices[2].Position)
            return false;
        var (half, centre) = (box.Picture.Size / 2f, box.Picture.Min + box.Picture.Size / 2f);
        for (var i = 0; i < 4; i++)
        {
            var position = vertices[i == 3 ? 5 : i].Position;
            if (position.W <= 0f)
                return false;
            corners[i] = centre + new Vector2(position.X, position.Y) / position.W * half;
        }

        return true;
    }

    /// <summary>Whether the run is a single opaque quad, unfiltered, whose pixels include all of <paramref name="clip"/>.</summary>
    private bool Covers(Letterbox box, in DrawBatch batch, Rect clip)
    {
        var own = box.ToPixels(batch.Clip);
        if (own.Min.X > clip.Min.X || own.Min.Y > clip.Min.Y || own.Max.X < clip.Max.X || own.Max.Y < clip.Max.Y)
            return false;

        Span<Vector2> corners = stackalloc Vector2[4];
        return IsOpaqueQuad(box, batch, corners) && QuadCover.Holds(corners, clip);
    }

    /// <summary>Whether the run is a single quad, unfiltered, every pixel of which is wholly opaque; gives its corners.</summary>
    private bool IsOpaqueQuad(Letterbox box, in DrawBatch batch, Span<Vector2> corners)
    {
        if (batch.VertexCount != 6 || batch.IsFiltered || !_textures.IsOpaque(batch.Texture))
            return false;
        if (!QuadCorners(box, batch, corners))
            return false;
        // Only a wholly opaque, unblended colour hides what lies under it.
        foreach (ref readonly var vertex in List.Vertices.Slice(batch.FirstVertex, 6))
        {
            if (vertex.Color >> 24 != 0xff)
                return false;
        }

        return true;
    }

    /// <summary>
    /// A large rectangle of whole pixels within <paramref name="clip"/> that a later opaque quad, with no mesh before
    /// it, covers wherever the run <paramref name="under"/> would be seen there, as <see cref="IsCoveredLater"/> finds
    /// for the whole clip; of size zero if there is none worth drawing round. So the backdrop and what lies over it are
    /// drawn round the felt rather than under it.
    /// </summary>
    private Rect HiddenPart(Letterbox box, ReadOnlySpan<DrawBatch> later, in DrawBatch under, Rect clip)
    {
        // The trial may leave out the quad over it.
        if ((Trial & RenderTrial.LeaveLargeFlats) != 0)
            return default;
        var (best, nearest) = (default(Rect), float.NaN);
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (ref readonly var over in later)
        {
            if (over.MeshIndex is not null)
                break;
            if (over.VertexCount != 6 || !IsOpaqueQuad(box, over, corners))
                continue;
            var hole = QuadCover.Inside(corners).Intersect(box.ToPixels(over.Clip)).Intersect(clip);
            if (hole.Width * hole.Height <= best.Width * best.Height)
                continue;
            if (over.TestsDepth)
            {
                if (!under.TestsDepth)
                    continue;
                if (float.IsNaN(nearest))
                    nearest = DepthRange(under).Nearest;
                if (!(DepthRange(over).Farthest < nearest))
                    continue;
            }

            best = hole;
        }

        // Each strip sets up every triangle of the run again, which a small hole does not repay.
        return best.Width * best.Height * SmallestHole >= clip.Width * clip.Height ? best : default;
    }

    /// <summary>A hole smaller than the clip over this is drawn over rather than round.</summary>
    private const float SmallestHole = 16f;

    /// <summary>
    /// The least and the greatest depth, as the depth test takes them, of the run's corners; a flat triangle lies between
    /// its corners'. A corner behind the eye makes the range as wide as it goes.
    /// </summary>
    private (float Nearest, float Farthest) DepthRange(in DrawBatch batch)
    {
        var (nearest, farthest) = (float.MaxValue, float.MinValue);
        foreach (ref readonly var vertex in List.Vertices.Slice(batch.FirstVertex, batch.VertexCount))
        {
            if (vertex.Position.W <= 0f)
                return (float.MinValue, float.MaxValue);
            var depth = vertex.Position.Z / vertex.Position.W;
            (nearest, farthest) = (MathF.Min(nearest, depth), MathF.Max(farthest, depth));
        }

        return (nearest, farthest);
    }

    /// <summary>
    /// Adds the whole pixels, within the picture, that the smaller meshes among the batches may touch: one rectangle
    /// for each cluster of them, none overlapping another.
    /// </summary>
    private void AddMeshAreas(Letterbox box, ReadOnlySpan<DrawBatch> batches)
    {
        var first = _areas.Count;
        foreach (ref readonly var batch in batches)
        {
            if (batch.MeshIndex is { } index && MeshArea(box, List.Meshes[index], batch.Clip) is { } area)
                _areas.Add(area);
        }

        if ((Trial & RenderTrial.CutAreas) != 0)
            MeshAreas.Cut(_areas, first);
        else
            MeshAreas.Merge(_areas, first);
    }

    /// <summary>The whole pixels, within the picture, that a mesh small enough to be smoothed may touch; else null.</summary>
    private static Rect? MeshArea(Letterbox box, in MeshDraw mesh, Rect clip)
    {
        var picture = box.Picture;
        var seen = box.ToPixels(mesh.ScreenBounds.Intersect(clip));
        if (
            seen.Width <= 0f
            || seen.Height <= 0f
            || seen.Width * seen.Height > picture.Width * picture.Height * LargestSmoothedShare
        )
            return null;
        // The pixels are whole already, as the letterbox rounds them.
        var area = seen.Inflate(1f).Intersect(picture);
        return area.Width > 0f && area.Height > 0f ? area : null;
    }

    /// <summary>
    /// Whether the batch is a mesh that the mesh layer holds whole, in its group's <paramref name="areas"/>, all of which
    /// found a place, or in one of them that did: the window's picture is masked there, so none of it would be drawn.
    /// </summary>
    private bool IsLaid(Letterbox box, in DrawBatch batch, ReadOnlySpan<Rect> areas, ReadOnlySpan<Vector2?> places)
    {
        if (batch.MeshIndex is not { } index)
            return false;
        var area = MeshArea(box, List.Meshes[index], batch.Clip);
        if (area is null)
            return false;
        // The group's areas, cut apart, cover every one of its meshes' areas between them.
        var placed = 0;
        for (var i = 0; i < areas.Length; i++)
            placed += places[i] is null ? 0 : 1;
        if (placed == areas.Length)
            return true;
        for (var i = 0; i < areas.Length; i++)
        {
            if (places[i] is not null && areas[i].Contains(area.Value.Min) && areas[i].Contains(area.Value.Max))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Makes the held picture, and the depths that it shares, as large as the first mesh of <paramref name="list"/> too
    /// large for the mesh layer will need, as <see cref="Hold"/> would find it: made on the frame that first holds
    /// the mesh, they would add to the longest frame of a screen's opening.
    /// </summary>
    private void FitHeldAhead(Letterbox box, DrawList list)
    {
        if ((Trial & RenderTrial.LeaveHeld) != 0)
            return;
        var (picture, largest) = (box.Picture, box.Picture.Width * box.Picture.Height * LargestSmoothedShare);
        foreach (ref readonly var batch in list.Batches)
        {
            if (batch.MeshIndex is not { } mesh)
                continue;
            var clip = box.ToPixels(batch.Clip);
            var bounds = box.ToPixels(list.Meshes[mesh].ScreenBounds);
            var seen = bounds.Intersect(clip).Intersect(picture);
            if (seen.Width * seen.Height <= largest)
                continue;
            _held.FitAhead(box, bounds, clip);
            (_meshlessFrames, _meshlessFramesKept) = (0, TextureCache.AheadFrames);
            return;
        }
    }

    /// <summary>
    /// Readies the held picture of the first mesh too large for the mesh layer, before the window's picture is drawn,
    /// and notes it in <see cref="_heldBatch"/> if it is to be laid from there this frame.
    /// </summary>
    private void Hold(Letterbox box, bool complete)
    {
        _heldBatch = null;
        if ((Trial & RenderTrial.LeaveHeld) != 0)
            return;
        var batches = List.Batches;
        var (picture, largest) = (box.Picture, box.Picture.Width * box.Picture.Height * LargestSmoothedShare);
        foreach (var (start, end, _, _) in _groups)
        {
            for (var index = start; index < end; index++)
            {
                if (batches[index].MeshIndex is not { } mesh)
                    continue;
                var clip = box.ToPixels(batches[index].Clip);
                var bounds = box.ToPixels(List.Meshes[mesh].ScreenBounds);
                var seen = bounds.Intersect(clip).Intersect(picture);
                if (seen.Width * seen.Height <= largest)
                    continue;
                (_heldBatch, _heldClip) = (index, clip);
                var texture = batches[index].Texture;
                if (
                    !_held.Prepare(
                        box,
                        List.Meshes[mesh],
                        texture,
                        bounds,
                        clip,
                        _textures.WasPatched(texture),
                        complete,
                        _paintHeld
                    )
                )
                    _heldBatch = null;
                return;
            }
        }
    }

    /// <summary>
    /// Readies the still base, where the frame begins with meshes that the mesh layer holds, then the held mesh and an
    /// opaque quad of flat triangles, such as the battle's tray and backdrop: the window's picture then draws nothing
    /// before them but what the base holds. Gives the quad's place in the list, if the base is laid this frame.
    /// </summary>
    private int? PrepareBase(Letterbox box, bool complete, ReadOnlySpan<Vector2?> places)
    {
        var batches = List.Batches;
        if ((Trial & RenderTrial.StillBase) == 0)
            return null;
        if (
            _heldBatch is not { } held
            || _groups.Count == 0
            || _groups[0] is not (0, var end, var first, var count)
            || held + 1 >= end
            || batches[held + 1].MeshIndex is not null
            || IsLeftOut(box, held + 1)
        )
        {
            _base.Forget();
            return null;
        }

        var areas = CollectionsMarshal.AsSpan(_areas).Slice(first, count);
        for (var index = 0; index < held; index++)
        {
            if (!IsLaid(box, batches[index], areas, places[first..]))
            {
                _base.Forget();
                return null;
            }
        }

        ref readonly var over = ref batches[held + 1];
        Span<Vector2> corners = stackalloc Vector2[4];
        if (!IsOpaqueQuad(box, over, corners) || _textures.WasPatched(over.Texture))
        {
            _base.Forget();
            return null;
        }

        var key = new StillBase.Key(
            box,
            List.Background,
            _held.Version,
            over with
            {
                FirstVertex = 0,
            },
            StillBase.Corners.Of(List.Vertices.Slice(over.FirstVertex, over.VertexCount))
        );
        _baseRun = (box, held + 1, end);
        return _base.Prepare(box, key, complete, _paintBase) ? held + 1 : null;
    }

    /// <summary>
    /// Draws into the still base what the window's picture holds after the held mesh and the run over it: the clear,
    /// the held picture with its depths, and the run, with the window's viewport and clips.
    /// </summary>
    private void PaintBase()
    {
        var (box, index, end) = _baseRun;
        var picture = box.Picture;
        Rlgl.Viewport((int)picture.Min.X, (int)picture.Min.Y, (int)picture.Width, (int)picture.Height);
        Rlgl.EnableDepthMask();
        ClipTo(picture);
        Clear(List.Background);
        _held.Lay(_paintHeldDepths);
        var batches = List.Batches;
        DrawFlat(box, batches[index], batches[(index + 1)..end], box.ToPixels(batches[index].Clip));
    }

    /// <summary>Whether a trial leaves the batch out: a run of flat triangles, after the first, over half the picture.</summary>
    private bool IsLeftOut(Letterbox box, int index)
    {
        if ((Trial & RenderTrial.LeaveLargeFlats) == 0 || index == 0 || List.Batches[index].MeshIndex is not null)
            return false;
        var reach = Reach(box, List.Batches[index]).Intersect(box.Picture);
        return reach.Width * reach.Height > box.Picture.Width * box.Picture.Height / 2f;
    }

    /// <summary>Draws the mesh of <see cref="_heldBatch"/>, as the viewport and clip that are set say.</summary>
    private void PaintHeld()
    {
        if (_heldBatch is not { } index || List.Batches[index].MeshIndex is not { } mesh)
            return;
        _textures.Bind(List.Batches[index].Texture);
        _meshes.Draw(List.Meshes[mesh]);
    }

    /// <summary>Draws the depths alone of the mesh of <see cref="_heldBatch"/>, as the viewport and clip that are set say.</summary>
    private void PaintHeldDepths()
    {
        if (_heldBatch is not { } index || List.Batches[index].MeshIndex is not { } mesh)
            return;
        _textures.Bind(List.Batches[index].Texture);
        _meshes.DrawDepths(List.Meshes[mesh]);
    }

    private void Draw(in DrawBatch batch, Rect clip)
    {
        ClipTo(clip);
        _textures.Bind(batch.Texture);
        if (batch.MeshIndex is { } index)
            _meshes.Draw(List.Meshes[index]);
        else
            _flat.Draw(batch, IsOpaque(batch));
    }

    /// <summary>Draws a run of flat triangles into the window, round the part of it that a later run hides.</summary>
    private void DrawFlat(Letterbox box, in DrawBatch batch, ReadOnlySpan<DrawBatch> later, Rect clip)
    {
        var shown = clip.Intersect(box.Picture);
        var hidden = (Trial & RenderTrial.DrawHidden) == 0 ? HiddenPart(box, later, batch, shown) : default;
        var drawn = Trimmed(box, batch);
        if (drawn.VertexCount == 0)
            return;
        _textures.Bind(batch.Texture);
        DrawAround(drawn, hidden.Width > 0f ? shown : clip, hidden, inLayer: false);
    }

    /// <summary>The fewest triangles trimmed from a run's ends, in a pass of a changed rectangle, below which it is drawn whole.</summary>
    private const int LeastTrimmed = 8;

    /// <summary>
    /// The run, in a pass of a changed rectangle, from its first triangle that may touch the rectangle to its last: those
    /// before and after draw nothing within it, so that a long run, such as motes spread over the screen, does not have
    /// every one of its corners turned again in each pass. None if no triangle touches it.
    /// </summary>
    private DrawBatch Trimmed(Letterbox box, in DrawBatch batch)
    {
        if (_limit is not { } limit || batch.VertexCount < 3 * LeastTrimmed)
            return batch;
        var vertices = List.Vertices.Slice(batch.FirstVertex, batch.VertexCount);
        var (first, last) = (-1, -1);
        for (var at = 0; at + 2 < vertices.Length; at += 3)
        {
            // What lies apart from the limit draws nothing in it.
            if (MayTouch(box, vertices, at, limit))
                (first, last) = (first < 0 ? at : first, at);
        }

        if (first < 0)
            return batch with { VertexCount = 0 };
        if (first + (vertices.Length - 3 - last) < 3 * LeastTrimmed)
            return batch;
        return batch with { FirstVertex = batch.FirstVertex + first, VertexCount = last + 3 - first };
    }

    /// <summary>
    /// Draws a run of flat triangles within <paramref name="clip"/>, in the window's pixels, but for
    /// <paramref name="hidden"/>, which lies within it: in the strips above and below it and those beside it.
    /// </summary>
    private void DrawAround(in DrawBatch batch, Rect clip, Rect hidden, bool inLayer)
    {
        var isOpaque = IsOpaque(batch);
        if (hidden.Width <= 0f || hidden.Height <= 0f)
        {
            Clip(clip, inLayer);
            _flat.Draw(batch, isOpaque);
            return;
        }

        var (min, max) = (clip.Min, clip.Max);
        Span<Rect> strips =
        [
            Rect.FromCorners(min, new Vector2(max.X, hidden.Min.Y)),
            Rect.FromCorners(new Vector2(min.X, hidden.Max.Y), max),
            Rect.FromCorners(new Vector2(min.X, hidden.Min.Y), new Vector2(hidden.Min.X, hidden.Max.Y)),
            Rect.FromCorners(new Vector2(hidden.Max.X, hidden.Min.Y), new Vector2(max.X, hidden.Max.Y)),
        ];
        foreach (var strip in strips)
        {
            if (strip.Width <= 0f || strip.Height <= 0f)
                continue;
            Clip(strip, inLayer);
            _flat.Draw(batch, isOpaque);
        }
    }

    private void Clip(Rect pixels, bool inLayer)
    {
        if (inLayer)
            _layer.ClipTo(pixels);
        else
            ClipTo(pixels);
    }

    /// <summary>
    /// Whether every pixel of a run of flat triangles is wholly opaque: its texture has no pixel that lets anything
    /// through, and its colours none either. Blending then changes nothing of what it draws.
    /// </summary>
    private bool IsOpaque(in DrawBatch batch)
    {
        if ((Trial & RenderTrial.UnblendedOpaque) == 0 || !_textures.IsOpaque(batch.Texture))
            return false;
        foreach (ref readonly var vertex in List.Vertices.Slice(batch.FirstVertex, batch.VertexCount))
        {
            if (vertex.Color >> 24 != 0xff)
                return false;
        }

        return true;
    }

    /// <summary>Clears the depths within <paramref name="pixels"/>, leaving the colours.</summary>
    private void ClearDepth(Rect pixels)
    {
        ClipTo(pixels);
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    private static void Clear(Color color)
    {
        Rlgl.ClearColor((byte)(color.R * 255), (byte)(color.G * 255), (byte)(color.B * 255), byte.MaxValue);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>Limits what follows to <paramref name="pixels"/>, and to <see cref="_limit"/> if it is set.</summary>
    private void ClipTo(Rect pixels)
    {
        if (_limit is { } limit)
            pixels = pixels.Intersect(limit);
        GlCalls.Scissor((int)pixels.Min.X, (int)pixels.Min.Y, (int)pixels.Width, (int)pixels.Height);
    }
}
