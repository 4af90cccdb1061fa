namespace Pipblade.Game.UI.Framework.Windows;

/// <summary>Opens windows by their type on one of four canvases, and announces every opening and close.</summary>
public sealed partial class UIService : IService
{
    private const float MainPlaneDistance = 3f;
    private const float RoadPlaneDistance = 5f;

    private readonly Dictionary<Type, ITemplate<Window>> _templates = [];
    private readonly ITemplate<Window>[] _reusableTemplates;
    private readonly List<Window> _disabledWindows = [];
    private readonly List<Window> _currentWindows = [];
    private readonly Dictionary<WindowGroup, Canvas> _canvases = [];
    private readonly WindowsConfig _config;
    private bool _areDisabledWindowsPrepared;

    /// <summary>While set, the windows whose close has ended and that are kept in sight, see <see cref="KeepClosedInSight"/>.</summary>
    private List<Window>? _keptInSight;

    /// <summary>Counts the calls of <see cref="KeepClosedInSight"/>, so that a later keep is not ended by an earlier's deadline.</summary>
    private int _keeps;

    public UIService()
        : this(ConfigsData.Windows) { }

    public UIService(WindowsConfig config)
    {
        _config = config;
        CreateCanvases();
        foreach (var template in config.AllWindows)
            _templates[KeyOf(template.ProductType)] = template;
        _reusableTemplates =
        [
            .. _templates.Values.Where(static template => ReusableAttribute.IsOn(template.ProductType)),
        ];
        Service.Camera.OnCameraChanged += OnCameraChangedListener;
    }

    /// <summary>A window was added to <see cref="CurrentWindows"/> and shown.</summary>
    public event Action<Window>? NewWindowOpened;

    /// <summary>An open window has started to close; its <see cref="Window.CloseTask"/> tells when it is gone.</summary>
    public event Action<Window>? WindowClosed;

    /// <summary>A switch of the debug tools.</summary>
    public bool AllUIUnlock { get; set; }

    /// <summary>The open windows, hidden ones included, in opening order.</summary>
    public IReadOnlyList<Window> CurrentWindows => _currentWindows;

    public T CreateWindow<T>(WindowGroup group)
        where T : Window => (T)CreateWindow(typeof(T), group);

    /// <summary>Shows a closed, reusable window of that type if there is one, or else one built from its template.</summary>
    /// <exception cref="KeyNotFoundException">No window is to be reused and no template is listed for that type.</exception>
    public Window CreateWindow(Type type, WindowGroup group) =>
        Create(
            type.IsInstanceOfType,
            () =>
                _templates.TryGetValue(type, out var template)
                    ? template
                    : throw new KeyNotFoundException($"{type.Name} is not listed in the windows configuration."),
            group
        );

    public Window CreateWindow(string className, WindowGroup group) =>
        Create(
            window => window.GetType().Name == className,
            () => _templates.Values.First(template => template.ProductType.Name == className),
            group
        );

    /// <summary>Shows a closed, reusable window of the template's class if there is one, or else a new one.</summary>
    public T CreateWindow<T>(ITemplate<T> template, WindowGroup group)
        where T : Window => (T)Create(window => window.GetType() == template.ProductType, () => template, group);

    /// <summary>The open <typeparamref name="T"/> that was opened first, if there is one.</summary>
    public T? TryGetWindow<T>()
        where T : Window => (T?)_currentWindows.Find(static window => window is T);

    public bool TryClose<T>()
        where T : Window
    {
        var window = TryGetWindow<T>();
        if (!window.IsAlive())
            return false;

        window.Close();
        return true;
    }

    public void CloseAll()
    {
        foreach (var window in _currentWindows.ToArray())
            window.Close();
    }

    public bool IsAnyWindowsOpened() => _currentWindows.Count > 0;

    /// <summary>
    /// From now until <see cref="LetClosedGo"/>, a window whose close ends stays on the screen as it stands, taking no
    /// input, rather than going at once: so that the screen which takes its place in a later frame is up before it
    /// goes, and no frame between them shows neither. Everything else about the close is as ever.
    /// </summary>
    public void KeepClosedInSight()
    {
        _keptInSight ??= [];
        LetClosedGoAtTheLatest(++_keeps).Forget();
    }

