namespace Pipblade.Engine.Scenes;

/// <summary>
/// A behaviour on a <see cref="Scenes.Node"/>. Its hooks run only once the node is on the stage, so a template can
/// bind all its fields first. An exception in a hook is logged and the frame goes on.
/// </summary>
public abstract class Component : SceneObject
{
    private bool _isCreated;
    private bool _isCreating;

    /// <summary>The node that carries this component; set by <see cref="Node.Add{T}(T)"/>.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>The node as an interface rectangle, for components that stand on one.</summary>
    public RectNode RectNode => (RectNode)Node;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Node is not null)
                Refresh();
        }
    } = true;

    /// <summary>True from the enabled hook to the disabled hook.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>What the pointer's map of the screen has learned of this component's type.</summary>
    internal UI.Pointing.HitRole HitRole { get; set; }
    internal Hook ScheduledHooks { get; set; }

    /// <summary>Switches the whole node on or off.</summary>
    public void SetActive(bool active) => Node.SetActive(active);

    public override string ToString() => $"{Node?.Name} ({GetType().Name})";

    /// <summary>Once, when the node is first active on the stage, even if this component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first per-frame call and after whoever made the object has set it up.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Once, also on an inactive node, provided that <see cref="OnCreate"/> has run.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnQuit() { }

    /// <summary>Runs whichever of the create, enable and disable hooks the present state calls for.</summary>
    internal void Refresh()
    {
        // Whatever the create hook switches takes effect when it has returned.
        if (_isCreating)
            return;

        if (!_isCreated && !IsDestroyed && Node.IsActiveInHierarchy)
        {
            _isCreated = _isCreating = true;
            Invoke(Hook.Create);
            _isCreating = false;
        }

        SetRunning(Enabled && !IsDestroyed && Node.IsActiveInHierarchy);
    }

    internal override void DestroyNow()
    {
        TearDown();
        Node.Remove(this);
    }

    internal void TearDown()
    {
        if (IsDestroyed)
            return;

        SetRunning(false);
        if (_isCreated)
            Invoke(Hook.Destroy);
        IsDestroyed = true;
    }

    internal void Invoke(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create:
                    OnCreate();
                    break;
                case Hook.Enable:
                    OnEnable();
                    break;
                case Hook.Start:
                    OnStart();
                    break;
                case Hook.FixedUpdate:
                    OnFixedUpdate();
                    break;
                case Hook.Update:
                    OnUpdate();
                    break;
                case Hook.LateUpdate:
                    OnLateUpdate();
                    break;
                case Hook.Disable:
                    OnDisable();
                    break;
                case Hook.Destroy:
                    OnDestroy();
                    break;
                case Hook.Quit:
                    OnQuit();
                    break;
            }
        }
        catch (Exception error)
        {
            Log.Unhandled(error);
        }
    }

    private void SetRunning(bool running)
    {
        if (running == IsRunning)
            return;

        IsRunning = running;
        if (running)
            Stage.Current.Schedule.Add(this);
        Invoke(running ? Hook.Enable : Hook.Disable);
    }
}
