namespace Pipblade.Engine.UI;

public enum CanvasMode
{
    /// <summary>In screen space, over everything else: world positions under it are screen positions.</summary>
    Overlay,

    /// <summary>A plane held in front of the main camera. Without a camera it is an overlay.</summary>
    Camera,

    /// <summary>A branch of another canvas that is drawn and hit in a sorting order of its own.</summary>
    Nested,

    /// <summary>Stays where it is put in the world, and is hit only where no other canvas is.</summary>
    World,
}

/// <summary>The root of a piece of interface. An overlay or camera canvas is as large as the screen and lies exactly over it.</summary>
public sealed class Canvas : Component, IDrawLayer
{
    /// <summary>How far in front of the canvas the eye is, in the canvas's own units; infinite for an overlay.</summary>
    private float _eyeDistance = float.PositiveInfinity;
    private (Vector3, Quaternion, float) _heldPose;

    public CanvasMode Mode
    {
        get;
        set
        {
            field = value;
            FollowCamera();
        }
    }

    /// <summary>How far in front of the camera the plane is held.</summary>
    public float PlaneDistance
    {
        get;
        set
        {
            field = value;
            FollowCamera();
        }
    } = 3f;

    public int SortingOrder { get; set; }

    public bool IsOverlay =>
        Mode == CanvasMode.Nested
            ? Of(Node)?.IsOverlay == true
            : Mode != CanvasMode.World && float.IsInfinity(_eyeDistance);

    bool IDrawLayer.StartsLayer => Mode != CanvasMode.World;

    internal static IReadOnlyList<Canvas> Running => Stage.Local<Registry>().Canvases;

    /// <summary>The canvas that decides where <paramref name="node"/> is on the screen; null for a node of the world.</summary>
    public static Canvas? Of(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Get<Canvas>() is { Mode: not CanvasMode.Nested } canvas)
                return canvas;
        }

        return null;
    }

    public Vector2 WorldToScreen(Vector3 worldPoint)
    {
        if (Mode == CanvasMode.World)
            return Camera.Main?.WorldToScreen(worldPoint) ?? worldPoint.XY;

        var local = Node.ToLocal(worldPoint);
        return Screen.Center + local.XY / MathF.Max(1f + local.Z / _eyeDistance, 1e-4f);
    }

    /// <summary>The point of an overlay or camera canvas that is seen at a screen point.</summary>
    public Vector3 ScreenToWorld(Vector2 screenPoint) => Node.ToWorld((screenPoint - Screen.Center).WithZ());

    /// <summary>Moves the canvas to where the camera is now. It does so by itself before every frame is drawn.</summary>
    public void FollowCamera()
    {
        if (!IsRunning || Mode is CanvasMode.Nested or CanvasMode.World)
            return;

        if (Mode == CanvasMode.Camera && Camera.Main is { } camera)
        {
            var scale = camera.UnitSizeAt(PlaneDistance);
            _eyeDistance = PlaneDistance / scale;
            Hold(camera.ScreenToWorld(Screen.Center, PlaneDistance), camera.Node.Rotation, scale);
        }
        else
        {
            _eyeDistance = float.PositiveInfinity;
            Hold(Screen.Center.WithZ(), Quaternion.Identity, 1f);
        }
    }

    /// <summary>
    /// Lays a canvas built aside, which never runs and so never follows a camera, over the screen as an overlay, so that
    /// the interface under it takes the sizes at which a canvas on the stage shows it.
    /// </summary>
    public void StandOverScreen()
    {
        _eyeDistance = float.PositiveInfinity;
        Hold(Screen.Center.WithZ(), Quaternion.Identity, 1f);
    }

    internal Ray ScreenRay(Vector2 screenPoint)
    {
        if (Mode == CanvasMode.World && Camera.Main is { } camera)
            return camera.ScreenRay(screenPoint);
        if (float.IsInfinity(_eyeDistance))
            return new Ray(screenPoint.WithZ(-Screen.Height), Vector3.Forward);

        var eye = Node.ToWorld(Vector3.Back * _eyeDistance);
        return new Ray(eye, (ScreenToWorld(screenPoint) - eye).Normalized);
    }

    protected override void OnEnable()
    {
        Stage.Local<Registry>().Canvases.Add(this);
        FollowCamera();
    }

    protected override void OnDisable() => Stage.Local<Registry>().Canvases.Remove(this);

    private void Hold(Vector3 position, Quaternion rotation, float scale)
    {
        // Writing a pose makes every node under the canvas work out its matrix again, so an unchanged one is left alone.
        var pose = (position, rotation, scale);
        if (_heldPose == pose)
            return;

        _heldPose = pose;
        RectNode.Size = Screen.Size;
        Node.SetPose(position, rotation);
        Node.WorldScale = new Vector3(scale);
    }

    private sealed class Registry
    {
        public Registry()
        {
            _ = PointerDispatcher.Current;
            Stage.Current.Every(FramePhase.Layout, () => Canvases.ForEach(static canvas => canvas.FollowCamera()));
        }

        public List<Canvas> Canvases { get; } = [];
    }
}