    /// <summary>
    /// Should the step that lets the kept windows go never come, as when a step before it fails, they go a frame after
    /// it was due, rather than stay on the screen with every window closed after them.
    /// </summary>
    private async FrameTask LetClosedGoAtTheLatest(int keep)
    {
        await FrameTask.NextFrame();
        await FrameTask.NextFrame();
        if (keep == _keeps)
            LetClosedGo();
    }

    /// <summary>Whether <paramref name="window"/>, whose close has just ended, is kept in sight rather than destroyed.</summary>
    internal bool KeepsInSight(Window window)
    {
        _keptInSight?.Add(window);
        return _keptInSight is not null;
    }

    /// <summary>Ends <see cref="KeepClosedInSight"/>: the windows kept go with the end of this frame's step.</summary>
    public void LetClosedGo()
    {
        var kept = _keptInSight;
        _keptInSight = null;
        foreach (var window in kept ?? [])
        {
            if (window.IsAlive() && window.IsClosing)
                window.Node.Destroy(window.DestroyDelay);
        }
    }

    public Canvas GetCanvas(WindowGroup group) => _canvases[group];

    public void SetCanvasGroup(WindowGroup group, float alpha, bool interactable)
    {
        var canvasGroup = GetCanvas(group).Group();
        (canvasGroup.Alpha, canvasGroup.Interactable) = (alpha, interactable);
    }

    public void HideAllUI(bool hide)
    {
        foreach (var owner in _canvases.Values.Concat<Component>(_currentWindows))
            owner.Node.Get<CanvasGroup>()?.Alpha = hide ? 0f : 1f;
    }

    /// <summary>Puts every canvas but the overlay in front of the camera, so that windows can hold dice and charms.</summary>
    public void SetAllCanvasGroupsRenderMode()
    {
        foreach (var (group, canvas) in _canvases)
        {
            if (group != WindowGroup.Overlay)
                canvas.Mode = CanvasMode.Camera;
        }

        SetPlaneDistances(MainPlaneDistance);
    }

    /// <summary>
    /// Builds a window of the type, without opening it, and lets it go: nothing of it reaches the stage, but its next
    /// build finds its code run once.
    /// </summary>
    public void BuildAside<T>()
        where T : Window => _templates[KeyOf(typeof(T))].Rehearse();

    /// <summary>
    /// Builds a <typeparamref name="T"/> aside, on a canvas built aside that stands over the screen in the group's order
    /// (its flat widgets come out the size that they will be), and has its pictures painted ahead at the sizes at which
    /// it will show them, so that its opening finds them painted. Nothing of it reaches the stage, and it is let go;
    /// only where something draws pictures. <paramref name="lens"/> is the camera that will show it, if not the main
    /// one of now, such as one built aside before the scene has its own; <paramref name="dress"/> gives the copy, on
    /// its canvas, what the window is given as it opens, such as its pictures, and must change nothing else.
    /// </summary>
    public void PaintAhead<T>(WindowGroup group, Camera? lens = null, Action<T>? dress = null)
        where T : Window
    {
        PicturesAhead.Ask(
            ScreenToCome,
            () =>
            {
                // Another window may answer for its kind, as the older map does for the map: that one paints its own
                // as it opens.
                var template = _templates[KeyOf(typeof(T))];
                if (!template.ProductType.IsAssignableTo(typeof(T)))
                    return;
                PaintAhead(
                    group,
                    canvas =>
                    {
                        var window = (T)template.Rehearse();
                        canvas.AddChild(window.Node);
                        dress?.Invoke(window);
                    },
                    lens
                );
            }
        );
    }

    /// <summary>
    /// Has the pictures of what <paramref name="build"/> puts on a canvas of the group's own, built aside, painted ahead
    /// as <see cref="PaintAhead{T}"/> has a window's: for a piece of a screen to come that a window's own copy would not
    /// show as the screen will, such as a picture that the screen is given as it opens. <paramref name="build"/> must
    /// build aside too, and only where something draws pictures is it called. What it throws is logged and goes no
    /// further: painting ahead only spares a later frame, and the screen paints its own pictures as it opens.
    /// </summary>
    public void PaintAhead(WindowGroup group, Action<Node> build, Camera? lens = null)
    {
        PicturesAhead.Ask(
            ScreenToCome,
            () =>
            {
                if ((lens ?? Camera.Main) is not { } camera)
                    return;
                var canvas = _config.CanvasPrefab.Rehearse();
                canvas.SortingOrder = GetCanvas(group).SortingOrder;
                canvas.StandOverScreen();
                build(canvas.Node);
                PicturesAhead.Paint(canvas.Node, camera);
            }
        );
    }

