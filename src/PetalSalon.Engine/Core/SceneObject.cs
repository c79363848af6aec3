namespace PetalSalon.Engine;

/// <summary>
/// A node of the scene tree: a name, a tag, an active flag, a transform, components and children.
/// Everything a player sees or touches hangs off one of these.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private SceneObject? _parent;

    public SceneObject(string name = "Object")
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }

    /// <summary>The world this object lives in; null until it is added to one.</summary>
    public World? World { get; internal set; }

    /// <summary>Set once the object is scheduled for removal; it is gone at the end of the frame.</summary>
    public bool IsRemoved { get; internal set; }

    /// <summary>Survivors are kept when another scene loads.</summary>
    public bool SurvivesSceneLoad { get; private set; }

    public SceneObject? Parent => _parent;
    public int ChildCount => _children.Count;
    public SceneObject GetChild(int index) => _children[index];
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The components and children as the lists themselves, for hot loops (no interface calls).</summary>
    internal List<Component> ComponentList => _components;
    internal List<SceneObject> ChildList => _children;

    /// <summary>Every per-frame step any component of this object ever overrode (set as they wake;
    /// never cleared, so it may say more than is left, never less). Lets a dispatcher skip objects
    /// where no component listens.</summary>
    internal LifecycleHooks ComponentHooks;

    /// <summary>Position among the parent's children (or among the world's roots).</summary>
    public int SiblingIndex => _parent != null ? _parent._children.IndexOf(this) : World?.RootIndexOf(this) ?? 0;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active only when this object and every ancestor are active.</summary>
    public bool ActiveInHierarchy
    {
        get => _activeInHierarchy;
        private set
        {
            _activeInHierarchy = value;
            for (int i = 0; i < _components.Count; i++) _components[i].ObjectActive = value;
        }
    }
    private bool _activeInHierarchy = true;

    /// <summary>The whole path from the root, "/Canvas/Home".</summary>
    public string Path => _parent == null ? "/" + Name : _parent.Path + "/" + Name;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    /// <summary>Marks a root object to survive scene loads (a child survives with its root).</summary>
    public void KeepAcrossScenes()
    {
        if (_parent != null) SetParent(null, worldPositionStays: true);
        SurvivesSceneLoad = true;
    }

    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"'{Path}' cannot become a child of its own descendant '{parent!.Path}'.");

        var world = Transform.Position;
        var worldEuler = Transform.EulerAngles;
        if (_parent != null) _parent._children.Remove(this);
        else World?.DetachRoot(this);

        SetParentField(parent);
        if (parent != null)
        {
            parent._children.Add(this);
            if (World == null && parent.World != null) parent.World.Adopt(this);
        }
        else World?.AttachRoot(this);

        World?.NoteHierarchyChanged();
        Transform.MarkDirty();
        if (worldPositionStays)
        {
            Transform.Position = world;
            Transform.EulerAngles = worldEuler;
        }
        RefreshActiveInHierarchy();
    }

    public void SetSiblingIndex(int index)
    {
        World?.NoteHierarchyChanged();
        if (_parent == null) { World?.MoveRoot(this, index); return; }
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component.Object != null) throw new InvalidOperationException($"{component.GetType().Name} is already on '{component.Object.Path}'.");
        component.Object = this;
        _components.Add(component);
        component.OnAttached();
        World?.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsRemoved) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.IsRemoved) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own != null) return own;
        }
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsRemoved) into.Add(t);
        foreach (var child in _children) child.GetComponentsInChildren(into, includeInactive);
    }

    internal void DetachComponent(Component component) => _components.Remove(component);

    // ---- finding ----

    /// <summary>Finds a direct child by name, or a descendant by a relative path "a/b/c".</summary>
    public SceneObject? Find(string relativePath)
    {
        var node = this;
        foreach (var part in relativePath.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = null;
            foreach (var child in node._children)
                if (child.Name == part && !child.IsRemoved) { next = child; break; }
            if (next == null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>Depth-first search of the subtree (this object included) for a name.</summary>
    public SceneObject? FindDescendant(string name)
    {
        if (Name == name && !IsRemoved) return this;
        foreach (var child in _children)
        {
            var found = child.FindDescendant(name);
            if (found != null) return found;
        }
        return null;
    }

    public bool IsDescendantOf(SceneObject ancestor)
    {
        for (var p = this; p != null; p = p._parent)
            if (p == ancestor) return true;
        return false;
    }

    // ---- copying and removal ----

    /// <summary>A deep copy: children, components and their field values. References that point
    /// inside the copied tree are redirected to the copies, as a template copy expects.</summary>
    public SceneObject Copy(SceneObject? parent = null) => ObjectCopier.Copy(this, parent);

    /// <summary>Removes the object (and its children) at the end of this frame.</summary>
    public void Remove() => World?.ScheduleRemoval(this, 0);

    /// <summary>Removes the object after a number of game seconds.</summary>
    public void RemoveAfter(float seconds) => World?.ScheduleRemoval(this, seconds);

    internal void MarkRemovedRecursive()
    {
        IsRemoved = true;
        foreach (var c in _components) c.IsRemoved = true;
        foreach (var child in _children) child.MarkRemovedRecursive();
    }

    internal void DetachFromParentForRemoval()
    {
        if (_parent != null) { _parent._children.Remove(this); SetParentField(null); }
        else World?.DetachRoot(this);
    }

    internal void RefreshActiveInHierarchy()
    {
        var now = _activeSelf && (_parent == null || _parent.ActiveInHierarchy);
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        if (World != null)
        {
            // The object's own components hear of the change first, then the children in order.
            for (int i = 0; i < _components.Count; i++)
            {
                if (now) World.ComponentBecameActive(_components[i]);
                else World.ComponentBecameInactive(_components[i]);
            }
        }
        for (int i = 0; i < _children.Count; i++) _children[i].RefreshActiveInHierarchy();
    }

    /// <summary>Recomputes the flags of a tree that is not in a world yet (no callbacks).</summary>
    internal void RecomputeActiveQuietly()
    {
        ActiveInHierarchy = _activeSelf && (_parent == null || _parent.ActiveInHierarchy);
        for (int i = 0; i < _children.Count; i++) _children[i].RecomputeActiveQuietly();
    }

    internal void SetWorldRecursive(World? world)
    {
        World = world;
        foreach (var child in _children) child.SetWorldRecursive(world);
    }

    internal void AddChildDuringCopy(SceneObject child)
    {
        child.SetParentField(this);
        _children.Add(child);
    }

    private void SetParentField(SceneObject? parent)
    {
        _parent = parent;
        Transform.Parent = parent?.Transform;
    }

    internal void CopyFlagsFrom(SceneObject source)
    {
        Tag = source.Tag;
        _activeSelf = source._activeSelf;
    }

    public override string ToString() => Path;
}

