using System.Runtime.InteropServices;

namespace Pipblade.Engine.Graphics;

/// <summary>Turns the current stage into a draw list: the world first, then the canvases by sorting order.</summary>
public sealed class SceneComposer(DrawList list)
{
    /// <summary>What it composes into.</summary>
    public DrawList List => list;

    /// <summary>Objects on a canvas are lit as if seen from this far above, whatever the camera does.</summary>
    private static readonly Quaternion CanvasLightAngle = Quaternion.Euler(60f, 0f, 0f);

    private readonly List<Item> _items = [];
    private Camera? _camera;
    private int _visited;

    /// <summary>Whether the tree composed is one built aside, whose components have not started.</summary>
    private bool _isAside;

    /// <summary>While set, each frame notes which of its renderers took longest to draw, for measuring.</summary>
    public static bool TimesDraws { get; set; }

    /// <summary>With <see cref="TimesDraws"/>, the renderer that took longest in the last frame, and its milliseconds.</summary>
    public (Renderer? Renderer, double Milliseconds) SlowestDraw { get; private set; }

    public void Compose(float pixelScale) => Compose(Stage.Current.Root, Camera.Main, pixelScale);

    /// <summary>
    /// Composes a tree built aside, not on the stage, as <paramref name="camera"/> would show it there: what it draws
    /// is thrown away, but the pictures that it asks for are painted at the sizes that the tree shows them.
    /// </summary>
    public void ComposeAside(Node root, Camera camera, float pixelScale)
    {
        _isAside = true;
        try
        {
            Compose(root, camera, pixelScale);
        }
        finally
        {
            (_isAside, _camera) = (false, null);
            _items.Clear();
        }
    }

    private void Compose(Node root, Camera? camera, float pixelScale)
    {
        SlowestDraw = default;
        _camera = camera;
        _visited = 0;
        _items.Clear();
        Collect(root, new Scope { Alpha = 1f, Clip = Screen.Rect });
        _items.Sort();

        list.Begin(pixelScale, _camera?.Background ?? Camera.DefaultBackground);
        var slices = 0;
        for (var start = 0; start < _items.Count; )
        {
            var run = RunFrom(start);
            SetView(run, ref slices);
            foreach (ref readonly var item in run)
                Draw(item);
            start += run.Length;
        }

        list.JoinRuns();
        _items.Clear();
    }

    private void Collect(Node node, Scope scope)
    {
        _visited++;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IDrawLayer { StartsLayer: true } layer and Component component && IsOn(component))
            {
                var plane = layer.IsOverlay || scope.Layer.Plane == Plane.Overlay ? Plane.Overlay : Plane.Canvas;
                scope = new Scope
                {
                    Layer = (plane, layer.SortingOrder, _visited),
                    Alpha = scope.Alpha,
                    Clip = Screen.Rect,
                };
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (IsOn(components[i]))
                Narrow(components[i], ref scope);
        }

        if (scope.Alpha <= 0f || scope.Clip.Width * scope.Clip.Height <= 0f)
            return;