    private const string ScreenToCome = "The pictures of a screen to come";

    public bool IsPointerOverUI() => PointerDispatcher.Hit(Pointer.Position) is not null;

    public List<RectNode> GetUIUnderPointer() => PointerDispatcher.HitAll(Pointer.Position);

    public void DeInit()
    {
        Service.Camera.OnCameraChanged -= OnCameraChangedListener;
        CloseAll();
    }

    private static Type KeyOf(Type type) => type.IsAssignableTo(typeof(NewUiFacade)) ? type.BaseType ?? type : type;

    private void CreateCanvases()
    {
        var root = new Node("WindowGroups") { IsPersistent = true }.Spawn();
        foreach (var group in Enum.GetValues<WindowGroup>())
        {
            var canvas = _canvases[group] = _config.CanvasPrefab.Instantiate(root).Named(group.ToString());
            // Order 2 is left free for what must stand between the screens and their popups.
            canvas.SortingOrder = group > WindowGroup.Default ? (int)group + 1 : (int)group;
        }

        GetCanvas(WindowGroup.Overlay).PlaneDistance -= 1f;
    }

    /// <summary>The template is looked for only when there is no window to reuse.</summary>
    private Window Create(Predicate<Window> fits, Func<ITemplate<Window>> template, WindowGroup group)
    {
        var canvas = GetCanvas(group);
        canvas.FollowCamera();
        var window = TakeReusable(fits, canvas) ?? template().Instantiate(canvas.Node);
        Open(window);
        return window;
    }

    /// <summary>The first closed window that fits, unless its object is gone, when a new one is built instead.</summary>
    private Window? TakeReusable(Predicate<Window> fits, Canvas canvas)
    {
        if (_disabledWindows.Find(fits) is not { } reusable)
            return null;

        if (reusable.IsDestroyed)
        {
            _disabledWindows.Remove(reusable);
            return null;
        }

        _disabledWindows.Remove(reusable);
        reusable.Node.Spawn(canvas.Node).BringToFront();
        return reusable;
    }

    /// <summary>Builds one of each reusable window, hidden, so that its first opening only has to show it.</summary>
    private void PrepareDisabledWindows()
    {
        _areDisabledWindowsPrepared = true;
        var canvas = GetCanvas(WindowGroup.Default);
        foreach (var template in _reusableTemplates)
        {
            var window = template.Instantiate(canvas.Node);
            window.Hide();
            _disabledWindows.Add(window);
        }
    }

    private void Open(Window window)
    {
        if (!_areDisabledWindowsPrepared)
            PrepareDisabledWindows();

        _currentWindows.Add(window);
        // Whether it comes back is settled as it opens, whatever it makes of itself while open.
        var isReusable = !window.DestroyOnClose;
        window.Show();
        var hasClosedItself = window.IsClosing;
        if (!hasClosedItself)
            window.Closing += OnClosing;

        NewWindowOpened?.Invoke(window);
        if (hasClosedItself)
            OnClosing();

        void OnClosing()
        {
            window.Closing -= OnClosing;
            _currentWindows.Remove(window);
            WindowClosed?.Invoke(window);
            if (isReusable)
                _disabledWindows.Add(window);
        }
    }

    private void OnCameraChangedListener(CameraPlacement placement) =>
        SetPlaneDistances(placement == CameraPlacement.ProgressionRoad ? RoadPlaneDistance : MainPlaneDistance);

    private void SetPlaneDistances(float distance)
    {
        GetCanvas(WindowGroup.Underlay).PlaneDistance = distance;
        GetCanvas(WindowGroup.Default).PlaneDistance = distance;
        GetCanvas(WindowGroup.Popup).PlaneDistance = distance - 1f;
    }
}
