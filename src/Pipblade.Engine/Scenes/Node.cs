using System.Runtime.CompilerServices;

namespace Pipblade.Engine.Scenes;

/// <summary>
/// An object of the scene: a place in the hierarchy, a transform and a list of components. A new node is detached and
/// inert. It comes to life, with everything under it, when <see cref="Spawn"/> or <see cref="SetParent"/> puts it on
/// the stage.
/// </summary>
public partial class Node(string name) : SceneObject
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private Node? _parent;
    private bool _isRoot;
    private bool _isDying;

    public string Name { get; set; } = name;

    /// <summary>A word that collisions and rays can tell objects apart by.</summary>
    public string Tag { get; set; } = "";

    /// <summary>One of 32 groups that a mask can select nodes by.</summary>
    public int Layer { get; set; }

    /// <summary>Whether this top-level node survives scene loads.</summary>
    public bool IsPersistent { get; set; }

    /// <summary>The parent, or null for a top-level or detached node.</summary>
    public Node? Parent => _parent is { _isRoot: true } ? null : _parent;

    public IReadOnlyList<Node> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    // The lists themselves, for the engine's walks over the whole scene: through the read-only views, each count and
    // each item would be a call through an interface.
    internal List<Node> ChildList => _children;
    internal List<Component> ComponentList => _components;

    /// <summary>The node's own switch, whatever its parents say.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Whether the node is on the stage, and it and all its parents are switched on.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>The place among its siblings; later ones are drawn over earlier ones.</summary>
    public int SiblingIndex
    {
        get => _parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (_parent is null)
                return;

            _parent._children.Remove(this);
            _parent._children.Insert(Math.Clamp(value, 0, _parent._children.Count), this);
            _parent.OnChildrenChanged();
        }
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    public void SetActive(bool active)
    {
        if (IsActive == active || IsDestroyed)
            return;

        IsActive = active;
        _parent?.OnChildrenChanged();
        RefreshActivity();
    }

    /// <summary>Puts the node under <paramref name="parent"/>, or at the stage's top level, keeping its local transform.</summary>
    public Node Spawn(Node? parent = null)
    {
        SetParent(parent, keepWorldPose: false);
        return this;
    }

    /// <summary>Adopts <paramref name="child"/>, keeping its local transform, and returns it.</summary>
    public T AddChild<T>(T child)
        where T : Node
    {
        child.Spawn(this);
        return child;
    }

    /// <summary>Moves the node to the end of another's children; null is the stage's top level.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        parent ??= Stage.Current.Root;
        if (IsDestroyed || parent == _parent)
            return;
        if (parent.IsDestroyed)
            throw new InvalidOperationException($"'{Name}' cannot move under '{parent.Name}', which is destroyed.");
        if (parent.IsUnder(this))
            throw new InvalidOperationException($"'{Name}' cannot move under itself.");

        var pose = keepWorldPose ? CapturePose() : default;
        Detach();
        _parent = parent;
        parent._children.Add(this);
        OnParentChanged();
        if (keepWorldPose)
            RestorePose(pose);
        parent.OnChildrenChanged();
        RefreshActivity();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies somewhere under it.</summary>
    public bool IsUnder(Node ancestor) => this == ancestor || _parent?.IsUnder(ancestor) == true;

    /// <summary>Destroys every child at the end of the frame.</summary>
    public void DestroyChildren() => _children.ForEach(child => child.Destroy());

    /// <summary>Destroys every child at once.</summary>
    public void DestroyChildrenNow() => Array.ForEach([.. _children], child => child.DestroyNow());

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Attaches a component and returns it. On a live node its hooks run at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Node = this;
        _components.Add(component);
        component.Refresh();
        return component;
    }

    /// <summary>This node's first component of a class or interface.</summary>
    // Inlined where the kind is known, the test is a plain comparison rather than a call into the runtime's casts: the
    // game asks this of its nodes more than anything else.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? Get<T>()
        where T : class
    {
        var components = _components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match)
                return match;
        }

        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The nearest match on this node or above it.</summary>
    public T? GetInParents<T>(bool includeInactive = false)
        where T : class
    {
        for (var node = this; node is not null; node = node._parent)
        {
            if ((includeInactive || node.IsActiveInHierarchy) && node.Get<T>() is { } match)
                return match;
        }

        return null;
    }

    /// <summary>The first match on this node or under it, in hierarchy order. Switched-off branches are skipped unless asked for.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var match = Get<T>();
        for (var i = 0; match is null && i < _children.Count; i++)
        {
            if (includeInactive || _children[i].IsActive)
                match = _children[i].GetInChildren<T>(includeInactive);
        }

        return match;
    }

    /// <summary>Every match on this node and under it, in hierarchy order. Switched-off branches are skipped unless asked for.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var matches = new List<T>();
        Collect(matches, includeInactive);
        return matches;
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal static Node CreateRoot(Stage stage) =>
        new(nameof(stage.Root)) { _isRoot = true, IsActiveInHierarchy = true };

    internal void Remove(Component component) => _components.Remove(component);

    internal override void DestroyNow()
    {
        if (_isDying)
            return;

        _isDying = true;
        RefreshActivity();
        TearDown();
        Detach();
    }

    /// <summary>A child came, went, moved among its siblings or was switched on or off.</summary>
    private protected virtual void OnChildrenChanged() { }

    private protected virtual void OnParentChanged() => InvalidateTransform();

    private void Detach()
    {
        _parent?._children.Remove(this);
        _parent?.OnChildrenChanged();
        _parent = null;
    }

    private void TearDown()
    {
        _isDying = true;
        foreach (var component in _components.ToArray())
            component.TearDown();
        // A destroy hook may move a child to safety. A window goes by the thousand nodes, most of them leaves, so a
        // leaf makes nothing here.
        if (_children.Count > 0)
        {
            foreach (var child in _children.ToArray())
            {
                if (child._parent == this)
                    child.TearDown();
            }
        }
        IsDestroyed = true;
    }

    private void Collect<T>(List<T> matches, bool includeInactive)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                matches.Add(match);
        }

        foreach (var child in _children)
        {
            if (includeInactive || child.IsActive)
                child.Collect(matches, includeInactive);
        }
    }

    private void RefreshActivity()
    {
        if (IsActiveInHierarchy == ShouldBeActive)
            return;

        // The whole branch is marked before any hook runs, so a hook sees its children in their new state.
        var affected = new List<Component>();
        MarkActivity(affected);
        foreach (var component in affected)
            component.Refresh();
    }

    private bool ShouldBeActive => IsActive && !_isDying && _parent is { IsActiveInHierarchy: true };

    private void MarkActivity(List<Component> affected)
    {
        if (IsActiveInHierarchy == ShouldBeActive)
            return;

        IsActiveInHierarchy = !IsActiveInHierarchy;
        // Children come first: a behaviour can count on the parts it was built from being ready.
        foreach (var child in _children)
            child.MarkActivity(affected);
        affected.AddRange(_components);
    }
}