        // On a canvas, a plain node heads a 3D object; in the world, a rectangle heads a flat piece of interface.
        var isInWorld = scope.Layer.Plane == Plane.World;
        if (scope.Head is null && isInWorld == node is RectNode)
            scope = scope with { Head = node, Group = isInWorld ? 0 : _visited };

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderer renderer && IsOn(renderer))
                _items.Add(Describe(renderer, scope));
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].IsActive)
                Collect(node.Children[i], scope);
        }
    }

    /// <summary>Whether the component takes part: one that runs, or in a tree built aside, one that is enabled.</summary>
    private bool IsOn(Component component) => component.IsRunning || (_isAside && component.Enabled);

    private void Narrow(Component component, ref Scope scope)
    {
        if (component is IDrawGroup group)
            scope.Alpha *= Maths.Clamp01(group.Alpha);
        if (component is IDrawClip clip)
        {
            var toClip = component.Node.LocalToWorld * Projection.Flat(CameraOf(scope)).WorldToClip;
            scope.Clip = scope.Clip.Intersect(DrawList.ScreenBounds(clip.ClipRect, toClip));
        }
    }

    private Item Describe(Renderer renderer, Scope scope)
    {
        if (scope.Layer.Plane != Plane.World && scope.Head is null)
            return new Item(renderer, scope with { Group = _visited }, (false, 0, false, 0f, _items.Count));

        var opacity = renderer.Opacity;
        var isSolid = opacity == Opacity.Solid;
        var depth = 0f;
        if (scope.Layer.Plane == Plane.World)
            depth = _camera?.DepthOf((scope.Head ?? renderer.Node).Position) ?? 0f;
        // Solid meshes go front to back, which saves shading what they hide.
        var rank = (!isSolid, renderer.Order, opacity == Opacity.Flat, isSolid ? depth : -depth, _items.Count);
        return new Item(renderer, scope, rank);
    }

    /// <summary>The items that share a view: the whole world, one 3D object on a canvas, or a stretch of flat ones.</summary>
    private ReadOnlySpan<Item> RunFrom(int start)
    {
        var items = CollectionsMarshal.AsSpan(_items)[start..];
        var length = 1;
        while (length < items.Length && items[length].SharesViewWith(items[0]))
            length++;
        return items[..length];
    }

    private void SetView(ReadOnlySpan<Item> run, ref int slices)
    {
        var scope = run[0].Scope;
        var camera = CameraOf(scope);
        var rotation = camera?.Node.Rotation ?? Quaternion.Identity;
        if (scope.Layer.Plane == Plane.World)
        {
            list.LightSpace = Matrix4x4.Identity;
            list.SetView(Projection.World(camera), rotation, testsDepth: true);
            return;
        }

        list.LightSpace = Matrix4x4.CreateFromQuaternion(CanvasLightAngle * Quaternion.Inverse(rotation));
        if (MeshBounds(run) is var (center, radius))
            list.SetView(Projection.Slice(camera, slices++, center, radius), rotation, testsDepth: true);
        else
            list.SetView(Projection.Flat(camera), rotation, testsDepth: false);
    }

    private static (Vector3 Center, float Radius)? MeshBounds(ReadOnlySpan<Item> run)
    {
        Vector3? center = null;
        var radius = 0f;
        foreach (ref readonly var item in run)
        {
            if (item.Renderer is not MeshRenderer { Mesh: { } mesh, Node: var node })
                continue;

            var own = node.ToWorld(mesh.Center);
            center ??= own;
            radius = MathF.Max(radius, Vector3.Distance(own, center.Value) + (mesh.Size * node.WorldScale).Length());
        }

        return center is { } found ? (found, radius) : null;
    }

    private void Draw(in Item item)
    {
        var renderer = item.Renderer;
        (list.Alpha, list.Clip, list.IsOnCanvas) = (
            item.Scope.Alpha,
            item.Scope.Clip,
            item.Scope.Layer.Plane != Plane.World
        );
        list.Transform = renderer.Node.LocalToWorld;
        try
        {
            if (TimesDraws)
            {
                var started = System.Diagnostics.Stopwatch.GetTimestamp();
                renderer.Draw(list);
                var took = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                if (took > SlowestDraw.Milliseconds)
                    SlowestDraw = (renderer, took);
            }
            else
                renderer.Draw(list);
        }
        catch (Exception error)
        {
            if (!renderer.HasFailed)
                Log.Error($"{renderer} cannot be drawn.", error);
            renderer.HasFailed = true;
        }
    }

    private Camera? CameraOf(in Scope scope) => scope.Layer.Plane == Plane.Overlay ? null : _camera;

    private enum Plane
    {
        World,
        Canvas,
        Overlay,
    }

    /// <summary>What a node inherits from those above it.</summary>
    private record struct Scope(
        (Plane Plane, int Order, int Index) Layer,
        int Group,
        Node? Head,
        float Alpha,
        Rect Clip
    );

    private readonly record struct Item(
        Renderer Renderer,
        Scope Scope,
        (bool IsBlended, int Order, bool IsFlat, float Depth, int Index) Rank
    ) : IComparable<Item>
    {
        private bool IsFlatOnCanvas => Scope.Head is null && Renderer is not MeshRenderer;

        public bool SharesViewWith(in Item other) =>
            Scope.Layer == other.Scope.Layer
            && (Scope.Group == other.Scope.Group || IsFlatOnCanvas && other.IsFlatOnCanvas);

        public int CompareTo(Item other) =>
            Scope.Layer != other.Scope.Layer ? Scope.Layer.CompareTo(other.Scope.Layer)
            : Scope.Group != other.Scope.Group ? Scope.Group.CompareTo(other.Scope.Group)
            : Rank.CompareTo(other.Rank);
    }
}
